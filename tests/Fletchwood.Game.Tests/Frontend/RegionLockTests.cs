/*
 * Checks how snow and the desert open, by stars won in any region or by videos that lower the
 * stars needed. LockLevel_Snow and LockLevel_Desert weigh the results in checkDataManager against
 * the need in GameManager as frames pass, so tests change that shared data and step the host
 * before they read. An opening must show in the game's flag, the region's first level, the buttons
 * and the saved data alike.
 */
namespace Fletchwood.Game.Tests.Frontend;

public sealed class RegionLockTests
{
    /// <summary>
    /// The live list, not a copy for the tests: a star written here counts towards the locks within
    /// the next frames.
    /// </summary>
    private static List<ScoreOne> Results => checkDataManager.Instance.mainScoreData;

    private static ScoreOne SnowFirst => Results.Single(s => s.checkType == 2 && s.checkID == 1);

    /// <summary>
    /// Sets the total exactly: clears each result, then fills from the first with at most 3 stars.
    /// 29 gives nine levels 3 stars and the tenth 2. The list needs an entry for every three stars,
    /// or the index runs past its end.
    /// </summary>
    private static void GiveStars(int stars)
    {
        foreach (ScoreOne score in Results)
        {
            score.totalStar_get = 0;
        }
        for (int i = 0; stars > 0; i++, stars -= 3)
        {
            Results[i].totalStar_get = Math.Min(3, stars);
        }
    }

    [Fact]
    public void Snow_shows_the_progress_and_opens_itself_with_its_first_level_at_thirty_stars()
    {
        using var menu = new MenuRun(beforeMenu: () => GiveStars(29));
        LockLevel_Snow snow = MenuRun.Only<LockLevel_Snow>();
        menu.Host.Step(2);
        Assert.Equal("29/30", snow.text.Content);
        Assert.True(snow.closeBtn.ActiveSelf);
        Assert.False(snow.openBtn.ActiveSelf);
        Assert.Equal(0, SnowFirst.inOpen);

        // 29 stars reach only the first ten results, so this one still holds 0 and the total
        // becomes 30.
        Results[40].totalStar_get = 1; // the 30th star, won on a snow level: every region counts
        menu.Host.Step(3);
        Assert.Equal(1, menu.Game.isOpenSnow);
        Assert.Equal(1, SnowFirst.inOpen);
        Assert.True(snow.openBtn.ActiveSelf);
        Assert.False(snow.closeBtn.ActiveSelf || snow.text.GameObject.ActiveSelf);
        // Three frames have passed with enough stars, yet just one tip is expected: the region
        // opens once, not in each frame.
        Assert.Equal(new[] { "Level unlocked, have fun!" }, menu.Tips);
        Assert.Equal("1", menu.Run.StoredPrefs()["isOpenSnow"]);
        // Spaces are taken out so that the check does not depend on how the JSON is laid out.
        Assert.Contains("\"inOpen\":1", File.ReadAllText(GameDataFiles.SavePath(checkDataManager.ScoreSaveFile)).Replace(" ", ""));
    }

    [Theory]
    [InlineData(7, "07/30")]
    [InlineData(120, "120/30")]
    public void Progress_has_at_least_two_digits(int stars, string text)
    {
        using var menu = new MenuRun(beforeMenu: () => GiveStars(stars));
        // Only the stars are padded, and they are not capped at the need: 7 shows as 07, 120 stays
        // 120.
        Assert.Equal(text, MenuRun.Only<LockLevel_Snow>().text.Content);
    }

    [Fact]
    public void Each_watched_video_lowers_the_need_by_ten_and_the_third_opens_snow_with_five_stars()
    {
        using var menu = new MenuRun(beforeMenu: () => GiveStars(5));
        LockLevel_Snow snow = MenuRun.Only<LockLevel_Snow>();
        menu.Click("PlayButton");
        // Snow must be in front first, as the lock's terms answer only on the front page.
        menu.Click("TurnRight", settle: 1f);
        var texts = new List<string>();
        for (int video = 0; video < 3; video++)
        {
            menu.Click(snow.closeBtn.Transform.Find(LevelSceneContent.LockTermsName + "/VideoButton")!.GameObject);
            menu.WatchVideo();
            menu.Host.Step(2);
            texts.Add(snow.text.Content);
        }
        // The need falls from 30 to 20, 10 and 0. Five stars fall short of 10 but meet 0, so only
        // the third video opens snow.
        Assert.Equal(new[] { "05/20", "05/10", "05/0" }, texts);
        Assert.Equal(0, menu.Game.snowNeedStarNum);
        Assert.Equal(1, menu.Game.isOpenSnow);
        Assert.Equal("0", menu.Run.StoredPrefs()["snowNeedStarNum"]);
    }

