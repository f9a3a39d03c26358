using static Fletchwood.Game.MenuWidgets;

namespace Fletchwood.Game;

/// <summary>
/// The main scene: the menu over a painted forest clearing, the top bar, level select with its Packs screen, the
/// two challenge screens and the duel ladder, the settings, the quit pop-up and the toast. The keepers of
/// equipment, placements and texts are made afresh here.
/// </summary>
public sealed class MainSceneBuilder : SceneBuilder
{
    public const string Name = SceneNames.Main;

    public override string SceneName => Name;

    public override IEnumerable<float> Build()
    {
        DataKeepers.AddSceneKeepers();
        Canvas canvas = UIKit.CreateCanvas();
        MenuArt art = MenuArt.Instance;
        yield return 0.2f;

        Image backdrop = UIKit.Backdrop(canvas.Transform, art.Backdrop);
        backdrop.RaycastTarget = false;
        BuildMenu(canvas.Transform, art);
        LevelsUIManager levels = LevelSelectBuilder.Build(canvas.Transform);
        yield return 0.6f;

        CanvasGroup shooting = ChallengeScreenBuilder.Build(canvas.Transform, ChallengeTrack.Shooting);
        CanvasGroup hunting = ChallengeScreenBuilder.Build(canvas.Transform, ChallengeTrack.Hunting);
        CanvasGroup duel = DuelLadderBuilder.Build(canvas.Transform);
        TopPanel bar = BuildTopBar(canvas.Transform, art);
        bar.screens.AddRange(new[] { levels.canvasGroup, shooting, hunting, duel });
        // The Packs screen lies over the top bar; the range warning and the energy panel its cards open lie over it.
        PacksScreenBuilder.Build(canvas.Transform, levels);
        LevelSelectBuilder.BuildWarning(canvas.Transform, levels);
        ChallengeScreenBuilder.BuildUnlockTip(canvas.Transform, ChallengeTrack.Shooting);
        ChallengeScreenBuilder.BuildUnlockTip(canvas.Transform, ChallengeTrack.Hunting);
        SettingsScreenBuilder.Build(canvas.Transform);
        QuitConfirmBuilder.Build(canvas.Transform.Find("MainMenu")!, canvas.Transform);
        EnergyPanels.Build(canvas.Transform);
        MainPanels.Build(canvas.Transform);
        // The shop, the achievements and the statistics fill the screen under the top bar, whose back button closes them.
        Transform shop = canvas.GetComponentInChildren<shopUIManager>(includeInactive: true)!.Transform;
        Transform achievements = canvas.GetComponentInChildren<achievementUI>(includeInactive: true)!.Transform;
        Transform statistics = canvas.GetComponentInChildren<StatisticsScreen>(includeInactive: true)!.Transform;
        bar.screenGroups.AddRange(new[]
        {
            (PanelType.Level, levels.canvasGroup), (PanelType.Shooting, shooting), (PanelType.Hunting, hunting),
            (PanelType.Achivement, achievements.GameObject.GetComponent<CanvasGroup>()!),
            (PanelType.Daily, canvas.GetComponentInChildren<DailyPanel>(includeInactive: true)!.GameObject.GetComponent<CanvasGroup>()!),
            (PanelType.Statistics, statistics.GameObject.GetComponent<CanvasGroup>()!),
        });
        shop.SetSiblingIndex(bar.Transform.GetSiblingIndex());
        achievements.SetSiblingIndex(bar.Transform.GetSiblingIndex());
        statistics.SetSiblingIndex(bar.Transform.GetSiblingIndex());
        // The tutorial's level-select steps lie over every screen, under the toast.
        GameObject forestRegion = levels.Transform.Find("RegionView/Carousel/1/Open")!.GameObject;
        GameObject forestName = levels.Transform.Find("RegionView/Labels/1/Info/Name")!.GameObject;
        GuideOverlays.ForLevelSelect(canvas.Transform, forestRegion, forestName, () => levels.firstLevelCard?.GameObject);
        SmallTipPanel toast = NoticeWidgets.Toast(canvas.Transform);
        // The rank button clears every screen away but the menu itself, the achievements it opens, the toast
        // and the tutorial's steps.
        CloseAllPanel rank = canvas.GetComponentInChildren<CloseAllPanel>(includeInactive: true)!;
        rank.keep.AddRange(new[] { backdrop.GameObject, canvas.Transform.Find("MainMenu")!.GameObject, bar.GameObject, achievements.GameObject, toast.GameObject });
        rank.keep.AddRange(canvas.Transform.Children.Where(c => c.GameObject.GetComponent<guideOneTap>() is not null).Select(c => c.GameObject));
        new GameObject(nameof(MainBGM)).AddComponent<MainBGM>();
        // While the player looks at the menu, the first level's HUD pictures are painted.
        HudSprites.WarmUp();
        yield return 1f;
    }

