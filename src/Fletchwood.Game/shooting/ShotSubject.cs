namespace Fletchwood.Game;

/// <summary>
/// Marks something that moves and that an arrow may meet (a moving target's carriage, a drone, a knock-down
/// target, an animal): while it is enabled, every shot's flight is recorded with its pose and the poses of
/// everything below it, so that a replay shows it moving as it did.
/// </summary>
public sealed class ShotSubject : Component
{
    private static readonly List<Transform> Subjects = new();

    /// <summary>Every enabled subject, in the order they were enabled.</summary>
    public static IReadOnlyList<Transform> All => Subjects;

    protected override void OnEnable() => Subjects.Add(Transform);

    protected override void OnDisable() => Subjects.Remove(Transform);
}
