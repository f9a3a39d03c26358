/*
 * Moves a small rig along fixed formulas of the time, samples it into a FlightRecording, and
 * compares the poses that Apply puts back with those noted on the way. A recording is used in a
 * set order: Begin with the arrow and the movers, Sample with rising times, then Apply for any
 * moment. Hold comes before playback and Release after it when the objects must return to the
 * poses they had. The tests cover exact and in-between moments, times outside the recording, more
 * samples than it can keep, and an object destroyed halfway.
 */
namespace Fletchwood.Game.Tests.Shooting;

// A flight kept pose by pose plays back the poses it kept, and gives every object back the pose it had.
public sealed class FlightRecordingTests
{
    /// <summary>
    /// Leg and Parked are children of Mover. Begin is handed only the arrow and the mover, so an
    /// ObjectCount of 4 shows that children are recorded too.
    /// </summary>
    private readonly record struct Rig(Transform Arrow, Transform Mover, Transform Leg, Transform Parked);

    // An arrow, and a mover with a leg that swings: both moved by a formula of the time.
    private static Rig Build()
    {
        var arrow = new GameObject("Arrow").Transform;
        var mover = new GameObject("Mover").Transform;
        var leg = new GameObject("Leg").Transform;
        leg.SetParent(mover, false);
        var parked = new GameObject("Parked").Transform;
        parked.SetParent(mover, false);
        parked.LocalPosition = new Vector3(0f, 2f, 0f);
        return new Rig(arrow, mover, leg, parked);
    }

    /// <summary>
    /// Sets each pose from the time alone, so any moment can be reproduced. At 0.5 s the arrow is
    /// at x = 36, y = 2 + 1.5 - 1.225 = 2.275 and z = 0.25. Parked is left out on purpose: its
    /// local position must stay at (0, 2, 0) throughout.
    /// </summary>
    private static void Move(Rig rig, double time)
    {
        float t = (float)time;
        rig.Arrow.SetPositionAndRotation(new Vector3(72f * t, 2f + 3f * t - 4.9f * t * t, 0.5f * t), Quat.Euler(-10f * t, 90f, 0f));
        rig.Mover.SetPositionAndRotation(new Vector3(30f, 0f, 2f * t), Quat.Euler(0f, 40f * t, 0f));
        rig.Leg.LocalRotation = Quat.Euler(30f * MathF.Sin(6f * t), 0f, 0f);
    }

