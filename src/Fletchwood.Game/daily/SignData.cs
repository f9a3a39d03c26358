namespace Fletchwood.Game;

/// <summary>One sign-in day's reward.</summary>
public sealed class SignData
{
    public int id;
    public SignType type;
    public int num;
}