    [Fact]
    public void A_video_not_watched_to_the_end_lowers_nothing()
    {
        using var menu = new MenuRun(beforeMenu: () => GiveStars(5));
        menu.Click("PlayButton");
        menu.Click("TurnRight", settle: 1f);
        menu.Click(MenuRun.Only<LockLevel_Snow>().closeBtn.Transform.Find(LevelSceneContent.LockTermsName + "/VideoButton")!.GameObject);
        // A waiting callback shows that the video did start, so the cancel below has something to
        // stop.
        Assert.NotNull(Nativebridge.Instance.rewardCallback);
        menu.Host.StepSeconds(1f);
        Nativebridge.Instance.currentActivity!.CancelBonus();
        // Waits out a full video after the cancel, so that a reward still paid at its normal end
        // would be caught.
        menu.Host.StepSeconds(DesktopHost.BonusLength);
        Assert.Equal(30, menu.Game.snowNeedStarNum);
    }

    [Fact]
    public void The_desert_shows_the_progress_and_opens_itself_with_its_first_level_at_a_hundred_stars()
    {
        using var menu = new MenuRun(language: SystemLanguage.ChineseSimplified, beforeMenu: () => GiveStars(99));
        LockLevel_Desert desert = MenuRun.Only<LockLevel_Desert>();
        ScoreOne desertFirst = Results.Single(s => s.checkType == 3 && s.checkID == 1);
        menu.Host.Step(2);
        Assert.Equal("99/100", desert.text.Content);
        Assert.True(desert.closeBtn.ActiveSelf);
        Assert.Equal((0, 0), (menu.Game.isOpenDesert, desertFirst.inOpen));

        // 99 stars fill the first 33 results with 3 each, so the last one is still empty and
        // brings the total to 100.
        Results[^1].totalStar_get = 1; // the 100th star
        menu.Host.Step(3);
        Assert.Equal((1, 1), (menu.Game.isOpenDesert, desertFirst.inOpen));
        Assert.True(desert.openBtn.ActiveSelf);
        Assert.False(desert.closeBtn.ActiveSelf || desert.text.GameObject.ActiveSelf);
        Assert.Contains("关卡已解锁", menu.Tips);
        Assert.Equal("1", menu.Run.StoredPrefs()["isOpenDesert"]);

        // Its page now opens its card view on the desert's twenty levels.
        menu.Click("PlayButton");
        // From the forest the desert is one turn to the left, since the carousel goes round.
        menu.Click("TurnLeft", settle: 1f);
        menu.Click(desert.openBtn);
        LevelsUIManager levels = MenuRun.Only<LevelsUIManager>();
        Assert.Equal(3, levels.checkType);
        // Regions count from 1 but this array from 0, so the desert, type 3, is at index 2.
        Assert.Equal(20, levels.typeNum[2]);
        Assert.Equal(1, MenuRun.Card(3, 1).scoreData.inOpen);
    }

    [Fact]
    public void A_watched_video_lowers_the_deserts_need_and_keeps_it()
    {
        // 95 is too few for the first need of 100 but enough for 90, so a single video both lowers
        // the need and opens the desert.
        using var menu = new MenuRun(beforeMenu: () => GiveStars(95));
        LockLevel_Desert desert = MenuRun.Only<LockLevel_Desert>();
        menu.Click("PlayButton");
        menu.Click("TurnLeft", settle: 1f);
        menu.Click(desert.closeBtn.Transform.Find(LevelSceneContent.LockTermsName + "/VideoButton")!.GameObject);
        menu.WatchVideo();
        menu.Host.Step(2);
        Assert.Equal(90, menu.Game.desertNeedStarNum);
        Assert.Equal("90", menu.Run.StoredPrefs()["desertNeedStarNum"]);
        Assert.Equal(1, menu.Game.isOpenDesert);
    }
}
