/*
 * A click hides the banner, closes the bird audio, reports the press and broadcasts ComeBack last,
 * so the level tag is read before any listener reacts.
 */
namespace Fletchwood.Game;

/// <summary>Leaves the level for the main menu.</summary>
public sealed class ComeBackBtn : Component
{
    protected override void Awake() => GameObject.GetComponent<Button>()!.OnClick.AddListener(ComeBack);

    private static void ComeBack()
    {
        Nativebridge.Instance.ShowBanner(false);
        AudioManager.BirdBgmAudioClose();
        Nativebridge.Instance.reportAnalytics("button", LevelTag.Current + "ComeBackBtn", "0");
        EventCenter.Broadcast(EventType.ComeBack);
    }
}
