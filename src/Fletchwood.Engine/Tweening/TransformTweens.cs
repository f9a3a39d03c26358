/*
 * Builds tweens that read and write one property of a transform. Each method passes a getter and a
 * setter to DOTween.To, which registers the tween with the running loop, and SetTarget then ties
 * it to the transform so that destroying the transform, or DOKill, ends it. The getter is read
 * when the tween begins, after any delay, so the start is the value at that moment and not at the
 * call. Two tweens of the same property both write it each frame, and the later write stands.
 */
namespace Fletchwood.Engine;

/// <summary>Tweens of a transform's position, rotation and scale; each is tied to the transform.</summary>
public static class TransformTweens
{
    public static Tween DOMove(this Transform t, Vector3 end, float duration) =>
        DOTween.To(() => t.Position, v => t.Position = v, end, duration).SetTarget(t);

    public static Tween DOLocalMove(this Transform t, Vector3 end, float duration) =>
        DOTween.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).SetTarget(t);

    /// <summary>
    /// The setter reads the position afresh and replaces X alone: x = 5 on (1, 2, 3) writes (5, 2,
    /// 3). So DOMoveX, DOMoveY and DOMoveZ can run side by side, each with its own ease and
    /// duration.
    /// </summary>
    public static Tween DOMoveX(this Transform t, float end, float duration) =>
        DOTween.To(() => t.Position.X, x => t.Position = t.Position with { X = x }, end, duration).SetTarget(t);

    public static Tween DOMoveY(this Transform t, float end, float duration) =>
        DOTween.To(() => t.Position.Y, y => t.Position = t.Position with { Y = y }, end, duration).SetTarget(t);

    public static Tween DOMoveZ(this Transform t, float end, float duration) =>
        DOTween.To(() => t.Position.Z, z => t.Position = t.Position with { Z = z }, end, duration).SetTarget(t);

    /// <summary>
    /// Goes through LocalPosition in both getter and setter; mixing it with Position would start
    /// the tween from the wrong value.
    /// </summary>
    public static Tween DOLocalMoveX(this Transform t, float end, float duration) =>
        DOTween.To(() => t.LocalPosition.X, x => t.LocalPosition = t.LocalPosition with { X = x }, end, duration).SetTarget(t);

    public static Tween DOLocalMoveY(this Transform t, float end, float duration) =>
        DOTween.To(() => t.LocalPosition.Y, y => t.LocalPosition = t.LocalPosition with { Y = y }, end, duration).SetTarget(t);

    /// <summary>Turns to the world Euler angles <paramref name="endEuler"/> (degrees) the shortest way.</summary>
    public static Tween DORotate(this Transform t, Vector3 endEuler, float duration) =>
        DOTween.To(() => t.Rotation, q => t.Rotation = q, Quat.Euler(endEuler), duration).SetTarget(t);

    /// <summary>Turns to the local Euler angles <paramref name="endEuler"/> (degrees) the shortest way.</summary>
    public static Tween DOLocalRotate(this Transform t, Vector3 endEuler, float duration) =>
        DOTween.To(() => t.LocalRotation, q => t.LocalRotation = q, Quat.Euler(endEuler), duration).SetTarget(t);

    /// <summary>
    /// Takes the end rotation as it is, without the Euler conversion of DORotate.
    /// </summary>
    public static Tween DORotateQuaternion(this Transform t, Quaternion end, float duration) =>
        DOTween.To(() => t.Rotation, q => t.Rotation = q, end, duration).SetTarget(t);

    public static Tween DOScale(this Transform t, Vector3 end, float duration) =>
        DOTween.To(() => t.LocalScale, v => t.LocalScale = v, end, duration).SetTarget(t);

    /// <summary>
    /// Fills all three axes with end; uneven axes each start from their own value and arrive
    /// together.
    /// </summary>
    public static Tween DOScale(this Transform t, float end, float duration) => t.DOScale(new Vector3(end), duration);

    public static Tween DOScaleX(this Transform t, float end, float duration) =>
        DOTween.To(() => t.LocalScale.X, x => t.LocalScale = t.LocalScale with { X = x }, end, duration).SetTarget(t);

    public static Tween DOScaleY(this Transform t, float end, float duration) =>
        DOTween.To(() => t.LocalScale.Y, y => t.LocalScale = t.LocalScale with { Y = y }, end, duration).SetTarget(t);

    /// <summary>
    /// With the default OutQuad ease, going from 1 to 2 has reached 1.75 at half the duration.
    /// </summary>
    public static Tween DOScaleZ(this Transform t, float end, float duration) =>
        DOTween.To(() => t.LocalScale.Z, z => t.LocalScale = t.LocalScale with { Z = z }, end, duration).SetTarget(t);

    /// <summary>Kills the transform's tweens.</summary>
    public static int DOKill(this Transform t, bool complete = false) => DOTween.Kill(t, complete);
}
