namespace Fletchwood.Game;

/// <summary>
/// The one way the menus' pop-ups grow and shrink: the body opens from a flat line to full height in
/// 0.2 s and closes the same way back.
/// </summary>
public static class PopUp
{
    public const float Duration = 0.2f;

    /// <summary>Flattens the body and grows it to full height.</summary>
    public static Tween Grow(Transform body)
    {
        body.LocalScale = new Vector3(1f, 0f, 1f);
        return body.DOScaleY(1f, Duration);
    }

    /// <summary>Shrinks the body to a flat line; <paramref name="done"/> runs when it is flat.</summary>
    public static Tween Shrink(Transform body, Action done) => body.DOScaleY(0f, Duration).OnComplete(done);
}
