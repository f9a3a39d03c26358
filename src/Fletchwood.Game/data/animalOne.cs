namespace Fletchwood.Game;

/// <summary>One animal placement in memory.</summary>
public sealed class animalOne
{
    public int checkType;
    public int checkID;
    public int id;
    public int type;
    public float tr_x;
    public float tr_y;
    public float tr_z;
}
