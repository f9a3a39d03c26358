namespace Fletchwood.Game;

/// <summary>
/// Keeps the player's shooting statistics for the whole run: every arrow released and how each shot ended,
/// over all regions and region by region, the animals taken by kind, and the last ring hits where they struck.
/// It counts as the shots are released and resolved (nothing runs per frame, and a count allocates nothing once a
/// region and a kind have their entries), and writes its own save file when a level is left and when the game ends.
/// </summary>
public sealed class ShotStatistics : Component
{
    public const string SaveFile = "statisticsSaveData.json";

    /// <summary>How many ring hits the grouping keeps.</summary>
    public const int GroupingSize = 200;

    public static ShotStatistics instance = null!;

    public static ShotStatistics Instance => instance;

    public StatisticsData data = new();

    // The kinds' code names, made once: a count looks its kind up without making a name.
    private static readonly Dictionary<AnimalType, string> KindNames = Enum.GetValues<AnimalType>().ToDictionary(kind => kind, kind => kind.ToString());

    private CallBack? _released;
    private CallBack<ShotFacts>? _resolved;
    private bool _changed;

    protected override void Awake()
    {
        // A second copy (the start scene entered again) goes away at the end of the frame, counting nothing.
        if (!RunKeeper.TryClaim(ref instance, this))
        {
            return;
        }
        readData();
        _released = Released;
        _resolved = Resolved;
        EventCenter.AddListener(EventType.ShootArrow, _released);
        EventCenter.AddListener(EventType.ShotResolved, _resolved);
    }

    protected override void OnDestroy()
    {
        if (_released is null || _resolved is null)
        {
            return;
        }
        EventCenter.RemoveListener(EventType.ShootArrow, _released);
        EventCenter.RemoveListener(EventType.ShotResolved, _resolved);
        saveData();
        if (instance == this)
        {
            instance = null!;
        }
    }

    public void readData()
    {
        data = GameDataFiles.ReadSavedOr(SaveFile, Fresh, "no statistics yet", "统计数据存在", "统计数据不存在", t => t.shots);
        int dropped = data.animals.RemoveAll(a => a is null) + data.grouping.RemoveAll(h => h is null);
        if (dropped > 0)
        {
            Debug.LogWarning($"The statistics held {dropped} empty entries; they were left out.");
        }
        if (data.grouping.Count > GroupingSize)
        {
            data.grouping.RemoveRange(0, data.grouping.Count - GroupingSize);
        }
        BringIntoRange();
    }

    // A file edited by hand can hold anything: counts below zero are taken as zero, rings outside 1 to 11 as the nearest.
    private void BringIntoRange()
    {
        int changed = 0;
        foreach (ShotCount count in data.shots)
        {
            changed += NotNegative(ref count.arrows) + NotNegative(ref count.hits) + NotNegative(ref count.ringArrows)
                + NotNegative(ref count.ringSum) + NotNegative(ref count.streak) + NotNegative(ref count.bestStreak);
        }
        foreach (AnimalCount animal in data.animals)
        {
            changed += NotNegative(ref animal.taken);
        }
        foreach (RingHit hit in data.grouping)
        {
            int ring = Math.Clamp(hit.ring, 1, 11);
            changed += ring == hit.ring ? 0 : 1;
            hit.ring = ring;
        }
        if (changed > 0)
        {
            Debug.LogWarning($"The statistics held {changed} numbers the game cannot count to; they were brought into range.");
        }
    }

    private static int NotNegative(ref int value)
    {
        if (value >= 0)
        {
            return 0;
        }
        value = 0;
        return 1;
    }

    /// <summary>Writes the save file when something was counted since the last write.</summary>
    public void saveData()
    {
        if (!_changed)
        {
            return;
        }
        GameDataFiles.Write(SaveFile, data);
        _changed = false;
        Debug.LogDebug("保存统计数据");
    }

    /// <summary>The shots of every region together.</summary>
    public ShotCount Overall => data.shots[0];

    /// <summary>The shots of <paramref name="region"/>, or null when none was shot there.</summary>
    public ShotCount? Region(int region)
    {
        for (int i = 1; i < data.shots.Count; i++)
        {
            if (data.shots[i].region == region)
            {
                return data.shots[i];
            }
        }
        return null;
    }

    /// <summary>How many animals of <paramref name="kind"/> were taken.</summary>
    public int Taken(AnimalType kind) => FindAnimal(KindNames[kind])?.taken ?? 0;

    private void Released()
    {
        Overall.arrows++;
        RegionEntry(GameManager.Instance.SceneID).arrows++;
        _changed = true;
    }

    private void Resolved(ShotFacts shot)
    {
        Count(Overall, shot);
        Count(RegionEntry(shot.region), shot);
        if (shot.ending == ShotEnding.Animal)
        {
            string kind = KindNames[shot.animal];
            AnimalCount entry = FindAnimal(kind) ?? AddAnimal(kind);
            entry.taken++;
        }
        if (shot.ending == ShotEnding.Face && shot.ring >= 1)
        {
            Group(shot);
        }
        _changed = true;
    }

    private static void Count(ShotCount count, ShotFacts shot)
    {
        if (shot.IsHit)
        {
            count.hits++;
            count.streak++;
            count.bestStreak = Math.Max(count.bestStreak, count.streak);
        }
        else
        {
            count.streak = 0;
        }
        if (shot.ending == ShotEnding.Face || (shot.ending == ShotEnding.Missed && shot.levelType is not (1 or 5)))
        {
            count.ringArrows++;
            count.ringSum += shot.ending == ShotEnding.Face ? Math.Min(shot.ring, 10) : 0;
        }
    }

    // The grouping's oldest hit makes room for the newest, reusing its entry.
    private void Group(ShotFacts shot)
    {
        List<RingHit> grouping = data.grouping;
        RingHit hit;
        if (grouping.Count < GroupingSize)
        {
            hit = new RingHit();
        }
        else
        {
            hit = grouping[0];
            grouping.RemoveAt(0);
        }
        Vector2 point = RingTable.OnStandingFace(RingTable.For(shot.face), shot.faceOffset, shot.ring);
        hit.x = MathF.Round(point.X, 4);
        hit.y = MathF.Round(point.Y, 4);
        hit.ring = shot.ring;
        grouping.Add(hit);
    }

    private ShotCount RegionEntry(int region)
    {
        if (Region(region) is ShotCount found)
        {
            return found;
        }
        var count = new ShotCount { region = region };
        data.shots.Add(count);
        return count;
    }

    private AnimalCount? FindAnimal(string kind)
    {
        foreach (AnimalCount entry in data.animals)
        {
            if (entry.kind == kind)
            {
                return entry;
            }
        }
        return null;
    }

    private AnimalCount AddAnimal(string kind)
    {
        var entry = new AnimalCount { kind = kind };
        data.animals.Add(entry);
        return entry;
    }

    private static StatisticsData Fresh() => new() { shots = { new ShotCount() } };
}
