using System.Globalization;

namespace Fletchwood.Game;

/// <summary>
/// The rules a level of the main line or of a level pack keeps, so that the game can play it: its type and
/// region, missions its arrows can give, score aims, range, wind, speed and arrows in bounds, and the placements
/// of a hunting level standing on the region's hunting ground. The data lint tests hold the shipped levels to
/// them and the pack checker holds every pack's levels to them; docs/levels.md explains them.
/// </summary>
public static class LevelRules
{
    /// <summary>Arrow budgets the HUD's arrow row is built for.</summary>
    public const int FewestArrows = 5;

    public const int MostArrows = 12;

    /// <summary>Ranges from the near end of a region's shooting lane to its far end.</summary>
    public const int ShortestRange = 350;

    public const int LongestRange = 1000;

    /// <summary>The strongest wind maximum the wind classes cover (a draw is below the maximum).</summary>
    public const int StrongestWind = 1200;

    /// <summary>A moving target runs at its level's speed less this, so a mover needs more.</summary>
    public const float MoverSpeedLoss = 0.1f;

    /// <summary>How many animals a hunting level places.</summary>
    public const int FewestAnimals = 3;

    public const int MostAnimals = 7;

    /// <summary>Placed animals stand at least this far apart, so that their patrols do not overlap.</summary>
    public const float AnimalSpacing = 8f;

    /// <summary>The kind of a placed bird (kinds 1 to 4 walk).</summary>
    public const int BirdKind = 5;

    /// <summary>Mission kinds: the score, nine rings or better, ten rings, hits, bull's-eyes, all prey, balloons, no miss.</summary>
    public const int ScoreMission = 1;

    public const int PreyMission = 6;
    public const int CrackShotMission = 8;

    private static readonly int[] PlayableTypes = { 1, 2, 3, 6 };

    /// <summary>What an animal of a kind adds to the score when it falls.</summary>
    public static int Worth(int kind) => kind == BirdKind ? FlyAnimal.Worth : ReptilesAnimal.Worth;

    /// <summary>The best score a hunting level allows: its most valuable animals, one arrow each.</summary>
    public static int BestHuntingScore(checkOne level, IReadOnlyList<animalOne_init> placements) =>
        placements.Select(p => Worth(p.type)).OrderDescending().Take(level.initialArrowNum).Sum();

    /// <summary>The best score a level allows: its animals' worth, or a bull's-eye (10) with every arrow.</summary>
    public static int BestScore(checkOne level, IReadOnlyList<animalOne_init> placements) =>
        level.targetType == 1 ? BestHuntingScore(level, placements) : 10 * level.initialArrowNum;

    /// <summary>The three missions of a level as (kind, aim).</summary>
    public static (int Kind, int Aim)[] Missions(checkOne level) =>
        new[] { (level.task_1_id, level.task_1_aim), (level.task_2_id, level.task_2_aim), (level.task_3_id, level.task_3_aim) };

