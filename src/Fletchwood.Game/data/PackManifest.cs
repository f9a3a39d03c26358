namespace Fletchwood.Game;

/// <summary>
/// A level pack's "pack.json": what the Packs screen shows of it, and where its levels and animal placements are,
/// as paths inside the pack's folder.
/// </summary>
[Serializable]
public sealed class PackManifest
{
    public PackText name = new();
    public PackText description = new();
    public string author = "";
    public string version = "";

    /// <summary>The level file, in the level table's form.</summary>
    public string levels = "";

    /// <summary>The animal placement file, in the placement table's form; empty for a pack without hunting levels.</summary>
    public string animals = "";
}
