namespace Fletchwood.Game.Tests.Support;

/// <summary>
/// Plain scoring faces for the face tests, built like the game's ring targets but with a scorer of the test's
/// choosing and the bull's-eye marker where the test wants it: the face's normal is the model's local y axis,
/// its side facing local −y looks at the player once the level entry's rotation is applied, the marker is child
/// 0 on the face, the solid face is on the face layer, and the trigger volume lies just in front of it.
/// </summary>
public static class TestTargets
{
    public const float FaceSize = 8f;
    public const float TriggerDepth = 0.5f;

    /// <summary>A face scored by <typeparamref name="T"/>, its bull's-eye <paramref name="markerOffset"/> from the face's centre (in the model's frame).</summary>
    public static Prefab RingTarget<T>(string name, Vector3 markerOffset = default) where T : Component, new() => new(name, () =>
    {
        var root = new GameObject(name);
        root.AddComponent<T>();
        BoxCollider trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0f, -TriggerDepth / 2f, 0f);
        trigger.Size = new Vector3(FaceSize + 0.2f, TriggerDepth, FaceSize + 0.2f);

        var marker = new GameObject("Blank");
        marker.Transform.SetParent(root.Transform, false);
        marker.Transform.LocalPosition = markerOffset;
        marker.AddComponent<Blank>();

        var face = new GameObject("Face") { Layer = TargetScoring.FaceLayer };
        face.Transform.SetParent(root.Transform, false);
        BoxCollider solid = face.AddComponent<BoxCollider>();
        solid.Center = new Vector3(0f, 0.05f, 0f);
        solid.Size = new Vector3(FaceSize, 0.1f, FaceSize);
        return root;
    });
}