    /// <summary>Whether a coordinate is decimal text with a point (and maybe a sign), as the placement table writes them.</summary>
    public static bool IsDecimalText(string? text) =>
        float.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value);

    /// <summary>
    /// What is wrong with a level's own record. <paramref name="placements"/> are the level's placements (for a
    /// hunting level); <paramref name="longestBow"/> is the longest range of the bows the shop sells.
    /// </summary>
    public static IEnumerable<DataFault> LevelFaults(checkOne level, IReadOnlyList<animalOne_init> placements, int longestBow)
    {
        bool playableType = PlayableTypes.Contains(level.targetType);
        if (!playableType)
        {
            yield return Fault("targetType", $"is {level.targetType}; a level is of type 1 (hunting), 2 (standing target), 3 (moving target) or 6 (drones)",
                $"为 {level.targetType}；关卡类型只能是 1（狩猎）、2（固定靶）、3（移动靶）或 6（无人机）");
        }
        if (!Regions.IsPlayable(level.checkType))
        {
            Words regions = RegionList();
            yield return Fault("checkType", $"is {level.checkType}; levels are played in region {regions.English}",
                $"为 {level.checkType}；关卡只能在区域 {regions.Chinese} 进行");
        }
        else if (level.targetType == 6 && !Regions.ByNumber(level.checkType)!.Drones)
        {
            Region[] skies = Regions.All.Where(r => r.Drones).ToArray();
            string numbers = string.Join(" or ", skies.Select(r => r.Number)), numbersZh = string.Join(" 或 ", skies.Select(r => r.Number));
            yield return Fault("checkType", $"is {level.checkType}; drones (type 6) fly in {string.Join(" or ", skies.Select(r => "the " + r.InText.English))} (region {numbers}) only",
                $"为 {level.checkType}；无人机（类型 6）只在{string.Join("或", skies.Select(r => r.InText.Chinese))}（区域 {numbersZh}）飞行");
        }
        foreach (DataFault fault in BoundFaults(level, longestBow))
        {
            yield return fault;
        }
        // Which missions fit depends on the type.
        if (playableType)
        {
            foreach (DataFault fault in MissionFaults(level, placements))
            {
                yield return fault;
            }
        }
    }

    private static IEnumerable<DataFault> BoundFaults(checkOne level, int longestBow)
    {
        if (level.initialArrowNum is < FewestArrows or > MostArrows)
        {
            yield return Fault("initialArrowNum", $"is {level.initialArrowNum}; a level gives {FewestArrows} to {MostArrows} arrows",
                $"为 {level.initialArrowNum}；每关的箭数为 {FewestArrows} 到 {MostArrows} 支");
        }
        if (level.range is < ShortestRange or > LongestRange)
        {
            yield return Fault("range", $"is {level.range}; ranges run from {ShortestRange} (the near end of the lane) to {LongestRange} (the far end)",
                $"为 {level.range}；射程从 {ShortestRange}（靶道近端）到 {LongestRange}（靶道远端）");
        }
        else if (level.range > longestBow)
        {
            yield return Fault("range", $"is {level.range}; no bow the shop sells reaches beyond {longestBow}", $"为 {level.range}；商店里没有射程超过 {longestBow} 的弓");
        }
        if (level.windMax is < 0 or > StrongestWind)
        {
            yield return Fault("windMax", $"is {level.windMax}; the strongest wind is 0 to {StrongestWind}", $"为 {level.windMax}；最大风力为 0 到 {StrongestWind}");
        }
        bool moves = level.targetType is 3 or 6;
        if (moves && !(level.moveSpeed > MoverSpeedLoss))
        {
            yield return Fault("moveSpeed", $"is {Number(level.moveSpeed)}; a moving target or drone needs a speed above {Number(MoverSpeedLoss)}",
                $"为 {Number(level.moveSpeed)}；移动靶和无人机的速度必须大于 {Number(MoverSpeedLoss)}");
        }
        else if (!moves && level.moveSpeed != 0f)
        {
            yield return Fault("moveSpeed", $"is {Number(level.moveSpeed)}; only moving targets (type 3) and drones (type 6) move, so it is 0",
                $"为 {Number(level.moveSpeed)}；只有移动靶（类型 3）和无人机（类型 6）会移动，其他关卡为 0");
        }
        if (level.totalCoin <= 0)
        {
            yield return Fault("totalCoin", $"is {level.totalCoin}; a level pays at least 1 coin", $"为 {level.totalCoin}；每关至少奖励 1 枚金币");
        }
        if (level.totalStar_get != 0)
        {
            yield return KeptByTheGame("totalStar_get", level.totalStar_get);
        }
        if (level.totalScore_get != 0)
        {
            yield return KeptByTheGame("totalScore_get", level.totalScore_get);
        }
    }

    private static IEnumerable<DataFault> MissionFaults(checkOne level, IReadOnlyList<animalOne_init> placements)
    {
        (int Kind, int Aim)[] missions = Missions(level);
        if (missions[0].Kind != ScoreMission)
        {
            yield return Fault("task_1_id", $"is {missions[0].Kind}; the first mission is the score that passes the level (kind 1)",
                $"为 {missions[0].Kind}；第一个任务必须是过关所需的分数（类型 1）");
        }
        bool hunting = level.targetType == 1;
        int arrows = level.initialArrowNum;
        int prey = placements.Count;
        int best = BestScore(level, placements);
        if (hunting && arrows < prey)
        {
            yield return Fault("initialArrowNum", $"is {arrows}, fewer than the {prey} animals placed", $"为 {arrows}，少于放置的 {prey} 只动物");
        }
        for (int i = 0; i < missions.Length; i++)
        {
            (int kind, int aim) = missions[i];
            string id = $"task_{i + 1}_id", aimField = $"task_{i + 1}_aim";
            if (missions.Take(i).Any(m => m.Kind == kind))
            {
                yield return Fault(id, $"repeats mission kind {kind}; the three missions are of three kinds", $"重复了任务类型 {kind}；三个任务的类型各不相同");
                continue;
            }
            if (aim <= 0)
            {
                yield return Fault(aimField, $"is {aim}; every mission has an aim above 0", $"为 {aim}；每个任务的目标都必须大于 0");
                continue;
            }
            if (hunting ? kind is not (ScoreMission or PreyMission or CrackShotMission) : kind is not (>= 1 and <= 5 or CrackShotMission))
            {
                yield return hunting
                    ? Fault(id, $"is {kind}; a hunting level's missions are 1 (score), 6 (shoot all prey) and 8 (crack shot)",
                        $"为 {kind}；狩猎关卡的任务只能是 1（分数）、6（射中所有猎物）和 8（百发百中）")
                    : Fault(id, $"is {kind}; a target level's missions are 1 (score), 2 (nine rings or better), 3 (ten rings), 4 (hits), 5 (bull's-eyes) and 8 (crack shot)",
                        $"为 {kind}；射靶关卡的任务只能是 1（分数）、2（不低于9环）、3（10环）、4（射中次数）、5（击中靶心）和 8（百发百中）");
                continue;
            }
            if (AimFault(kind, aim, aimField, arrows, prey, best, hunting) is DataFault tooFar)
            {
                yield return tooFar;
            }
        }
        if (missions[0].Kind == ScoreMission && missions[0].Aim > 0 && (level.medalScore < missions[0].Aim || level.medalScore > best))
        {
            yield return Fault("medalScore", $"is {level.medalScore}; the medal score lies between the pass score {missions[0].Aim} and the best score {best}",
                $"为 {level.medalScore}；奖牌分数应在过关分数 {missions[0].Aim} 和最高分 {best} 之间");
        }
    }

    // An aim the level's arrows (or animals) cannot give.
    private static DataFault? AimFault(int kind, int aim, string field, int arrows, int prey, int best, bool hunting) => kind switch
    {
        ScoreMission when aim > best => hunting
            ? Fault(field, $"is {aim}; the animals placed are worth at most {best} with {arrows} arrows", $"为 {aim}；用 {arrows} 支箭射中放置的动物最多得 {best} 分")
            : Fault(field, $"is {aim}; {arrows} arrows score at most {best} (a bull's-eye is worth 10)", $"为 {aim}；{arrows} 支箭最多得 {best} 分（靶心 10 分）"),
        >= 2 and <= 5 when aim > arrows => Fault(field, $"is {aim}, more than the {arrows} arrows can give", $"为 {aim}，超过了 {arrows} 支箭能达到的次数"),
        PreyMission when aim != prey => Fault(field, $"is {aim}; shooting all prey means the {prey} animals placed", $"为 {aim}；射中所有猎物即放置的 {prey} 只动物"),
        CrackShotMission when aim != 1 => Fault(field, $"is {aim}; a crack shot's aim is 1", $"为 {aim}；百发百中的目标为 1"),
        _ => null,
    };

    /// <summary>
    /// What is wrong with a hunting level's placements: how many it places, and each placement's kind and place on
    /// the region's hunting ground (<see cref="HuntingGround"/>). The placement is null for a fault of them all.
    /// </summary>
    public static IEnumerable<(animalOne_init? Placement, DataFault Fault)> PlacementFaults(checkOne level, IReadOnlyList<animalOne_init> placements)
    {
        if (level.targetType != 1)
        {
            yield break;
        }
        if (placements.Count is < FewestAnimals or > MostAnimals)
        {
            yield return (null, Fault("", $"places {placements.Count} animals; a hunting level places {FewestAnimals} to {MostAnimals}",
                $"放置了 {placements.Count} 只动物；狩猎关卡放置 {FewestAnimals} 到 {MostAnimals} 只"));
        }
        bool onGround = Regions.IsPlayable(level.checkType);
        var points = new List<(animalOne_init Placement, Vector3 Point)>();
        foreach (animalOne_init placement in placements)
        {
            if (placement.type is < 1 or > BirdKind)
            {
                yield return (placement, Fault("type", $"is {placement.type}; the animal kinds are 1 (deer), 2 (boar), 3 (wolf), 4 (bear) and 5 (bird)",
                    $"为 {placement.type}；动物种类只能是 1（鹿）、2（野猪）、3（狼）、4（熊）和 5（鸟）"));
            }
            bool readable = true;
            foreach ((string field, string text) in new[] { ("tr_x", placement.tr_x), ("tr_y", placement.tr_y), ("tr_z", placement.tr_z) })
            {
                if (!IsDecimalText(text))
                {
                    readable = false;
                    yield return (placement, Fault(field, $"\"{text}\" is not a number written with a point, like \"-3.75\"", $"“{text}”不是带小数点的数字（例如“-3.75”）"));
                }
            }
            if (!readable || !onGround)
            {
                continue;
            }
            var point = new Vector3(Parse(placement.tr_x), Parse(placement.tr_y), Parse(placement.tr_z));
            foreach (DataFault fault in GroundFaults(level.checkType - 1, placement, point))
            {
                yield return (placement, fault);
            }
            foreach ((animalOne_init other, Vector3 at) in points)
            {
                float apart = Vector3.Distance(at, point);
                if (apart < AnimalSpacing)
                {
                    yield return (placement, Fault("", $"stands {Number(apart)} from placement {other.id}; animals stand at least {Number(AnimalSpacing)} apart",
                        $"与动物 {other.id} 相距 {Number(apart)}；动物之间至少相距 {Number(AnimalSpacing)}"));
                }
            }
            points.Add((placement, point));
        }
    }

    // Where a placement stands against the hunting ground of region index `ground`.
    private static IEnumerable<DataFault> GroundFaults(int ground, animalOne_init placement, Vector3 point)
    {
        (float forward, float side) = HuntingGround.Locate(ground, point);
        if (forward < HuntingGround.PlacementNear || forward > HuntingGround.PlacementFar || MathF.Abs(side) > HuntingGround.PlacementHalfWidth)
        {
            yield return Fault("tr_x, tr_z", $"stand {Number(forward)} m in front of the stand and {Number(side)} m to its right; animals stand "
                + $"{Number(HuntingGround.PlacementNear)} to {Number(HuntingGround.PlacementFar)} m in front and at most {Number(HuntingGround.PlacementHalfWidth)} m to a side",
                $"位于射击台前方 {Number(forward)} 米、右侧 {Number(side)} 米处；动物应在前方 {Number(HuntingGround.PlacementNear)} 到 "
                + $"{Number(HuntingGround.PlacementFar)} 米之间，左右不超过 {Number(HuntingGround.PlacementHalfWidth)} 米");
        }
        float height = HuntingGround.GroundHeight(ground) + (placement.type == BirdKind ? HuntingGround.BirdHeight : 0f);
        if (MathF.Abs(point.Y - height) >= 0.01f)
        {
            yield return placement.type == BirdKind
                ? Fault("tr_y", $"is {placement.tr_y}; a bird is placed at {Number(height)} m, {Number(HuntingGround.BirdHeight)} m above the ground",
                    $"为 {placement.tr_y}；鸟放在 {Number(height)} 米高处，即地面以上 {Number(HuntingGround.BirdHeight)} 米")
                : Fault("tr_y", $"is {placement.tr_y}; a ground animal stands on the ground, at {Number(height)} m", $"为 {placement.tr_y}；地面动物站在地面上，即 {Number(height)} 米高处");
        }
    }

    /// <summary>Placements of a table that belong to no hunting level of the table, and placement ids used twice.</summary>
    public static IEnumerable<(animalOne_init Placement, DataFault Fault)> TableFaults(IReadOnlyList<checkOne> levels, IReadOnlyList<animalOne_init> placements)
    {
        var hunting = levels.Where(l => l.targetType == 1).Select(l => (l.checkType, l.checkID)).ToHashSet();
        var ids = new HashSet<int>();
        foreach (animalOne_init placement in placements)
        {
            if (!hunting.Contains((placement.checkType, placement.checkID)))
            {
                yield return (placement, Fault("checkType, checkID", $"are {placement.checkType}, {placement.checkID}: no hunting level (type 1) is that region and number",
                    $"为 {placement.checkType}、{placement.checkID}：没有这个区域和编号的狩猎关卡（类型 1）"));
            }
            if (!ids.Add(placement.id))
            {
                yield return (placement, Fault("id", $"{placement.id} is used by another placement too", $"{placement.id} 也被另一只动物使用"));
            }
        }
    }

    /// <summary>The placements of one level, in table order.</summary>
    public static List<animalOne_init> PlacementsOf(checkOne level, IEnumerable<animalOne_init> placements) =>
        placements.Where(p => p.checkType == level.checkType && p.checkID == level.checkID).ToList();

    private static DataFault KeptByTheGame(string field, int value) =>
        Fault(field, $"is {value}; the game keeps the player's results, so it is 0", $"为 {value}；成绩由游戏记录，此处为 0");

    private static Words RegionList()
    {
        return new Words(
            string.Join(" or ", Regions.All.Select(r => $"{r.Number} ({r.InText.English})")),
            string.Join("或", Regions.All.Select(r => $"{r.Number}（{r.InText.Chinese}）")));
    }

    private static float Parse(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    private static string Number(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    private static DataFault Fault(string field, string english, string chinese) => new(field, new Words(english, chinese));
}
