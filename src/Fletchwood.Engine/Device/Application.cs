namespace Fletchwood.Engine;

/// <summary>Device services for game code: language, data folder, frame rate, quitting and the local clock.</summary>
public static class Application
{
    private static GameLoop Loop => GameLoop.Current;

    /// <summary>The device's language, from the locale.</summary>
    public static SystemLanguage SystemLanguage => Loop.Options.Language;

    /// <summary>
    /// The folder for the game's own files, ending in a path separator so that a file name appended
    /// directly lands inside it.
    /// </summary>
    public static string PersistentDataPath => Loop.Options.DataFolder;

    /// <summary>The frame rate the host aims for.</summary>
    public static int TargetFrameRate
    {
        get => Loop.TargetFrameRate;
        set => Loop.TargetFrameRate = value;
    }

    /// <summary>The game's window: its mode, place, refresh sync and focus.</summary>
    public static IWindowDevice Window => Loop.Window;

    /// <summary>Asks the host to end the game after this frame.</summary>
    public static void Quit()
    {
        Debug.Log("Application.Quit");
        Loop.QuitRequested = true;
    }

    public static bool IsQuitting => Loop.QuitRequested;

    /// <summary>The local date and time.</summary>
    public static DateTime Now => Loop.Options.Clock.Now;
}

/// <summary>The window's size in pixels, kept up to date by the host.</summary>
public static class Screen
{
    public static int Width => GameLoop.Current.ScreenWidth;

    public static int Height => GameLoop.Current.ScreenHeight;
}
