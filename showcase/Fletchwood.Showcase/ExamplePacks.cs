using System.Text.Json.Nodes;

namespace Fletchwood.Game;

/// <summary>
/// The example level pack of docs/examples, and a copy of it with the mistakes a maker might make, put into a
/// data folder's packs for the Packs screen's scenes, the tests and the tour.
/// </summary>
public static class ExamplePacks
{
    public const string Example = "forest-trials";
    public const string Broken = "broken-trials";

    /// <summary>The example pack as it ships beside the program.</summary>
    public static string ExampleFolder => Path.Combine(AppContext.BaseDirectory, "examples", Example);

    /// <summary>Copies the example pack into <paramref name="packsFolder"/> under <paramref name="name"/>; returns its folder.</summary>
    public static string Install(string packsFolder, string name = Example)
    {
        string target = Path.Combine(packsFolder, name);
        Directory.CreateDirectory(target);
        foreach (string file in Directory.GetFiles(ExampleFolder))
        {
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)), overwrite: true);
        }
        return target;
    }

    /// <summary>
    /// A copy of the example whose second level asks ten rings of more arrows than it gives and whose hunt places a
    /// bird on the ground, with a pack name in English only; returns its folder.
    /// </summary>
    public static string InstallBroken(string packsFolder)
    {
        string folder = Install(packsFolder, Broken);
        Edit(Path.Combine(folder, "pack.json"), pack =>
        {
            pack["name"]!["english"] = "Broken Trials";
            pack["name"]!["chinese"] = "Broken Trials";
        });
        Edit(Path.Combine(folder, "levels.json"), levels => levels["checkData"]![1]!["task_2_aim"] = 9);
        Edit(Path.Combine(folder, "animals.json"), animals => animals["animalData"]![3]!["tr_y"] = "57.90");
        return folder;
    }

    /// <summary>Changes a JSON file of a pack in place.</summary>
    public static void Edit(string file, Action<JsonNode> change)
    {
        JsonNode node = JsonNode.Parse(File.ReadAllText(file))!;
        change(node);
        File.WriteAllText(file, node.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true }));
    }
}