    private static void BuildMenu(Transform canvas, MenuArt art)
    {
        UISprites sprites = UISprites.Instance;
        Transform menu = Layer(canvas, "MainMenu").Transform;

        // The game's name in each language; the title switch shows the player's.
        RectTransform title = UIKit.Node(menu, "GameTitle", new Vector2(0f, 215f), new Vector2(1100f, 260f));
        TitleText(title.Transform, "Chinese", "弓箭森林", "林间射箭 · 狩猎");
        TitleText(title.Transform, "English", "FLETCHWOOD", "Archery & Hunting");
        title.GameObject.AddComponent<TittleSwitch>();
        // The title hides the ten-tap control: its whole box takes the taps, with nothing drawn.
        Image tapArea = title.GameObject.AddComponent<Image>();
        tapArea.Sprite = UISprites.Instance.White;
        tapArea.Color = new Color(1f, 1f, 1f, 0f);
        title.GameObject.AddComponent<Gua>();

        UIKit.TextButton(menu, "PlayButton", "menu_play", ButtonStyle.Green, new Vector2(0f, -60f), new Vector2(560f, 160f), sprites.Bow, fontSize: TypeScale.Display - 10)
            .GameObject.AddComponent<OpenLevelBtn>();

        Button shooting = UIKit.TextButton(menu, "ShootingButton", "menu_marksman", ButtonStyle.Orange, new Vector2(0f, -240f), new Vector2(420f, 120f), art.Target);
        Image mask = UIKit.Picture(shooting.Transform, "Mask", UIFramesStone(), Vector2.Zero, new Vector2(400f, 120f));
        mask.RectTransform.Stretch();
        mask.Color = new Color(0.25f, 0.25f, 0.25f, 0.72f);
        mask.RaycastTarget = false;
        UIKit.Picture(mask.Transform, "Lock", sprites.Lock, new Vector2(-150f, 8f), new Vector2(84f));
        shooting.GameObject.AddComponent<OpenShootingBtn>().mask = mask.GameObject;

        Button hunting = UIKit.TextButton(menu, "HuntingButton", "menu_hunting", ButtonStyle.Blue, new Vector2(0f, -390f), new Vector2(420f, 120f), art.Antlers);
        hunting.GameObject.AddComponent<OpenHuntingBtn>();

        // The side column of the day's things.
        Vector2 left = new(0f, 0.5f);
        RectTransform column = UIKit.Node(menu, "SideButtons", new Vector2(150f, 40f), new Vector2(200f, 600f), left);
        RoundButton(column.Transform, "SignButton", art.Calendar, ButtonStyle.Orange, "menu_sign", new Vector2(0f, 200f))
            .GameObject.AddComponent<OpenSignBtn>();
        RoundButton(column.Transform, "DailyButton", art.Missions, ButtonStyle.Blue, "menu_daily", new Vector2(0f, 0f))
            .GameObject.AddComponent<OpenDailyBtn>();
        RoundButton(column.Transform, "AchievementButton", art.Trophy, ButtonStyle.Green, "menu_trophies", new Vector2(0f, -200f))
            .GameObject.AddComponent<OpenAchivementBtn>();
        StarRankButton.Build(menu);

        // Under the rank and level with the daily missions: what the player's own shooting has come to.
        RectTransform records = UIKit.Node(menu, "RecordButtons", new Vector2(-116f, 40f), new Vector2(200f, 600f), new Vector2(1f, 0.5f));
        RoundButton(records.Transform, "StatisticsButton", art.Chart, ButtonStyle.Blue, "menu_statistics", new Vector2(0f, 0f))
            .GameObject.AddComponent<OpenStatisticsBtn>();
    }

    // The dark shape the lock mask darkens with: the button's own outline in stone.
    private static Sprite UIFramesStone() => UISprites.Instance.Button(ButtonStyle.Blue, ButtonState.Disabled);

