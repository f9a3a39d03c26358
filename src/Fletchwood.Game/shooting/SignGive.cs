namespace Fletchwood.Game;

/// <summary>Held by each bow sight: its aim point, from which the arrow starts.</summary>
public sealed class SignGive : Component
{
    public GameObject? Sign;
    public Transform? blank;
}
