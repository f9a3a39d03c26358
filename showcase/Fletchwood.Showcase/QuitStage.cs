namespace Fletchwood.Game;

/// <summary>Builds the quit test scene's menu corner and pop-up in the scene's language, then asks, the pop-up standing at once.</summary>
public sealed class QuitStage : Component
{
    public bool english = true;

    protected override void Awake()
    {
        GameManager.Instance.isEnglish = english;
        Instantiate(new Prefab("Canvas", () =>
        {
            Canvas canvas = UIKit.CreateCanvas();
            UIKit.Backdrop(canvas.Transform, MenuArt.Instance.Backdrop);
            RectTransform menu = RectTransform.Create("MainMenu", canvas.Transform);
            menu.Stretch();
            QuitConfirmBuilder.Build(menu.Transform, canvas.Transform);
            return canvas.GameObject;
        }));
    }

    protected override void Start()
    {
        QuitConfirm quit = FindObjectOfType<QuitConfirm>()!;
        quit.Ask();
        DOTween.Kill(quit.Transform.GetChild(0), complete: true);
    }
}
