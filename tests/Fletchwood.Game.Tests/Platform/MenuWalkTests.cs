namespace Fletchwood.Game.Tests.Platform;

// Every screen and pop-up of the menu, reached and left with the keyboard alone and with the pad alone: the way
// there walked by focus (Tab, or the D-pad), every button of it within the D-pad's reach, a cancel button that
// Escape or B presses, and that cancel reached and pressed by focus as well. Either way the player stands where
// they were before it opened.
public sealed class MenuWalkTests
{
    // A place of the menu: the buttons pressed on the way there from the main menu (a button by the end of its
    // path), the cancel that leaves it, what the player's progress must hold for the way to be open, and, for a
    // place the menu does not lead to by a button (the hunting challenge opens from a daily mission that may not be
    // drawn), the event that opens it or the screen the way starts from.
    private sealed record Place(string[] Way, string Cancel, Action? Progress = null, EventType? OpenedBy = null);

    private static readonly Dictionary<string, Place> Places = new()
    {
        ["Options"] = new(new[] { "TopPanel/OptionsButton" }, "Options/Body/CloseButton"),
        ["Shop"] = new(new[] { "TopPanel/ShopButton" }, "TopPanel/BackButton"),
        ["Coins over the shop"] = new(new[] { "TopPanel/ShopButton", "GoldNumber/Plus" }, "CoinPanel/Body/CloseBtn"),
        ["Coins"] = new(new[] { "GoldNumber/Plus" }, "CoinPanel/Body/CloseBtn"),
        ["Energy"] = new(new[] { "TopPanel/EnergyNumber" }, "EnergyPanel/Body/CloseEnergy"),
        ["Achievements"] = new(new[] { "SideButtons/AchievementButton" }, "TopPanel/BackButton"),
        ["Achievements from the star rank"] = new(new[] { "MainMenu/RankButton" }, "TopPanel/BackButton"),
        ["Bonus card over the achievements"] = new(new[] { "SideButtons/AchievementButton", "AchievementUI/CertifyBtn" }, "BonusCard/Body/CancelBonus"),
        ["Bonus card over the coins"] = new(new[] { "GoldNumber/Plus", "CoinPanel/Body/CoinVideoBtn" }, "BonusCard/Body/CancelBonus"),
        ["Daily missions"] = new(new[] { "SideButtons/DailyButton" }, "DailyPanel/Body/CloseBtn"),
        ["Sign-in"] = new(new[] { "SideButtons/SignButton" }, "SignPanel/Body/CloseBtn"),
        ["Level select"] = new(new[] { "MainMenu/PlayButton" }, "TopPanel/BackButton"),
        ["Forest cards"] = new(new[] { "MainMenu/PlayButton", "Carousel/1/Open" }, "TopPanel/BackButton"),
        ["Bow too short"] = new(new[] { "MainMenu/PlayButton", "Carousel/1/Open", "Forest/LevelCard#2" }, "RangeWarning/Body/CloseButton", () =>
        {
            checkDataManager.Instance.data[1].range = 100000;
            checkDataManager.Instance.mainScoreData[1].inOpen = 1;
        }),
        ["Energy from a card"] = new(new[] { "MainMenu/PlayButton", "Carousel/1/Open", "Forest/LevelCard#1" }, "EnergyPanel/Body/CloseEnergy", () => GameManager.Instance.energy = 0),
        ["Marksman challenge"] = new(new[] { "MainMenu/ShootingButton" }, "TopPanel/BackButton", () => checkDataManager.Instance.mainScoreData[OpenShootingBtn.OpeningLevelIndex].inOpen = 1),
        ["Unlock a marksman level"] = new(new[] { "MainMenu/ShootingButton", "Level2/Unactive/Offer" }, "ShootingUnlock/Body/CloseButton",
            () => checkDataManager.Instance.mainScoreData[OpenShootingBtn.OpeningLevelIndex].inOpen = 1),
        ["Duel ladder"] = new(new[] { "MainMenu/ShootingButton", "DuelCard/DuelButton" }, "TopPanel/BackButton", () =>
        {
            for (int level = 0; level <= 10; level++)
            {
                checkDataManager.Instance.mainScoreData[level].inOpen = 1;
            }
        }),
        ["Statistics"] = new(new[] { "RecordButtons/StatisticsButton" }, "TopPanel/BackButton"),
        ["Level packs"] = new(new[] { "MainMenu/PlayButton", "RegionView/PacksButton" }, "PacksScreen/Body/CloseButton"),
        ["Hunting challenge"] = new(Array.Empty<string>(), "TopPanel/BackButton", OpenedBy: EventType.OpenHunting),
        ["Unlock a hunting level"] = new(new[] { "Level2/Unactive/Offer" }, "HuntingUnlock/Body/CloseButton", OpenedBy: EventType.OpenHunting),
    };

    public static TheoryData<string, FocusWalker.Hands> Walks()
    {
        var walks = new TheoryData<string, FocusWalker.Hands>();
        foreach (string place in Places.Keys)
        {
            walks.Add(place, FocusWalker.Hands.Keyboard);
            walks.Add(place, FocusWalker.Hands.Pad);
        }
        return walks;
    }

    [Theory]
    [MemberData(nameof(Walks))]
    public void Every_place_of_the_menu_is_walked_to_and_left_by_focus_and_by_the_back_key(string name, FocusWalker.Hands hands)
    {
        Place place = Places[name];
        using var menu = new MenuRun(beforeMenu: place.Progress);
        var walker = new FocusWalker(menu.Host, hands);
        string? cancelBefore = null;
        PanelType screenBefore = PanelType.Main;
        // The whole way from the main menu, or only its last step from where the player was left.
        void Open(bool lastStepOnly)
        {
            cancelBefore = FocusWalker.TopCancel;
            screenBefore = menu.Screen;
            if (place.OpenedBy is EventType open && (!lastStepOnly || place.Way.Length == 0))
            {
                EventCenter.Broadcast(open);
                menu.Host.StepSeconds(0.7f);
            }
            foreach (string step in lastStepOnly ? place.Way[^Math.Min(1, place.Way.Length)..] : place.Way)
            {
                cancelBefore = FocusWalker.TopCancel;
                screenBefore = menu.Screen;
                walker.WalkTo(step);
                walker.Confirm();
                menu.Host.StepSeconds(0.7f);
            }
        }

        Open(lastStepOnly: false);
        Assert.True(FocusWalker.CancelOnTopIs(place.Cancel), $"{name} shows no cancel button '{place.Cancel}' on top; the top one is {FocusWalker.TopCancel ?? "none"}");
        if (hands == FocusWalker.Hands.Pad)
        {
            walker.AssertPadReachesEverything(name);
        }

        walker.Back();
        menu.Host.StepSeconds(1.2f);
        AssertBackWhereItOpened(menu, name, "the back key", cancelBefore, screenBefore);

        Open(lastStepOnly: true);
        walker.WalkTo(place.Cancel);
        walker.Confirm();
        menu.Host.StepSeconds(1.2f);
        AssertBackWhereItOpened(menu, name, "its cancel button", cancelBefore, screenBefore);
    }

    private static void AssertBackWhereItOpened(MenuRun menu, string name, string how, string? cancelBefore, PanelType screenBefore)
    {
        Assert.True(FocusWalker.TopCancel == cancelBefore && menu.Screen == screenBefore,
            $"{how} left {name} on {menu.Screen} with the cancel {FocusWalker.TopCancel ?? "none"} on top, not on {screenBefore} with {cancelBefore ?? "none"}");
        Assert.Empty(menu.Tips);
        Assert.False(Application.IsQuitting);
    }
}
