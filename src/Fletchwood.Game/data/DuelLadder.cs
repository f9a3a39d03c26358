namespace Fletchwood.Game;

/// <summary>
/// Keeps the duel ladder for the whole run: the rivals (shipped, never saved) and the player's record against
/// each (saved in its own file): which rivals are open, wins, losses and the best match. Beating a rival opens
/// the next. The records follow the rivals by their ladder step, so a later ladder with more rivals keeps
/// every record and adds the new rivals locked.
/// </summary>
public sealed class DuelLadder : Component
{
    public const string Resource = "rivalData";
    public const string SaveFile = "duelSaveData.json";

    public static DuelLadder instance = null!;

    public static DuelLadder Instance => instance;

    /// <summary>The rivals, in ladder order.</summary>
    public List<rivalOne> rivals = new();

    /// <summary>The player's record against each rival, in ladder order; records of rivals no longer shipped follow them.</summary>
    public List<duelOne> results = new();

    protected override void Awake()
    {
        // A second copy (the start scene entered again) goes away at the end of the frame but still loads.
        RunKeeper.Claim(ref instance, this);
        readData();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null!;
        }
    }

    public void readData()
    {
        rivals = new List<rivalOne>(GameDataFiles.ReadShipped<rivalData>(Resource, t => t.rivals).rivals);
        duelSaveData saved = GameDataFiles.ReadSavedOr(SaveFile, () => new duelSaveData(), "a new ladder", "对决保存数据存在", "对决保存数据不存在", t => t.results);
        results = Align(rivals, saved.results);
    }

    /// <summary>Writes the player's records whole.</summary>
    public void saveData() => GameDataFiles.Write(SaveFile, new duelSaveData { results = results });

    /// <summary>The rival of a ladder step, or null.</summary>
    public rivalOne? Rival(int id) => rivals.Find(r => r.id == id);

    /// <summary>The player's record against the rival of a ladder step (a locked, empty one for a step the ladder lacks).</summary>
    public duelOne Record(int id) => results.Find(r => r.id == id) ?? new duelOne { id = id };

    public bool IsOpen(int id) => Record(id).inOpen == 1;

    /// <summary>
    /// The level record a match against <paramref name="rival"/> is played as: its region, its step as the level
    /// number, the duel's type, three arrows a set, its wind, and the range that puts the target at its distance.
    /// </summary>
    public static checkOne LevelOf(rivalOne rival) => new()
    {
        checkType = rival.checkType,
        checkID = rival.id,
        targetType = DuelMatch.LevelType,
        initialArrowNum = DuelMatch.ArrowsPerSet,
        totalCoin = rival.coinPerSet,
        range = RegionLayout.RangeAt(rival.distance),
        windMax = rival.windMax,
        inOpen = 1,
    };

    /// <summary>The rival after <paramref name="id"/> on the ladder, or null after the last.</summary>
    public rivalOne? NextRival(int id)
    {
        int at = rivals.FindIndex(r => r.id == id);
        return at >= 0 && at + 1 < rivals.Count ? rivals[at + 1] : null;
    }

    /// <summary>The rival the ladder offers now: the first open one not yet beaten, or the last open one.</summary>
    public rivalOne? Current => rivals.Find(r => IsOpen(r.id) && Record(r.id).wins == 0) ?? rivals.FindLast(r => IsOpen(r.id));

    // What the statistics read.

    /// <summary>Matches won, over all rivals.</summary>
    public int Wins => results.Sum(r => r.wins);

    /// <summary>Matches lost, over all rivals.</summary>
    public int Losses => results.Sum(r => r.losses);

    /// <summary>Rivals beaten at least once.</summary>
    public int RivalsBeaten => results.Count(r => r.wins > 0);

    /// <summary>
    /// Books a finished match: a win or a loss, the best match kept, and on a win the next rival opened; then
    /// saves. Returns whether this was the first win against the rival.
    /// </summary>
    public bool Book(int id, bool won, int setPointsFor, int setPointsAgainst)
    {
        duelOne record = results.Find(r => r.id == id) ?? AddRecord(id);
        bool firstWin = won && record.wins == 0;
        if (won)
        {
            record.wins++;
            if (NextRival(id) is rivalOne next)
            {
                Record(next.id).inOpen = 1;
            }
        }
        else
        {
            record.losses++;
        }
        if (IsBetter(setPointsFor, setPointsAgainst, record))
        {
            record.bestFor = setPointsFor;
            record.bestAgainst = setPointsAgainst;
        }
        saveData();
        return firstWin;
    }

    /// <summary>A win beats a loss; between two wins or two losses the wider margin for the player, then more set points.</summary>
    private static bool IsBetter(int setPointsFor, int setPointsAgainst, duelOne best)
    {
        if (best.bestFor == 0 && best.bestAgainst == 0)
        {
            return true;
        }
        bool won = setPointsFor > setPointsAgainst, bestWon = best.bestFor > best.bestAgainst;
        if (won != bestWon)
        {
            return won;
        }
        int margin = setPointsFor - setPointsAgainst, bestMargin = best.bestFor - best.bestAgainst;
        return margin != bestMargin ? margin > bestMargin : setPointsFor > best.bestFor;
    }

    private duelOne AddRecord(int id)
    {
        var record = new duelOne { id = id };
        results.Add(record);
        return record;
    }

    /// <summary>
    /// One record per rival in ladder order, taken from the saved ones by step: the first rival is always open,
    /// and so is every rival after one that was beaten. Saved records of rivals the ladder no longer holds are
    /// kept at the end, so that saving loses nothing.
    /// </summary>
    public static List<duelOne> Align(List<rivalOne> rivals, List<duelOne> saved)
    {
        var aligned = new List<duelOne>(rivals.Count);
        for (int i = 0; i < rivals.Count; i++)
        {
            duelOne record = saved.Find(r => r.id == rivals[i].id) ?? new duelOne { id = rivals[i].id };
            if (i == 0 || aligned[i - 1].wins > 0)
            {
                record.inOpen = 1;
            }
            aligned.Add(record);
        }
        aligned.AddRange(saved.Where(r => !aligned.Contains(r) && rivals.TrueForAll(rival => rival.id != r.id)));
        return aligned;
    }
}