    private static void TitleText(Transform title, string name, string text, string subtitle)
    {
        RectTransform node = UIKit.Node(title, name, Vector2.Zero, new Vector2(1100f, 260f));
        Text big = UIKit.Label(node.Transform, "Name", text, 132, Palette.GoldLight, new Vector2(0f, 30f), new Vector2(1100f, 170f), outline: true);
        big.Bold = true;
        big.OutlineColor = Palette.BarkDark;
        big.OutlineWidth = 9f;
        big.ShadowOffset = new Vector2(0f, -10f);
        // The subtitle is a child of the ribbon, so the two move together.
        Image ribbon = UIKit.Picture(node.Transform, "Ribbon", UISprites.Instance.TitlePlate, new Vector2(0f, -86f), new Vector2(520f, 84f));
        Text sub = UIKit.Label(ribbon.Transform, "Subtitle", subtitle, TypeScale.Body, Palette.TextLight, new Vector2(0f, 3f), new Vector2(440f, 60f), outline: true);
        sub.OutlineColor = Palette.BarkDark;
    }

    private static TopPanel BuildTopBar(Transform canvas, MenuArt art)
    {
        UISprites sprites = UISprites.Instance;
        RectTransform bar = UIKit.Node(canvas, "TopPanel", new Vector2(0f, -70f), new Vector2(0f, 140f), new Vector2(0.5f, 1f));
        bar.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        bar.SizeDelta = new Vector2(0f, 140f);
        bar.AnchoredPosition = new Vector2(0f, -70f);
        TopPanel top = bar.GameObject.AddComponent<TopPanel>();

        Vector2 topLeft = new(0f, 0.5f), topRight = new(1f, 0.5f);
        Button back = UIKit.IconButton(bar.Transform, "BackButton", sprites.Back, ButtonStyle.Green, new Vector2(90f, 0f), 108f, topLeft);
        back.GameObject.AddComponent<CanvasGroup>();
        back.GameObject.AddComponent<BackBtn>();
        top.backBtn = back.GameObject;

        // Beside the settings: the rate button between them is never shown on the desktop.
        Button shop = UIKit.IconButton(bar.Transform, "ShopButton", art.Bag, ButtonStyle.Orange, new Vector2(-200f, 0f), 100f, topRight);
        shop.GameObject.AddComponent<OpenShopBtn>();
        top.shopBtn = shop.GameObject;
        Button rate = UIKit.IconButton(bar.Transform, "RateButton", art.Thumb, ButtonStyle.Green, new Vector2(-200f, 0f), 100f, topRight);
        rate.OnClick(() => Nativebridge.Instance.DianZan());
        top.dianzanBtn = rate.GameObject;
        // The desktop has no store to rate the game in: the button is kept for the bar's look, and never shown.
        rate.GameObject.SetActive(false);
        UIKit.IconButton(bar.Transform, "OptionsButton", sprites.Settings, ButtonStyle.Blue, new Vector2(-90f, 0f), 100f, topRight)
            .GameObject.AddComponent<OpenOptionBtn>();

        // Coins, medals and energy, each with its counter; coins and energy can be topped up. The pills stand apart by
        // more than their icons reach past their left ends, so that no icon lies on the plus of the pill before it.
        Text coins = Counter(bar.Transform, "GoldNumber", sprites.Coin, -1080f);
        coins.GameObject.AddComponent<ShowCoin>();
        UIKit.TopUp(coins.Transform.Parent!, pressable: true).GameObject.AddComponent<OpenCoinBtn>();
        Text medals = Counter(bar.Transform, "MedalNumber", sprites.Medal, -790f);
        medals.GameObject.AddComponent<ShowMedal>();
        // The energy counter is the energy panel's button; level cards launch their flying icon from it.
        EnergyPanels.EnergyButton(bar.Transform, new Vector2(-500f, 0f), new Vector2(1f, 0.5f)).GameObject.Name = "EnergyNumber";

        // The screen titles, under the bar: shop, daily, hunting, shooting, achievements, statistics, duel.
        RectTransform titles = UIKit.Node(bar.Transform, "ScreenTitle", new Vector2(0f, -104f), new Vector2(700f, 110f));
        titles.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        (string Name, string Key)[] names =
        {
            ("Shop", "title_shop"), ("Daily Missions", "title_daily"), ("Hunting Challenge", "title_hunting"), ("Marksman Challenge", "title_marksman"), ("Achievements", "title_achievements"),
            ("Statistics", "title_statistics"), ("Duel", "title_duel"),
        };
        foreach ((string name, string key) in names)
        {
            UIKit.TitlePlate(titles.Transform, name, key, Vector2.Zero, new Vector2(640f, 110f)).GameObject.SetActive(false);
        }
        titles.GameObject.AddComponent<TitleChange>();
        top.title = titles.GameObject;
        return top;
    }

    private static Text Counter(Transform bar, string name, Sprite icon, float x)
    {
        Text value = UIKit.Counter(bar, name, icon, "", new Vector2(x, 0f), 250f, new Vector2(1f, 0.5f));
        return value;
    }

}
