namespace Fletchwood.Game;

/// <summary>
/// Opens the bonus card once its scene has started, in the language asked for, and cancels it when the scene is left,
/// so that the card (which outlives scenes, as the host's screen does) stays out of the next scene's picture.
/// </summary>
public sealed class BonusCardStage : Component
{
    public bool english = true;

    protected override void Start() => Invoke(() =>
    {
        GameManager.Instance.isEnglish = english;
        Nativebridge.Instance.ShowRewardedVideoAd(() => Debug.Log("The bonus card ran to its end."));
    }, 0f);

    protected override void OnDestroy()
    {
        if (Nativebridge.Instance is { currentActivity: { BonusShowing: true } host })
        {
            host.CancelBonus();
        }
    }
}
