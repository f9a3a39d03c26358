namespace Fletchwood.Game;

/// <summary>One achievement with the player's progress on it.</summary>
[Serializable]
public sealed class achieveOne
{
    public int id;

    /// <summary>What is measured: 1 open main-line levels, 2 stars, 3 three-star levels, 4 an owned equipment item. Below 1 ends the list.</summary>
    public int tabId;

    /// <summary>Translation key of the achievement's text; also its analytics page.</summary>
    public string languageId = "";

    public string explain = "";

    /// <summary>Equipment achievements: the item level (<c>leve</c>) required.</summary>
    public int level;

    /// <summary>Equipment achievements: the equipment type plus 3 (4 bow, 5 arrow, 6 the third kind).</summary>
    public int type;

    /// <summary>Measured achievements: the value to reach.</summary>
    public int aim;

    public int rewordType;

    /// <summary>Coins paid when the reward is claimed.</summary>
    public int rewordNum;

    /// <summary>0 not met, 1 met and waiting, 2 claimed.</summary>
    public int get;
}
