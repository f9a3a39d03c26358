namespace Fletchwood.Game;

/// <summary>
/// A setting of a few values, shown by name between a back and a forward button that step through them (the
/// window's mode, the frame cap, the language). The names are translation keys, or names that read the same
/// in every language (a language's own name).
/// </summary>
public sealed class SettingChoice : SettingRow
{
    public int[] choices = Array.Empty<int>();

    /// <summary>Each choice's name: a translation key, or the name itself.</summary>
    public string[] names = Array.Empty<string>();

    public Text value = null!;

    /// <summary>Moves to the next choice (or the one before), round the list.</summary>
    public void Step(bool forward)
    {
        int at = Math.Max(0, Array.IndexOf(choices, Settings.Get(setting)));
        int next = (at + (forward ? 1 : choices.Length - 1)) % choices.Length;
        Settings.Set(setting, choices[next]);
    }

    public override void Show()
    {
        int at = Array.IndexOf(choices, Settings.Get(setting));
        string name = at < 0 ? "" : names[at];
        value.Content = translateManager.IsKey(name) ? translateManager.TextOf(name) : name;
    }
}
