namespace Fletchwood.Game;

/// <summary>
/// Keeps the equipment list with the player's ownership and equipped flags. Re-created, and re-read from
/// the save file, with every main-menu scene; the last copy made is the one <see cref="Instance"/> reaches,
/// and its list stays readable while a level is played.
/// </summary>
public sealed class equipManager : Component
{
    public const string Resource = "equipment";
    public const string SaveFile = "equipmentSaveData.json";

    public static equipManager instance = null!;

    public static equipManager Instance => instance;

    /// <summary>Every item, in file order.</summary>
    public List<equipmentOne> data = new();

    protected override void Awake()
    {
        instance = this;
        readData();
    }

    public void readData()
    {
        equipmentData table = GameDataFiles.ReadSavedOrShipped<equipmentData>(
            SaveFile, Resource, "装备保存数据存在", "装备保存数据不存在", t => t.equipment);
        data = new List<equipmentOne>(table.equipment);
    }

    public void saveData()
    {
        GameDataFiles.Write(SaveFile, new equipmentData { equipment = data });
        Debug.LogDebug("保存装备数据");
    }

    /// <summary>The item with this id (the last one if several share it), or an empty record, never nothing.</summary>
    public equipmentOne getOneData(string id)
    {
        equipmentOne? found = null;
        foreach (equipmentOne item in data)
        {
            if (item.id == id)
            {
                found = item;
            }
        }
        return found ?? new equipmentOne();
    }
}
