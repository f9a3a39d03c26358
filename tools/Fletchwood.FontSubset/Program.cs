using System.Text;

namespace Fletchwood.FontSubset;

/// <summary>
/// Regenerates the game's UI font: a subset of a free CJK face with every character the game can show
/// (the string literals of the game code, the strings of its JSON resources, printable ASCII, common
/// punctuation, and the commonly used Chinese characters so that new texts do not break before the next
/// run), with quadratic TrueType outlines, written with its licence beside it.
/// Usage: dotnet run --project tools/Fletchwood.FontSubset [-- --source FONT --face N --repo DIR]
/// Needs pyftsubset (Debian: python3-fonttools).
/// </summary>
public static class Program
{
    public const string FontFileName = "FletchwoodSans.ttf";
    public const string LicenceFileName = "FletchwoodSans-OFL.txt";

    // Debian's fonts-noto-cjk: face 2 of the collection is Noto Sans CJK SC.
    private const string DefaultSource = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc";
    private const int DefaultFace = 2;
    private const string DebianLicence = "/usr/share/doc/fonts-noto-cjk/copyright";

    public static int Main(string[] args)
    {
        try
        {
            Options options = Options.Parse(args);
            string repo = options.Repo ?? FindRepo();
            string gameFolder = Path.Combine(repo, "src", "Fletchwood.Game");
            string outputFolder = Path.Combine(gameFolder, "Resources", "Fonts");
            Directory.CreateDirectory(outputFolder);

            SortedSet<int> characters = CharacterSet.Collect(gameFolder, out int literals, out int jsonStrings);
            Console.WriteLine($"{characters.Count} characters ({literals} string literals, {jsonStrings} JSON strings).");

            string listFile = Path.Combine(Path.GetTempPath(), $"fletchwood-chars-{Environment.ProcessId}.txt");
            var text = new StringBuilder();
            foreach (int c in characters)
            {
                text.Append(char.ConvertFromUtf32(c));
            }
            File.WriteAllText(listFile, text.ToString(), new UTF8Encoding(false));
            string output = Path.Combine(outputFolder, FontFileName);
            string subset = Path.Combine(Path.GetTempPath(), $"fletchwood-subset-{Environment.ProcessId}.otf");
            try
            {
                Subsetter.Run(options.Source, options.Face, listFile, subset);
                Quadratic.Convert(subset, output);
            }
            finally
            {
                File.Delete(listFile);
                File.Delete(subset);
            }
            File.WriteAllText(Path.Combine(outputFolder, LicenceFileName), Licence.Text(options.Source, options.Face, DebianLicence));
            Console.WriteLine($"Wrote {output} ({new FileInfo(output).Length / 1024} KiB) and its licence.");
            return 0;
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or ArgumentException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("Font subsetting failed: " + e.Message);
            return 1;
        }
    }

    private static string FindRepo()
    {
        for (DirectoryInfo? dir = new(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Fletchwood.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("Run this from inside the repository (no Fletchwood.slnx found above the current folder), or pass --repo.");
    }

    private sealed record Options(string Source, int Face, string? Repo)
    {
        public static Options Parse(string[] args)
        {
            string source = DefaultSource;
            int face = DefaultFace;
            string? repo = null;
            for (int i = 0; i < args.Length; i++)
            {
                string value = i + 1 < args.Length ? args[i + 1] : throw new ArgumentException($"{args[i]} needs a value.");
                switch (args[i])
                {
                    case "--source":
                        source = value;
                        break;
                    case "--face":
                        face = int.Parse(value, System.Globalization.CultureInfo.InvariantCulture);
                        break;
                    case "--repo":
                        repo = value;
                        break;
                    default:
                        throw new ArgumentException($"Unknown option {args[i]}.");
                }
                i++;
            }
            if (!File.Exists(source))
            {
                throw new ArgumentException($"The source font {source} is missing (Debian: fonts-noto-cjk).");
            }
            return new Options(source, face, repo);
        }
    }
}
