namespace Fletchwood.Game;

/// <summary>The pause panel's continue button: the same toggle as the pause button, and what the back key presses while paused.</summary>
public sealed class CoutinueBtn : Component
{
    protected override void Awake()
    {
        Button button = GameObject.GetComponent<Button>()!;
        button.IsCancel = true;
        button.OnClick.AddListener(PauseToggle.Toggle);
    }
}
