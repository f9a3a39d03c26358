namespace Fletchwood.Engine;

/// <summary>Where the game keeps its saves, preferences and logs on this machine.</summary>
public static class DataFolder
{
    /// <summary>
    /// The game's data folder, ending in a separator: $XDG_DATA_HOME/Fletchwood/ (default ~/.local/share) on
    /// Linux, the roaming application data folder on Windows, Application Support on macOS.
    /// </summary>
    public static string ForGame(string gameName)
    {
        string root;
        if (OperatingSystem.IsWindows())
        {
            root = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        }
        else if (OperatingSystem.IsMacOS())
        {
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support");
        }
        else
        {
            string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            root = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        return WithSeparator(Path.Combine(root, gameName));
    }

    /// <summary>The path with exactly one trailing separator.</summary>
    public static string WithSeparator(string path) =>
        Path.EndsInDirectorySeparator(path) ? path : path + Path.DirectorySeparatorChar;
}
