using System.Diagnostics;

namespace Fletchwood.FontSubset;

/// <summary>Runs fontTools' subsetter: pyftsubset when it is on the path, else the module through python3.</summary>
public static class Subsetter
{
    public static void Run(string source, int face, string characterFile, string output)
    {
        string[] arguments =
        {
            source,
            $"--font-number={face}",
            $"--text-file={characterFile}",
            $"--output-file={output}",
            // The UI draws glyph by glyph: no shaping tables or hinting are needed.
            "--layout-features=",
            "--no-hinting",
            "--desubroutinize",
            "--name-IDs=*",
            "--name-languages=*",
            "--notdef-outline",
        };
        foreach ((string program, string[] prefix) in Candidates())
        {
            var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            foreach (string a in prefix.Concat(arguments))
            {
                start.ArgumentList.Add(a);
            }
            Process? process;
            try
            {
                process = Process.Start(start);
            }
            catch (System.ComponentModel.Win32Exception)
            {
                continue; // not installed: try the next way
            }
            if (process is null)
            {
                continue;
            }
            string errors = process.StandardError.ReadToEnd();
            process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode == 0 && File.Exists(output))
            {
                return;
            }
            if (!errors.Contains("No module named", StringComparison.Ordinal))
            {
                throw new InvalidOperationException($"{program} failed ({process.ExitCode}): {errors.Trim()}");
            }
        }
        throw new InvalidOperationException("fontTools is not installed (Debian: apt-get install python3-fonttools).");
    }

    private static IEnumerable<(string Program, string[] Prefix)> Candidates()
    {
        yield return ("pyftsubset", Array.Empty<string>());
        // The system Python has Debian's fontTools even when another python3 comes first on the path.
        if (File.Exists("/usr/bin/python3"))
        {
            yield return ("/usr/bin/python3", new[] { "-m", "fontTools.subset" });
        }
        yield return ("python3", new[] { "-m", "fontTools.subset" });
    }
}
