namespace Fletchwood.Game;

/// <summary>Cancels the bonus card when its test scene is left.</summary>
public sealed class BonusCardStage : Component
{
    protected override void OnDestroy() => FindObjectOfType<DesktopHost>()?.CancelBonus();
}
