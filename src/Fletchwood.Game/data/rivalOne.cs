namespace Fletchwood.Game;

/// <summary>One rival of the duel ladder: who they are, where and how far the match is shot, and how well they shoot.</summary>
[Serializable]
public sealed class rivalOne
{
    /// <summary>The rival's step on the ladder, from 1; beating a rival opens the next.</summary>
    public int id;

    public string nameEnglish = "";
    public string nameChinese = "";

    /// <summary>A line about the rival, shown on the ladder and before the match.</summary>
    public string traitEnglish = "";

    public string traitChinese = "";

    /// <summary>Region of the match, numbered as in the level table (<see cref="Regions"/>).</summary>
    public int checkType;

    /// <summary>Metres from the stands to the target.</summary>
    public int distance;

    /// <summary>Strongest wind the match can draw, as in the level table.</summary>
    public int windMax;

    /// <summary>The spread of the rival's aim: the standard deviation of its error each way, in thousandths of a radian.</summary>
    public float aimSpread;

    /// <summary>The share of the wind's drift the rival allows for, in percent.</summary>
    public int windRead;

    /// <summary>Coins paid for every set the player wins against this rival.</summary>
    public int coinPerSet;

    /// <summary>The colour of the rival's tunic, "#RRGGBB".</summary>
    public string tunic = "";
}
