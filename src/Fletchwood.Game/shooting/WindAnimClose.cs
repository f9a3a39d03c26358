namespace Fletchwood.Game;

/// <summary>On a wind announcement: its animation calls <see cref="CloseAnim"/> at its end.</summary>
public sealed class WindAnimClose : Component
{
    public void CloseAnim() => GameObject.SetActive(false);
}
