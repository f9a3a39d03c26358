namespace Fletchwood.Engine;

/// <summary>Thrown when a resource the game ships is not where it should be.</summary>
public sealed class MissingResourceException : Exception
{
    public MissingResourceException(string name, string folder)
        : base($"The shipped resource '{name}' is missing (looked in {folder}).")
    {
        ResourceName = name;
    }

    public string ResourceName { get; }
}

/// <summary>
/// The resources shipped with the game, by name: a name is a path below the resource folder without its
/// extension ("checkData", "shopRes/bow_1"); text resources end in .json or .txt.
/// </summary>
public sealed class ResourceStore
{
    private static readonly string[] TextExtensions = { ".json", ".txt", "" };

    public ResourceStore(string folder) => Folder = Path.GetFullPath(folder);

    public string Folder { get; }

    /// <summary>The full path of a resource file by name and one of the given extensions, or null.</summary>
    public string? Locate(string name, IEnumerable<string> extensions)
    {
        if (name.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(name))
        {
            return null;
        }
        foreach (string extension in extensions)
        {
            string path = Path.Combine(Folder, name + extension);
            if (File.Exists(path))
            {
                return path;
            }
        }
        return null;
    }

    public bool Exists(string name) => Locate(name, TextExtensions) is not null;

    /// <summary>The whole text of a text resource.</summary>
    /// <exception cref="MissingResourceException">No such resource.</exception>
    public string LoadText(string name) =>
        File.ReadAllText(Locate(name, TextExtensions) ?? throw new MissingResourceException(name, Folder));

    /// <summary>The bytes of a resource file given with its extension ("Fonts/game.ttf").</summary>
    public byte[] LoadBytes(string fileName) =>
        File.ReadAllBytes(Locate(fileName, new[] { "" }) ?? throw new MissingResourceException(fileName, Folder));
}

/// <summary>Static view of the running game's shipped resources.</summary>
public static class Resources
{
    public static string LoadText(string name) => GameLoop.Current.Resources.LoadText(name);

    public static byte[] LoadBytes(string fileName) => GameLoop.Current.Resources.LoadBytes(fileName);

    public static bool Exists(string name) => GameLoop.Current.Resources.Exists(name);
}
