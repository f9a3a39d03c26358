/*
 * Converts a font by running an embedded Python script in a child process. The script copies a
 * font without CFF outlines unchanged; otherwise it redraws each glyph with quadratic curves,
 * swaps the CFF table for glyf and loca, and rebuilds the metrics and header data that depend on
 * them. If the post table overflows with glyph names, it falls back to format 3, which stores
 * none. Convert waits for the script and turns a failure into an exception.
 */
using System.Diagnostics;

namespace Fletchwood.FontSubset;

/// <summary>
/// Turns the subset's cubic (CFF) outlines into quadratic TrueType ones with fontTools' cu2qu. Raylib's font
/// loader renders distance fields from quadratic curves only, so a CFF font would lose its curves there.
/// </summary>
public static class Quadratic
{
    // fontTools' own recipe for an OpenType-CFF to TrueType conversion (max error: 1 font unit).
    private const string Script = """
        import sys
        from fontTools.ttLib import TTFont, newTable
        from fontTools.pens.cu2quPen import Cu2QuPen
        from fontTools.pens.ttGlyphPen import TTGlyphPen

        font = TTFont(sys.argv[1])
        if font.sfntVersion != "OTTO" or "CFF " not in font:
            font.save(sys.argv[2])
            sys.exit(0)
        order = font.getGlyphOrder()
        glyphs = font.getGlyphSet()
        quadratic = {}
        for name in glyphs.keys():
            pen = TTGlyphPen(glyphs)
            glyphs[name].draw(Cu2QuPen(pen, 1.0, reverse_direction=True))
            quadratic[name] = pen.glyph()
        font["loca"] = newTable("loca")
        glyf = font["glyf"] = newTable("glyf")
        glyf.glyphOrder = order
        glyf.glyphs = quadratic
        del font["CFF "]
        if "VORG" in font:
            del font["VORG"]
        glyf.compile(font)
        hmtx = font["hmtx"]
        for name, glyph in glyf.glyphs.items():
            if hasattr(glyph, "xMin"):
                hmtx[name] = (hmtx[name][0], glyph.xMin)
        maxp = font["maxp"] = newTable("maxp")
        maxp.tableVersion = 0x00010000
        maxp.maxZones = 1
        maxp.maxTwilightPoints = 0
        maxp.maxStorage = 0
        maxp.maxFunctionDefs = 0
        maxp.maxInstructionDefs = 0
        maxp.maxStackElements = 0
        maxp.maxSizeOfInstructions = 0
        maxp.maxComponentElements = max((len(getattr(g, "components", []) or []) for g in glyf.glyphs.values()), default=0)
        maxp.compile(font)
        post = font["post"]
        post.formatType = 2.0
        post.extraNames = []
        post.mapping = {}
        post.glyphOrder = order
        try:
            post.compile(font)
        except OverflowError:
            post.formatType = 3.0
        font.sfntVersion = "\000\001\000\000"
        font.save(sys.argv[2])
        """;

    /// <summary>
    /// Program.Main passes the subset's temporary file as source and the game's font file as
    /// output.
    /// </summary>
    public static void Convert(string source, string output)
    {
        string python = File.Exists("/usr/bin/python3") ? "/usr/bin/python3" : "python3";
        var start = new ProcessStartInfo(python) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        // With -c, Python puts the next arguments in sys.argv from index 1, so source must precede
        // output. ArgumentList passes each one whole, so the script's quotes and line breaks need
        // no escaping.
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add(Script);
        start.ArgumentList.Add(source);
        start.ArgumentList.Add(output);
        using Process process = Process.Start(start) ?? throw new InvalidOperationException($"{python} could not be started.");
        // The pipes are read before the wait, because a child blocked on a full pipe never exits.
        // Only the error text is kept, for the message below.
        string errors = process.StandardError.ReadToEnd();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0 || !File.Exists(output))
        {
            // Program.Main catches this type, prints the message with Python's own error text, and
            // returns 1.
            throw new InvalidOperationException($"The conversion to TrueType outlines failed ({process.ExitCode}): {errors.Trim()}");
        }
    }
}
