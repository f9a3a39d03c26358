using System.Text;

namespace Fletchwood.FontSubset;

/// <summary>The licence file shipped beside the font: the face's copyright notice and the SIL Open Font License it is under.</summary>
public static class Licence
{
    public static string Text(string source, int face, string debianCopyright)
    {
        var text = new StringBuilder();
        text.AppendLine($"{Program.FontFileName} is a subset of {Path.GetFileName(source)} (face {face}, Noto Sans CJK SC Bold),");
        text.AppendLine("made by tools/Fletchwood.FontSubset. It is a Modified Version of that Font Software and is");
        text.AppendLine("distributed under the same licence.");
        text.AppendLine();
        text.AppendLine("Copyright © 2014-2021 Adobe (http://www.adobe.com/). Noto is a trademark of Google Inc.");
        text.AppendLine();
        text.Append(OflText(debianCopyright));
        return text.ToString();
    }

    // Debian's copyright file holds the licence indented by one space, with "." for empty lines.
    private static string OflText(string debianCopyright)
    {
        if (!File.Exists(debianCopyright))
        {
            throw new InvalidOperationException($"{debianCopyright} is missing: it holds the font's licence text (Debian: fonts-noto-cjk).");
        }
        string[] lines = File.ReadAllLines(debianCopyright);
        // The last "License: SIL-1.1" line opens the licence text (the earlier one only names it for the files).
        int start = Array.FindLastIndex(lines, l => l == "License: SIL-1.1");
        if (start < 0)
        {
            throw new InvalidOperationException($"{debianCopyright} does not hold the SIL Open Font License text.");
        }
        var text = new StringBuilder();
        for (int i = start + 1; i < lines.Length && lines[i].StartsWith(' '); i++)
        {
            string line = lines[i][1..];
            text.AppendLine(line == "." ? "" : line);
        }
        return text.ToString();
    }
}
