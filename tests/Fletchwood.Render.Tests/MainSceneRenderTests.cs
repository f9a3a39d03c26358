/*
 * Drives the game without a window through its main scene and checks the painted picture by
 * colour. Each test gets a host from Menu, opens a screen by clicks, key presses, direct calls or
 * broadcast events, and takes its picture with Shoot. It then finds a widget's rectangle by name
 * or component and counts the pixels in it that pass a colour rule, or samples single points. Time
 * moves only when the host is stepped, so a change made between two pictures needs steps before it
 * can be seen.
 */
namespace Fletchwood.Render.Tests;

/// <summary>
/// The main scene's screens painted at 1280 × 720 in both languages: the menu, the region carousel on each
/// region, the card view, the shooting challenge and the options. Each leaves its picture in the render folder.
/// </summary>
public sealed class MainSceneRenderTests
{
    /// <summary>
    /// Each theory that names this member runs once per language, on a fresh host each time.
    /// </summary>
    public static readonly TheoryData<SystemLanguage> Languages = new() { SystemLanguage.English, SystemLanguage.ChineseSimplified };

    // The game started and taken to the main scene, with forest level 6 open so that the shooting track is too.
    /// <param name="tapNum">The tutorial's step reached: 7 (finished) unless a test shows a step.</param>
    private static HeadlessHost Menu(SystemLanguage language, int tapNum = 7)
    {
        // The pixel counts in the tests are tuned to this size: fixed ones such as 2000 gold
        // pixels in the title would need new values at another resolution, while those given as a
        // share of a rectangle scale with it.
        var host = new HeadlessHost(new HeadlessOptions
        {
            ScreenWidth = 1280,
            ScreenHeight = 720,
            Language = language,
            ResourceFolder = Path.Combine(AppContext.BaseDirectory, "Resources"),
        });
        // The scenes must be registered before Load can find them by name, and the preferences
        // below must be in place before the start scene runs.
        FletchwoodGame.Register(host.Loop.Scenes);
        // A returning player, who agreed to the privacy terms, finished the guided first play and signed in today,
        // so neither the tutorial's mask nor the sign-in panel covers the menu.
        host.Loop.Prefs.SetInt(PrivacyAgreement.PreferenceKey, 1);
        // With 7 the tutorial is over; the shop guide's test passes 6 to meet its last step.
        host.Loop.Prefs.SetInt("tapNum", tapNum);
        host.Loop.Prefs.SetInt("isSign", 1);
        // The day comes from the host's clock, not the machine's, so that the sign-in reads as
        // today's whatever clock the host runs on.
        host.Loop.Prefs.SetString("lastDay", DayText.Format(host.Clock.Now.Date));
        host.Load(FletchwoodGame.StartScene);
        host.Step();
        // The start scene has been loaded and stepped by now, so the score data it brings up can
        // be changed; the main scene is loaded only afterwards and is built from the changed
        // values.
        List<ScoreOne> results = checkDataManager.Instance.mainScoreData;
        for (int i = 0; i < 6; i++)
        {
            results[i].inOpen = 1;
            // Gives 3, 2, 1, 3, 2, 1 stars to the six levels, 12 in all, which is the total the
            // rank shows on the menu.
            results[i].totalStar_get = 3 - i % 3;
        }
        GameManager.Instance.medal = 12;
        host.Load(SceneNames.Main);
        host.Step(3);
        return host;
    }

    /// <summary>
    /// Runs one second so that opening movements settle, then paints twice and returns the second
    /// picture. The file name joins screen and language, as in MainScene-menu-en.png; a language
    /// other than English is written as zh. Names must differ between the tests, or one picture
    /// overwrites another.
    /// </summary>
    private static Snapshot Shoot(HeadlessHost host, string name, SystemLanguage language)
    {
        host.StepSeconds(1f);
        // Characters a screen shows for the first time reach the font atlas during a paint; the picture is
        // taken from the next one, as a player sees the screen a frame later.
        UIRenderer.Paint(host);
        host.Step();
        Snapshot shot = UIRenderer.Paint(host);
        shot.SavePng(Path.Combine(UIRenderer.OutputFolder, $"MainScene-{name}-{(language == SystemLanguage.English ? "en" : "zh")}.png"));
        return shot;
    }

