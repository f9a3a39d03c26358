using System.Globalization;

namespace Fletchwood.Game;

/// <summary>
/// Reads the animal placements of the main-line hunting levels once and answers a level's animals. Each new
/// copy replaces the previous one; it does not outlive its scene.
/// </summary>
public sealed class AnimalDataManager : Component
{
    public const string Resource = "animalSetData";

    public static AnimalDataManager instance = null!;

    public static AnimalDataManager Instance => instance;

    /// <summary>Every placement, in table order.</summary>
    public List<animalOne> data = new();

    protected override void Awake()
    {
        instance = this;
        readCheckData();
    }

    /// <exception cref="InvalidDataException">A coordinate is not decimal text with a point.</exception>
    public void readCheckData()
    {
        data = new List<animalOne>();
        animalDatas table = GameDataFiles.ReadShipped<animalDatas>(Resource, t => t.animalData);
        foreach (animalOne_init placement in table.animalData)
        {
            data.Add(InMemory(placement, text => Coordinate(placement, text)));
        }
    }

    /// <summary>A placement as the game holds it, its coordinates read by <paramref name="coordinate"/>.</summary>
    public static animalOne InMemory(animalOne_init placement, Func<string, float> coordinate) => new()
    {
        checkType = placement.checkType,
        checkID = placement.checkID,
        id = placement.id,
        type = placement.type,
        tr_x = coordinate(placement.tr_x),
        tr_y = coordinate(placement.tr_y),
        tr_z = coordinate(placement.tr_z),
    };

    /// <summary>Every placement of one level, in table order (the table's own records); empty when it has none.</summary>
    public List<animalOne> getAnimalData(int checkType, int checkID)
    {
        var found = new List<animalOne>();
        foreach (animalOne placement in data)
        {
            if (placement.checkType == checkType && placement.checkID == checkID)
            {
                found.Add(placement);
            }
        }
        return found;
    }

    /// <summary>Reads a coordinate the way the table writes it: decimal text with a point, whatever the player's locale.</summary>
    public static bool TryParseCoordinate(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private static float Coordinate(animalOne_init placement, string text)
    {
        if (TryParseCoordinate(text, out float value))
        {
            return value;
        }
        throw new InvalidDataException(
            $"The shipped resource '{Resource}' has a coordinate \"{text}\" that is not a number (placement {placement.id} of level {placement.checkType}-{placement.checkID}).");
    }
}
