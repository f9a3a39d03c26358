namespace Fletchwood.Game;

/// <summary>One animal placement as the table stores it: the coordinates are decimal text with a point.</summary>
[Serializable]
public sealed class animalOne_init
{
    public int checkType;
    public int checkID;
    public int id;

    /// <summary>Animal kind 1..5; the level creates kind k from its template k − 1.</summary>
    public int type;

    public string tr_x = "";
    public string tr_y = "";
    public string tr_z = "";
}
