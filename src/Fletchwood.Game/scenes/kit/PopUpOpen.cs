namespace Fletchwood.Game;

/// <summary>Opens a pop-up's body the game's way each time it is shown: from a flat line, its height grows to full in 0.2 s.</summary>
public sealed class PopUpOpen : Component
{
    public const float OpenSeconds = 0.2f;

    /// <summary>The body that grows; the object's own transform when unset.</summary>
    public Transform? body;

    protected override void OnEnable()
    {
        Transform target = body ?? Transform;
        target.LocalScale = new Vector3(1f, 0f, 1f);
        target.DOScaleY(1f, OpenSeconds);
    }
}
