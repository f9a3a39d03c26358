namespace Fletchwood.Game.Tests.Data.Lint;

/// <summary>The shipped tables, read strictly once, with the facts the lint rules share.</summary>
public static class Shipped
{
    public static readonly List<checkOne> Levels = ShippedResources.Read<checkDatas>("checkData").checkData;
    public static readonly List<ScoreOne> Results = ShippedResources.Read<ScoreData>("ScoreData").scoreData;
    public static readonly List<checkOne> Challenges = ShippedResources.Read<checkDatas>("specialCheckData").checkData;
    public static readonly List<equipmentOne> Equipment = ShippedResources.Read<equipmentData>("equipment").equipment;
    public static readonly List<achieveOne> Achievements = ShippedResources.Read<achieveData>("achieveData").achieveList;
    public static readonly List<animalOne_init> Placements = ShippedResources.Read<animalDatas>("animalSetData").animalData;
    public static readonly List<translateOne> Texts = ShippedResources.Read<translateData>("translateData").translate;
    public static readonly List<rivalOne> Rivals = ShippedResources.Read<rivalData>("rivalData").rivals;

    public const int BowType = 1;
    public const int ArrowType = 2;

    public static IEnumerable<equipmentOne> Bows => Equipment.Where(e => e.type == BowType);

    /// <summary>The longest range of a bow the shop sells.</summary>
    public static int LongestBow => Bows.Max(b => b.attribute_1);

    public static checkOne Level(int region, int id) => Levels.Single(l => l.checkType == region && l.checkID == id);

    public static List<animalOne_init> PlacementsOf(checkOne level) => LevelRules.PlacementsOf(level, Placements);

    /// <summary>The three missions of a level as (kind, aim).</summary>
    public static (int Kind, int Aim)[] Missions(checkOne level) => LevelRules.Missions(level);

    /// <summary>The weakest bow that reaches a range, by its level.</summary>
    public static int NeededBowLevel(int range) => Bows.Where(b => b.attribute_1 >= range).Min(b => b.leve);

    /// <summary>Faults as a line a failing test prints.</summary>
    public static string Describe(IEnumerable<DataFault> faults) => string.Join("; ", faults.Select(f => $"{f.Field} {f.Why.English}"));

    public static string Tag(checkOne level) => $"region {level.checkType} level {level.checkID} (type {level.targetType})";

    public static TheoryData<int, int> MainLine()
    {
        var data = new TheoryData<int, int>();
        foreach (checkOne level in Levels)
        {
            data.Add(level.checkType, level.checkID);
        }
        return data;
    }
}
