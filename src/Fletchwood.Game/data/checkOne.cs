namespace Fletchwood.Game;

/// <summary>One level definition: a main-line level, or a challenge level of the special list.</summary>
[Serializable]
public sealed class checkOne
{
    /// <summary>Region: 1 forest, 2 snow, 3 desert; also indexes the scene-name list from 1.</summary>
    public int checkType;

    /// <summary>Level number within its region, from 1.</summary>
    public int checkID;

    /// <summary>Level kind: 1 placed animals, 2 and 3 ring targets, 4 shooting challenge, 5 hunting challenge, 6 drones.</summary>
    public int targetType;

    /// <summary>Speed of moving targets or drones.</summary>
    public float moveSpeed;

    public int initialArrowNum;
    public int task_1_id;
    public int task_1_aim;
    public int task_2_id;
    public int task_2_aim;
    public int task_3_id;
    public int task_3_aim;
    public int medalScore;
    public int totalCoin;
    public int totalExp;

    /// <summary>Bow range the level needs.</summary>
    public int range;

    /// <summary>Strongest wind the level can draw.</summary>
    public int windMax;

    public int totalStar_get;
    public int totalScore_get;

    /// <summary>1 when the level is unlocked.</summary>
    public int inOpen;
}
