using Fletchwood.Game;

namespace Fletchwood.Tour;

/// <summary>
/// Photographs the start and the menus as a player meets them in the real main scene: the start scene's and the
/// loading scene's loader on the way to the main menu; the main menu in both languages with the level select, the
/// forest's levels, the settings, the shop, the achievements and the statistics opened from it; and a new
/// player's guided first steps, over the main menu, the level select and the first level (its drag demonstration
/// and its page on the controls).
/// </summary>
internal sealed class MenuTour
{
    // Long enough for a screen's opening tweens and the guide pointer's scale-in to end.
    private const float OpenSeconds = 1.2f;

    private readonly TourDriver _driver;

    public MenuTour(TourDriver driver) => _driver = driver;

    /// <summary>
    /// The start scene or the loading scene, bound for the main menu, photographed once its loader is drawn and
    /// before the menu replaces it; false when the scene did not open.
    /// </summary>
    public bool VisitLoader(string scene)
    {
        _driver.Host.Loop.ClearUnhandledExceptions();
        // A returning player: the loader goes on to the main menu, not to the level an earlier stop played.
        EngineObject.FindObjectOfType<PrivacyAgreement>()?.Agree();
        PlayerPrefs.SetInt(PrivacyAgreement.PreferenceKey, 1);
        if (GameManager.Instance)
        {
            GameManager.Instance.SceneID = 0;
        }
        Time.TimeScale = 1f;
        _driver.Host.Loop.Scenes.LoadSceneNow(scene);
        _driver.Step(2);
        if (EngineObject.FindObjectOfType<Loading>() is null)
        {
            Console.Error.WriteLine($"{scene}: no loader showed");
            return false;
        }
        _driver.Photo(scene);
        return Clean(scene);
    }

    /// <summary>Takes the menu pictures in English and Chinese and the guided first steps; false when a screen was not reached.</summary>
    public bool Visit()
    {
        _driver.Host.Loop.ClearUnhandledExceptions();
        bool reached = true;
        foreach (bool english in new[] { true, false })
        {
            string language = english ? "" : "_Zh";
            reached &= OpenMenu(english, newPlayer: false);
            _driver.Photo("MainMenu" + language);
            reached &= Open("PlayButton", "LevelSelect" + language);
            reached &= Open("Open", "LevelSelect_ForestLevels" + language);
            foreach ((string button, string picture) in new[]
            {
                ("OptionsButton", "MainMenu_Settings"), ("ShopButton", "MainMenu_Shop"),
                ("AchievementButton", "MainMenu_Achievements"), ("StatisticsButton", "MainMenu_Statistics"),
            })
            {
                reached &= OpenMenu(english, newPlayer: false) && Open(button, picture + language);
            }
            reached &= FirstSteps(english, language);
        }
        return reached && Clean("menus");
    }

    // A new player's first steps as the guide leads them: the main menu, the level select, and the first level's page.
    private bool FirstSteps(bool english, string language)
    {
        // A new player has opened neither the snow nor the desert: the level select turns to the forest.
        GameManager game = GameManager.Instance;
        (int snow, int desert) = (game.isOpenSnow, game.isOpenDesert);
        (game.isOpenSnow, game.isOpenDesert) = (0, 0);
        try
        {
            return GuidedTo(english, language);
        }
        finally
        {
            // The stops after these play as a returning player, the guide behind them.
            (game.isOpenSnow, game.isOpenDesert) = (snow, desert);
            game.tapNum = guideManager.Instance.tapNum = guideManager.Steps;
            game.isGuide = false;
        }
    }

    private bool GuidedTo(bool english, string language)
    {
        bool reached = OpenMenu(english, newPlayer: true);
        _driver.Photo("MainMenu_Guide" + language);
        reached &= Open("PlayButton", "LevelSelect_Guide" + language);
        reached &= _driver.TapWidget("Open");
        _driver.StepSeconds(OpenSeconds);
        LevelCont? first = EngineObject.FindObjectsOfType<LevelCont>().FirstOrDefault(c => c.data.checkType == 1 && c.data.checkID == 1);
        if (!reached || first is null)
        {
            Console.Error.WriteLine("first steps: the forest's first level card was not reached");
            return false;
        }
        EventSystem.Current?.UpdateLayout();
        _driver.Tap(first.GetComponent<RectTransform>()!.WorldCenter);
        string scene = Regions.ByNumber(1)!.SceneName;
        if (!_driver.ReachScene(scene) || !_driver.WaitForStartPanel())
        {
            return false;
        }
        // The guide's first page comes when the start panel is tapped away.
        _driver.Tap();
        if (!_driver.StepUntil(() => GameObject.Find("Guide_Frame") is { ActiveInHierarchy: true }, 600))
        {
            Console.Error.WriteLine("first steps: the first level's guide did not come");
            return false;
        }
        _driver.StepSeconds(OpenSeconds);
        _driver.Photo("FirstLevel_Guide" + language);
        // A tap turns the drag's demonstration into the controls' page.
        _driver.Tap();
        _driver.StepSeconds(OpenSeconds);
        _driver.Photo("FirstLevel_GuidePage" + language);
        return true;
    }

    // The main menu in a language: a returning player's (the guide and today's sign-in behind them) or a new player's.
    private bool OpenMenu(bool english, bool newPlayer)
    {
        _driver.OpenStartScene();
        GameManager game = GameManager.Instance;
        game.isEnglish = english;
        game.tapNum = newPlayer ? 0 : 7;
        game.isGuide = newPlayer;
        game.isSign = 1;
        // The guide's sequencer lives for the whole run and keeps its own count of the steps done.
        guideManager.Instance.tapNum = game.tapNum;
        _driver.Host.Loop.Scenes.LoadSceneNow(SceneNames.Main);
        _driver.StepSeconds(OpenSeconds);
        if (_driver.Host.Loop.Scenes.Active.Name == SceneNames.Main)
        {
            return true;
        }
        Console.Error.WriteLine("menus: the main menu did not open");
        return false;
    }

    // Taps a button and photographs what it opened.
    private bool Open(string button, string picture)
    {
        if (!_driver.TapWidget(button))
        {
            Console.Error.WriteLine($"{picture}: no {button} to tap");
            return false;
        }
        _driver.StepSeconds(OpenSeconds);
        _driver.Photo(picture);
        return true;
    }

    private bool Clean(string stop)
    {
        foreach (Exception e in _driver.Host.Loop.UnhandledExceptions)
        {
            Console.Error.WriteLine($"{stop}: game code threw: {e}");
        }
        return _driver.Host.Loop.UnhandledExceptions.Count == 0;
    }
}
