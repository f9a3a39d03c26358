namespace Fletchwood.Game.Tests.Support;

/// <summary>
/// Ring target stand-ins built like the real templates: the face's normal is the model's local y axis,
/// its painted side faces local −y (towards the player once the level entry's rotation is applied), the
/// bull's-eye marker is child 0 on the face, the solid face is on the face layer, and the trigger volume
/// lies just in front of it.
/// </summary>
public static class TestTargets
{
    public const float FaceSize = 3.6f;
    public const float TriggerDepth = 0.5f;

    public static Prefab Standing() => RingTarget("StandingTarget");

    public static Prefab Moving() => RingTarget("MovingTarget");

    private static Prefab RingTarget(string name) => new(name, () =>
    {
        var root = new GameObject(name);
        root.AddComponent<Target>();
        BoxCollider trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0f, -TriggerDepth / 2f, 0f);
        trigger.Size = new Vector3(FaceSize + 0.2f, TriggerDepth, FaceSize + 0.2f);

        var marker = new GameObject("Blank");
        marker.Transform.SetParent(root.Transform, false);
        marker.AddComponent<Blank>();

        var face = new GameObject("Face") { Layer = TargetScoring.FaceLayer };
        face.Transform.SetParent(root.Transform, false);
        BoxCollider solid = face.AddComponent<BoxCollider>();
        solid.Center = new Vector3(0f, 0.05f, 0f);
        solid.Size = new Vector3(FaceSize, 0.1f, FaceSize);
        return root;
    });
}
