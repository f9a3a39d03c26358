namespace Fletchwood.Game.Tests.Support;

/// <summary>The texts a player sees: on active objects, under no group faded out, neither empty nor see-through.</summary>
public static class ShownTexts
{
    public static IEnumerable<Text> All() =>
        EngineObject.FindObjectsOfType<Text>().Where(t => t.Content.Trim().Length > 0 && t.Color.A > 0.05f && Opacity(t.GameObject) > 0.05f);

    /// <summary>The opacity the group faders above an object leave it.</summary>
    public static float Opacity(GameObject go)
    {
        float alpha = 1f;
        for (Transform? t = go.Transform; t is not null; t = t.Parent)
        {
            foreach (CanvasGroup group in t.GameObject.GetComponents<CanvasGroup>())
            {
                if (!group.Enabled)
                {
                    continue;
                }
                alpha *= group.Alpha;
                if (group.IgnoreParentGroups)
                {
                    return alpha;
                }
            }
        }
        return alpha;
    }

    /// <summary>Whether a text reads in Chinese alone: no Latin word in it but the names that read the same in both languages.</summary>
    public static bool InChinese(Text text)
    {
        string words = text.Content;
        foreach (string same in SameInBothLanguages)
        {
            words = words.Replace(same, "", StringComparison.Ordinal);
        }
        // "x 3" is a count in both languages, and a path is a path.
        words = System.Text.RegularExpressions.Regex.Replace(words, @"x\s*(?=\d)", "");
        words = System.Text.RegularExpressions.Regex.Replace(words, @"\S*/\S*", "");
        return !words.Any(char.IsAsciiLetter);
    }

    /// <summary>Whether a text reads in English: no Chinese character in it (the game's English keeps a few full-width colons).</summary>
    public static bool InEnglish(Text text) => !text.Content.Any(c => c is >= '\u3400' and <= '\u9fff');

    // The game's name, the levels' type labels, a language's own name, the keys' and pad buttons' own names, and the packs folder's.
    private static readonly string[] SameInBothLanguages =
    {
        "FLETCHWOOD", "packs", "HUNT", "SHOT", "Lv.", "English", "Space", "Shift", "Enter", "Esc", "Tab", "Start", "F11", "F12", "LB", "RT",
    };
}
