namespace Fletchwood.Game;

/// <summary>The pause panel's continue button: the same toggle as the pause button.</summary>
public sealed class CoutinueBtn : Component
{
    protected override void Awake() => GameObject.GetComponent<Button>()!.OnClick.AddListener(PauseToggle.Toggle);
}