    /// <summary>
    /// Looks the object up by name at the moment of the call, so the screen that holds it must
    /// already be open. A missing object or RectTransform ends the test with a null reference, not
    /// with an assertion message.
    /// </summary>
    private static Rect RectOf(string name) => GameObject.Find(name)!.GetComponent<RectTransform>()!.WorldRect;

    /// <summary>
    /// Green must lead red by more than 30 and blue by more than 20, which leaves out greys and
    /// whites however bright. For example (100, 131, 100) passes and (100, 130, 100) does not. The
    /// sums are done as int, so a high byte cannot wrap.
    /// </summary>
    private static bool Greenish((byte R, byte G, byte B, byte A) p) => p.G > p.R + 30 && p.G > p.B + 20;

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_focus_ring_shows_round_the_button_the_keys_have_chosen(SystemLanguage language)
    {
        using HeadlessHost host = Menu(language);
        FocusNavigator focus = EventSystem.Current!.Focus;
        // The name is tested before each Tab, so the loop stops on the button without stepping
        // past it. No focus at all counts as not there yet. The limit of 40 turns an unreachable
        // button into a failed assertion instead of an endless loop.
        for (int i = 0; i < 40 && focus.Focused?.GameObject.Name != "PlayButton"; i++)
        {
            host.PressKey(KeyCode.Tab);
        }
        Assert.Equal("PlayButton", focus.Focused?.GameObject.Name);
        Snapshot shot = Shoot(host, "focus", language);

        // The ring's gold band lies just outside the button, all round it.
        Rect play = RectOf("PlayButton");
        // The margin is given for a layout 1080 high and the picture is 720 high, so it shrinks to
        // two thirds: 12 units would be 8 pixels. It must follow the screen height set in Menu.
        float margin = FocusRing.Margin * 720f / 1080f;
        static bool Gold((byte R, byte G, byte B, byte A) p) => p.R > 200 && p.G > 160 && p.B < p.R - 50;
        // Each side is counted by itself, so a ring missing along one edge fails even if the
        // others are strong. The bands reach 4 pixels beyond the margin to take in the ring's own
        // thickness, and since y grows upwards, "below" starts under play.Y and "above" at YMax.
        foreach ((string side, Rect band) in new[]
        {
            ("left", new Rect(play.X - margin - 4f, play.Y, margin + 4f, play.Height)),
            ("right", new Rect(play.XMax, play.Y, margin + 4f, play.Height)),
            ("below", new Rect(play.X, play.Y - margin - 4f, play.Width, margin + 4f)),
            ("above", new Rect(play.X, play.YMax, play.Width, margin + 4f)),
        })
        {
            // The ring is a thin line inside a wider band, so 5% of the band's area is enough.
            Assert.True(shot.Count(band, Gold) > band.Width * band.Height * 0.05f, $"no ring {side} the play button");
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_menu_shows_the_title_the_big_buttons_and_the_top_bar(SystemLanguage language)
    {
        using HeadlessHost host = Menu(language);
        // All the checks below read this one picture, so they describe the same frame.
        Snapshot shot = Shoot(host, "menu", language);

        Rect play = RectOf("PlayButton");
        // A share of the area, not the whole, since the button's face also carries pixels that are
        // not green.
        Assert.True(shot.Count(play, Greenish) > play.Width * play.Height * 0.4f, "the play button is green");
        // The title's letters are gold with a dark outline: both show across the title.
        Rect title = RectOf(language == SystemLanguage.English ? "English" : "Chinese");
        Assert.True(shot.Count(title, p => p.R > 230 && p.G > 190 && p.B < 160) > 2000, "gold letters in the title");
        Assert.True(shot.Count(title, p => p.R < 90 && p.G < 60 && p.B < 40) > 1000, "dark outline around the title");
        Rect energy = RectOf("EnergyNumber");
        Assert.True(shot.Count(energy, p => p.R > 240 && p.G > 240 && p.B > 240) > 60, "the energy counter's white digits");
        // The rank's star total (012 of the six open levels' stars) in gold, its whole in white beside it.
        Rect stars = RectOf("StarNum");
        Assert.True(shot.Count(stars, p => p.R > 230 && p.G > 190 && p.B < 170) > 150, "the rank's gold star count");
        Rect total = RectOf("TotalStar");
        // White here needs blue over 225, while the gold above needs it under 170, so no pixel can
        // serve both checks and a total drawn in gold would fail.
        Assert.True(shot.Count(total, p => p.R > 235 && p.G > 235 && p.B > 225) > 60, "the rank's white total");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_carousel_brings_each_region_to_the_front(SystemLanguage language)
    {
        using HeadlessHost host = Menu(language);
        // The carousel is looked up only after this click has opened level select.
        host.Click("PlayButton");
        LevelSceneContent carousel = EngineObject.FindObjectOfType<LevelSceneContent>()!;
        var fronts = new List<(byte R, byte G, byte B, byte A)>();
        foreach (string region in new[] { "forest", "snow", "desert" })
        {
            // The picture comes before the page is turned, so the first one shows the forest. The
            // second that Shoot runs also lets the previous turn finish.
            Snapshot shot = Shoot(host, "carousel-" + region, language);
            // The front page is read as the third child again in each round, because turning
            // changes which region stands there. The test depends on the carousel keeping its
            // front page at that index.
            Rect page = carousel.Transform.GetChild(2).GetComponent<RectTransform>()!.WorldRect;
            // The point lies 30% of the width left of the centre, which is 20% in from the left
            // edge, and 15% up from the foot, where the picture shows ground.
            fronts.Add(shot.AtScreen(new Vector2(page.Center.X - page.Width * 0.3f, page.Y + page.Height * 0.15f)));
            carousel.changePage(1);
        }
        // The green meadow; the snowfield cool grey under its lock's veil; the dunes still warm under theirs.
        Assert.True(Greenish(fronts[0]), $"forest ground {fronts[0]}");
        // The lower bound on red keeps a black or very dark page from passing as cool grey.
        Assert.True(fronts[1].B >= fronts[1].R && fronts[1].R > 110, $"snow ground {fronts[1]}");
        Assert.True(fronts[2].R > fronts[2].B + 25, $"desert ground {fronts[2]}");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_desert_page_shows_its_progress_against_a_hundred_stars_then_opens_on_its_twenty_levels(SystemLanguage language)
    {
        using HeadlessHost host = Menu(language);
        List<ScoreOne> results = checkDataManager.Instance.mainScoreData;
        // Thirty levels at 2 stars make the 60 of "60/100". This writes over the 3, 2, 1 pattern
        // that Menu gave the first six.
        for (int i = 0; i < 30; i++)
        {
            results[i].inOpen = 1;
            results[i].totalStar_get = 2;
        }
        host.Click("PlayButton");
        // One turn backwards from the forest goes round to the desert, the last of the three
        // regions.
        EngineObject.FindObjectOfType<LevelSceneContent>()!.changePage(-1);
        LockLevel_Desert desert = EngineObject.FindObjectOfType<LockLevel_Desert>()!;
        Snapshot locked = Shoot(host, "desert-locked", language);

        // The count in white over the veiled picture, the offer on its orange button.
        Assert.Equal("60/100", desert.text.Content);
        Rect progress = desert.text.GetComponent<RectTransform>()!.WorldRect;
        Assert.True(locked.Count(progress, p => p.R > 235 && p.G > 235 && p.B > 235) > 150, "the progress in white");
        Rect offer = desert.closeBtn.Transform.Find(LevelSceneContent.LockTermsName + "/VideoButton")!.GetComponent<RectTransform>()!.WorldRect;
        Assert.True(locked.Count(offer, p => p.R > 220 && p.G is > 110 and < 205 && p.B < 115) > offer.Width * offer.Height * 0.1f, "the orange video button");

        // A hundred stars open it: the picture in full, a hot blue sky over warm sand and a green saguaro.
        for (int i = 30; i < 50; i++)
        {
            results[i].totalStar_get = 2;
        }
        Snapshot open = Shoot(host, "desert-open", language);
        Rect page = desert.openBtn.GetComponent<RectTransform>()!.WorldRect;
        // Both points share a column 20% in from the left edge: the sky's is 12% down from the
        // top, the sand's 12% up from the foot.
        var sky = open.AtScreen(new Vector2(page.Center.X - page.Width * 0.3f, page.YMax - page.Height * 0.12f));
        var sand = open.AtScreen(new Vector2(page.Center.X - page.Width * 0.3f, page.Y + page.Height * 0.12f));
        Assert.True(sky.B > sky.R + 40, $"desert sky {sky}");
        Assert.True(sand.R > sand.B + 60 && sand.G > sand.B + 20, $"desert sand {sand}");
        Assert.True(open.Count(page, Greenish) > 400, "a saguaro on the sand");

        // Its card view: the first desert level open on paper, the second still in stone.
        LevelsUIManager levels = EngineObject.FindObjectOfType<LevelsUIManager>()!;
        levels.showContentUI(3);
        Snapshot cards = Shoot(host, "desert-cards", language);
        // Cards of other regions are filtered out by type 3, the number passed to showContentUI,
        // and sorting by checkID makes index 0 the first level whatever order the search returns.
        LevelCont[] desertCards = EngineObject.FindObjectsOfType<LevelCont>().Where(c => c.data.checkType == 3).OrderBy(c => c.data.checkID).ToArray();
        Assert.Equal(20, desertCards.Length);
        Rect first = desertCards[0].GetComponent<RectTransform>()!.WorldRect, second = desertCards[1].GetComponent<RectTransform>()!.WorldRect;
        Assert.True(cards.Count(first, p => p.R > 230 && p.G > 215 && p.B > 170) > first.Width * first.Height * 0.2f, "cream paper on the open card");
        // Stone means channels less than 12 apart with red from 121 to 224. Cream paper needs red
        // over 230, so an open card's paper cannot count as stone.
        Assert.True(cards.Count(second, p => Math.Abs(p.R - p.G) < 12 && Math.Abs(p.G - p.B) < 12 && p.R is > 120 and < 225) > second.Width * second.Height * 0.3f, "grey stone on the closed card");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_card_view_shows_open_cards_on_paper_and_closed_ones_in_stone(SystemLanguage language)
    {
        using HeadlessHost host = Menu(language);
        host.Click("PlayButton");
        EngineObject.FindObjectOfType<LevelsUIManager>()!.showContentUI(1);
        Snapshot shot = Shoot(host, "cards", language);
        LevelCont[] cards = EngineObject.FindObjectsOfType<LevelCont>().Where(c => c.data.checkType == 1).OrderBy(c => c.data.checkID).ToArray();
        Rect open = cards[0].GetComponent<RectTransform>()!.WorldRect;
        // Index 7 lies beyond the six entries that Menu opens, so this card is expected to be
        // closed.
        Rect closed = cards[7].GetComponent<RectTransform>()!.WorldRect;
        Assert.True(shot.Count(open, p => p.R > 230 && p.G > 215 && p.B > 170) > open.Width * open.Height * 0.2f, "cream paper on the open card");
        Assert.True(shot.Count(closed, p => Math.Abs(p.R - p.G) < 12 && Math.Abs(p.G - p.B) < 12 && p.R is > 120 and < 225) > closed.Width * closed.Height * 0.3f, "grey stone on the closed card");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_shooting_challenge_and_the_options_pop_up_paint(SystemLanguage language)
    {
        using HeadlessHost host = Menu(language);
        host.Click("ShootingButton");
        Snapshot challenge = Shoot(host, "shooting", language);
        Rect ladder = RectOf("Track");
        Assert.True(challenge.Count(ladder, p => p.R > 230 && p.G > 170 && p.B < 90) > 1500, "the first level's gold medallion");
        host.Click("BackButton");
        // Gives the challenge time to leave before the options open over the menu.
        host.StepSeconds(0.5f);

        // The pop-up is opened by its event, so this test does not depend on a button that leads
        // to it.
        EventCenter.Broadcast(EventType.OpenOption);
        Snapshot options = Shoot(host, "options", language);
        Rect on = GameObject.Find("Options")!.Transform.FindDeep("On")!.GetComponent<RectTransform>()!.WorldRect;
        Assert.True(options.Count(on, Greenish) > on.Width * on.Height * 0.3f, "the music switch's green on button");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_range_warning_and_the_unlock_pop_up_paint_their_numbers(SystemLanguage language)
    {
        using HeadlessHost host = Menu(language);
        host.Click("PlayButton");
        LevelsUIManager levels = EngineObject.FindObjectOfType<LevelsUIManager>()!;
        levels.showContentUI(1);
        // The numbers are passed in directly, so the warning appears without a bow having to be
        // too weak for the level.
        levels.showWarning(420, 400, checkDataManager.Instance.data[10]);
        Snapshot warning = Shoot(host, "range-warning", language);
        Rect had = RectOf("hadNum");
        Assert.True(warning.Count(had, p => p.R > 150 && p.G < 80 && p.B < 80) > 300, "the bow's range in red");
        // The layers are closed from the top down, warning, cards, then level select, with time to
        // run after them, so that the menu's shooting button can be clicked next.
        levels.hideWarning();
        levels.hideContentUI();
        host.StepSeconds(0.5f);
        EventCenter.Broadcast(EventType.CloseLevel);
        host.StepSeconds(0.5f);

        host.Click("ShootingButton");
        host.StepSeconds(0.5f);
        // The pop-up is raised by its event with its number and level data, without any stars or
        // medals being spent.
        EventCenter.Broadcast(EventType.ShootingTip, 15, checkDataManager.Instance.huntingData[2]);
        Snapshot tip = Shoot(host, "unlock", language);
        Rect price = RectOf("UnlockPrice");
        Assert.True(tip.Count(price, p => p.R > 170 && p.G > 100 && p.B < 60) > 300, "the price in gold");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_shop_the_achievements_and_the_statistics_lie_under_the_top_bar_with_its_back_button(SystemLanguage language)
    {
        using HeadlessHost host = Menu(language);
        // All three screens run in one host, so the test also covers going back to the menu and
        // opening the next one.
        foreach ((string button, string screen) in new[] { ("ShopButton", "shop"), ("AchievementButton", "achievements"), ("StatisticsButton", "statistics") })
        {
            host.Click(button);
            Snapshot shot = Shoot(host, screen, language);
            Rect back = RectOf("BackButton");
            Assert.True(shot.Count(back, Greenish) > back.Width * back.Height * 0.3f, $"the green back button over the {screen}");
            host.Click("BackButton");
            // The next round clicks a button on the menu, so the closing screen gets time to clear
            // it.
            host.StepSeconds(1.5f);
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_shops_guide_words_bows_then_points_at_the_arrows_tab_then_words_arrows(SystemLanguage language)
    {
        // A player who left the game on the second level's results finds the tutorial's last step in the shop.
        using HeadlessHost host = Menu(language, tapNum: 6);
        host.Click("ShopButton");
        host.StepSeconds(1.5f);
        // The guide is held in a variable so that its state can still be read at the end, when it
        // has been switched off.
        Transform guide = GameObject.Find("Guide_Shop")!.Transform;
        // The order matters: a step's panel comes up only once the step before it has been
        // pressed.
        foreach ((string step, string press) in new[] { ("bows", "BowTip"), ("arrow-tab", "ArrowTap"), ("arrows", "ArrowTip") })
        {
            Snapshot shot = Shoot(host, "shop-guide-" + step, language);
            Transform shown = guide.Find(press)!;
            Assert.True(shown.GameObject.ActiveInHierarchy, $"{press} is up");
            // The middle step is passed by pressing the shop's real arrows tab; the other two
            // carry their own OkBtn.
            GameObject button = press == "ArrowTap" ? GameObject.Find("ShopTab1")! : shown.FindDeep("OkBtn")!.GameObject;
            Rect pressed = button.GetComponent<RectTransform>()!.WorldRect;
            // A veil over the button would darken it, so red over 150 across 30% of it shows that
            // it stands clear.
            Assert.True(shot.Count(pressed, p => p.R > 150) > pressed.Width * pressed.Height * 0.3f, $"{button.Name} is lit, not veiled");
            host.Click(button);
            host.StepSeconds(0.5f);
        }
        // ActiveSelf shows that the guide itself was switched off, not merely hidden along with a
        // parent.
        Assert.False(guide.GameObject.ActiveSelf);
    }
}
