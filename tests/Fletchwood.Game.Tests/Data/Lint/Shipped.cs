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
    public const int BirdKind = 5;

    public static IEnumerable<equipmentOne> Bows => Equipment.Where(e => e.type == BowType);

    public static checkOne Level(int region, int id) => Levels.Single(l => l.checkType == region && l.checkID == id);

    public static List<animalOne_init> PlacementsOf(checkOne level) =>
        Placements.Where(p => p.checkType == level.checkType && p.checkID == level.checkID).ToList();

    /// <summary>Points an animal is worth when it falls: ground animals 10, birds 15.</summary>
    public static int PreyScore(int kind) => kind == BirdKind ? 15 : 10;

    /// <summary>The best score a hunting level allows: the most valuable animals, one arrow each.</summary>
    public static int BestHuntingScore(checkOne level) =>
        PlacementsOf(level).Select(p => PreyScore(p.type)).OrderDescending().Take(level.initialArrowNum).Sum();

    /// <summary>The three missions of a level as (kind, aim).</summary>
    public static (int Kind, int Aim)[] Missions(checkOne level) =>
        new[] { (level.task_1_id, level.task_1_aim), (level.task_2_id, level.task_2_aim), (level.task_3_id, level.task_3_aim) };

    /// <summary>The weakest bow that reaches a range, by its level.</summary>
    public static int NeededBowLevel(int range) => Bows.Where(b => b.attribute_1 >= range).Min(b => b.leve);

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
