namespace Fletchwood.Game;

/// <summary>
/// Builds a settings test scene's screen once the game state is awake and set to the scene's language, then
/// opens it on the scene's page and lets its pop-up stand at once for the picture.
/// </summary>
public sealed class SettingsStage : Component
{
    public bool english = true;
    public int page;

    protected override void Awake()
    {
        GameManager.Instance.isEnglish = english;
        Instantiate(new Prefab("Canvas", () =>
        {
            Canvas canvas = UIKit.CreateCanvas();
            UIKit.Backdrop(canvas.Transform, MenuArt.Instance.Backdrop);
            SettingsScreenBuilder.Build(canvas.Transform);
            return canvas.GameObject;
        }));
    }

    protected override void Start()
    {
        EventCenter.Broadcast(EventType.OpenOption);
        FindObjectOfType<SettingsScreen>()!.ShowPage(page);
        foreach (GameObject root in GameObject.Scene.RootObjects)
        {
            foreach (Transform t in root.GetComponentsInChildren<Transform>(includeInactive: true))
            {
                DOTween.Kill(t, complete: true);
            }
        }
    }
}
