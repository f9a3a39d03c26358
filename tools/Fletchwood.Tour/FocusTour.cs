using Fletchwood.Game;

namespace Fletchwood.Tour;

/// <summary>
/// Photographs the keyboard's focus ring as a returning player meets it: round the main menu's play button in
/// both languages, round a level card on the second page that the arrow keys turned to, and round the shop's
/// last bow, which its list scrolled into view.
/// </summary>
internal sealed class FocusTour
{
    private readonly TourDriver _driver;

    public FocusTour(TourDriver driver) => _driver = driver;

    private static FocusNavigator Focus => EventSystem.Current!.Focus;

    /// <summary>Takes the pictures; false when a screen could not be reached.</summary>
    public bool Visit()
    {
        _driver.Host.Loop.ClearUnhandledExceptions();
        bool reached = OpenMenu(english: false) && TabTo("PlayButton");
        if (reached)
        {
            _driver.Photo("MainMenu_FocusRing_Zh");
        }
        reached &= OpenMenu(english: true) && TabTo("PlayButton");
        if (reached)
        {
            _driver.Photo("MainMenu_FocusRing");
            _driver.PressKey(KeyCode.Return);
            _driver.StepSeconds(1f);
            reached &= TabTo("Open");
        }
        if (reached)
        {
            _driver.PressKey(KeyCode.Return);
            _driver.StepSeconds(1f);
            reached &= WalkRightTo(level => level.data.checkID > LevelsUIManager.CardsPerPage);
        }
        if (reached)
        {
            _driver.StepSeconds(1f);
            _driver.Photo("LevelCards_FocusRing_SecondPage");
            reached &= OpenMenu(english: true) && TabTo("ShopButton");
        }
        if (reached)
        {
            _driver.PressKey(KeyCode.Return);
            _driver.StepSeconds(1f);
            Button? last = EngineObject.FindObjectOfType<shopUIManager>()?.scrollFrame.GetComponent<ScrollRect>()?.Content?.GetComponentsInChildren<Button>().LastOrDefault();
            reached = last is not null && TabTo(last.GameObject.Name, last);
        }
        if (reached)
        {
            _driver.StepSeconds(1f);
            _driver.Photo("Shop_FocusRing_ScrolledIntoView");
        }
        else
        {
            Console.Error.WriteLine($"focus ring: a screen was not reached; the focus stands on {Focus.Focused?.GameObject.Name ?? "nothing"}");
        }
        foreach (Exception e in _driver.Host.Loop.UnhandledExceptions)
        {
            Console.Error.WriteLine($"focus ring: game code threw: {e}");
        }
        return reached && _driver.Host.Loop.UnhandledExceptions.Count == 0;
    }

    // The main menu of a returning player (the guided first play and today's sign-in behind them), in a language.
    private bool OpenMenu(bool english)
    {
        _driver.OpenStartScene();
        GameManager game = GameManager.Instance;
        game.isEnglish = english;
        game.tapNum = 7;
        game.isSign = 1;
        game.isGuide = false;
        _driver.Host.Loop.Scenes.LoadSceneNow(SceneNames.Main);
        _driver.StepSeconds(1f);
        return _driver.Host.Loop.Scenes.Active.Name == SceneNames.Main;
    }

    // Tab until the named button (or the one given) has the focus.
    private bool TabTo(string name, Button? button = null)
    {
        for (int i = 0; i < 60; i++)
        {
            if (Focus.Focused is { } focused && (button is null ? focused.GameObject.Name == name : focused == button))
            {
                return true;
            }
            _driver.PressKey(KeyCode.Tab);
        }
        return false;
    }

    // The right arrow until a level card that matches has the focus.
    private bool WalkRightTo(Func<LevelCont, bool> wanted)
    {
        for (int i = 0; i < 20; i++)
        {
            if (Focus.Focused?.GetComponent<LevelCont>() is { } card && wanted(card))
            {
                return true;
            }
            _driver.PressKey(KeyCode.RightArrow);
            _driver.StepSeconds(0.3f);
        }
        return false;
    }
}