    /// <summary>
    /// Compares the rotations by the absolute value of their dot product, because a quaternion and
    /// its negative describe the same turn.
    /// </summary>
    private static void AssertPose(Vector3 position, Quaternion rotation, Transform actual, bool world, string what)
    {
        (Vector3 p, Quaternion q) = world ? (actual.Position, actual.Rotation) : (actual.LocalPosition, actual.LocalRotation);
        Assert.True(Vector3.Distance(position, p) < 1e-4f, $"{what}: {p}, recorded {position}");
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, q)) > 0.99999f, $"{what}: {q}, recorded {rotation}");
    }

    [Fact]
    public void Every_recorded_moment_is_played_back_as_it_was_and_between_two_the_poses_lie_between()
    {
        using var run = new GameHost().Start();
        Rig rig = Build();
        var recording = new FlightRecording();
        recording.Begin(rig.Arrow, new[] { rig.Mover });
        Assert.Equal(4, recording.ObjectCount);
        var kept = new List<(double Time, Vector3 Arrow, Quaternion ArrowTurn, Vector3 Mover, Quaternion Leg)>();
        // Takes 61 samples 0.02 s apart, from 0 to 1.2 s, so kept[i] belongs to the time i × 0.02.
        for (int step = 0; step <= 60; step++)
        {
            double time = step * 0.02;
            Move(rig, time);
            recording.Sample(time);
            kept.Add((time, rig.Arrow.Position, rig.Arrow.Rotation, rig.Mover.LocalPosition, rig.Leg.LocalRotation));
        }
        // The objects stand elsewhere now; every kept moment brings them back there.
        Move(rig, 5.0);
        foreach ((double time, Vector3 arrow, Quaternion arrowTurn, Vector3 mover, Quaternion leg) in kept)
        {
            recording.Apply(time);
            AssertPose(arrow, arrowTurn, rig.Arrow, world: true, $"the arrow at {time}");
            Assert.True(Vector3.Distance(mover, rig.Mover.LocalPosition) < 1e-4f, $"the mover at {time}");
            Assert.True(MathF.Abs(Quaternion.Dot(leg, rig.Leg.LocalRotation)) > 0.99999f, $"the leg at {time}");
            Assert.Equal(new Vector3(0f, 2f, 0f), rig.Parked.LocalPosition);
        }
        // 0.51 lies midway between sample 25 at 0.50 and sample 26 at 0.52. The arrow's x must
        // therefore be halfway between 36 and 37.44, which is 36.72.
        recording.Apply(0.51);
        Vector3 between = rig.Arrow.Position;
        Assert.InRange(between.X, kept[25].Arrow.X, kept[26].Arrow.X);
        Assert.Equal(kept[25].Arrow.X + (kept[26].Arrow.X - kept[25].Arrow.X) * 0.5f, between.X, 3);
        // Before its start and after its end, the recording holds its first and last poses.
        recording.Apply(-1.0);
        AssertPose(kept[0].Arrow, kept[0].ArrowTurn, rig.Arrow, world: true, "before the start");
        recording.Apply(9.0);
        AssertPose(kept[^1].Arrow, kept[^1].ArrowTurn, rig.Arrow, world: true, "after the end");
    }

    [Fact]
    public void Held_poses_are_given_back_and_a_long_flight_keeps_its_last_samples()
    {
        using var run = new GameHost().Start();
        Rig rig = Build();
        var recording = new FlightRecording();
        recording.Begin(rig.Arrow, new[] { rig.Mover });
        // Goes 40 samples past the capacity, so the first 40 are dropped: the recording then
        // starts at sample 40, at 0.8 s, and still ends at the last one taken.
        int steps = FlightRecording.Capacity + 40;
        for (int step = 0; step < steps; step++)
        {
            Move(rig, step * 0.02);
            recording.Sample(step * 0.02);
        }
        Assert.Equal(FlightRecording.Capacity, recording.Count);
        Assert.Equal(40 * 0.02, recording.StartTime, 6);
        Assert.Equal((steps - 1) * 0.02, recording.EndTime, 6);

        // The arrow stuck in the mover after its last step: held, played back, given back.
        rig.Arrow.SetParent(rig.Leg, worldPositionStays: true);
        (Vector3 arrowAt, Quaternion legAt, Vector3 moverAt) = (rig.Arrow.LocalPosition, rig.Leg.LocalRotation, rig.Mover.Position);
        // Hold has to come before Apply, which overwrites the very poses that Release is to give
        // back.
        recording.Hold();
        recording.Apply(recording.StartTime);
        // Shows that playback really moved the mover; without this, the checks after Release would
        // pass even if nothing had happened.
        Assert.NotEqual(moverAt, rig.Mover.Position);
        recording.Release();
        Assert.Equal(arrowAt, rig.Arrow.LocalPosition);
        Assert.Equal(legAt, rig.Leg.LocalRotation);
        Assert.Equal(moverAt, rig.Mover.Position);
    }

    [Fact]
    public void An_object_taken_away_mid_flight_keeps_its_last_pose_and_is_left_alone()
    {
        using var run = new GameHost().Start();
        Rig rig = Build();
        var recording = new FlightRecording();
        recording.Begin(rig.Arrow, new[] { rig.Mover });
        Move(rig, 0.0);
        recording.Sample(0.0);
        // The leg goes between two samples, and the step lets the destruction take effect before
        // the next one is taken.
        EngineObject.Destroy(rig.Leg.GameObject);
        run.Host.Step();
        rig.Arrow.Position += Vec3.Right;
        recording.Sample(0.02);
        recording.Apply(0.0);
        recording.Hold();
        recording.Release();
        // A destroyed object converts to false. Reaching this line also shows that Sample, Apply,
        // Hold and Release all ran without throwing on the missing leg.
        Assert.False(rig.Leg);
    }
}
