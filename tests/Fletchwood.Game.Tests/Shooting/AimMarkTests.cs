/*
 * Compares the aim mark's predicted strike point with where an arrow really lands, and checks what
 * the mark shows and hides. Each test enters the first forest level with its own LevelRun, starts
 * play, and steps the host a frame so that the mark, sight and ring catch up with the aim or the
 * setting. The aimMark setting switches between two displays: the mark with the ready ring round
 * it, or the bow's sight with the ring on the view's axis.
 */
namespace Fletchwood.Game.Tests.Shooting;

public sealed class AimMarkTests
{
    [Fact]
    public void The_mark_lies_where_a_windless_arrow_lands_and_only_while_the_bow_is_ready()
    {
        using var run = new LevelRun(testLevel: true);
        run.Enter(run.Level(1, 1));
        run.Game.levelWindStrength = 0;
        run.StartPlaying();
        AimMark aim = EngineObject.FindObjectOfType<AimMark>()!;

        // Aim a little low and left of the bull's-eye, so that the mark must allow for the drop to find the face.
        run.Rig.Transform.EulerAngles += new Vector3(-0.4f, -0.3f, 0f);
        run.Host.Step();
        Assert.True(aim.mark.GameObject.ActiveSelf);
        Vector3 predicted = aim.Strike()!.Value;
        // The point as far off along the bare aim; its height above the prediction is the drop
        // allowed for.
        Vector3 aimedStraight = run.Rig.Transform.Position + run.Rig.Transform.Forward * Vector3.Distance(run.Rig.Transform.Position, predicted);
        Assert.True(aimedStraight.Y - predicted.Y > 0.05f, "the mark allows for the drop");

        run.Host.KeyDown(KeyCode.Space);
        // A release during the zoom-in would shoot nothing, so the shot waits for its end.
        run.Host.StepUntil(() => run.Rig.zoom == 0 && run.Rig.ctl, 120, "the zoom-in");
        // Read again just before the release, so that it belongs to the aim the arrow leaves with.
        predicted = aim.Strike()!.Value;
        run.Host.KeyUp(KeyCode.Space);
        run.Host.Step();
        Assert.False(aim.mark.GameObject.ActiveSelf);
        run.WaitForResolution();
        // The arrow's Right axis points along its flight, so half a length that way from its
        // position is the head.
        Vector3 landed = run.LastArrow.Transform.Position + run.LastArrow.Transform.Right * (ArrowArt.Length * 0.5f);
        Assert.True(Vector3.Distance(predicted, landed) < 0.15f, $"the mark said {predicted}, the arrow's head is at {landed}");
    }

    [Fact]
    public void The_mark_is_turned_off_by_its_setting()
    {
        using var run = new LevelRun(testLevel: true);
        run.Enter(run.Level(1, 1));
        run.StartPlaying();
        AimMark aim = EngineObject.FindObjectOfType<AimMark>()!;
        run.Host.Step();
        Assert.True(aim.mark.GameObject.ActiveSelf);
        GameSettings.Instance.Set("aimMark", 0);
        run.Host.Step();
        Assert.False(aim.mark.GameObject.ActiveSelf);
    }

    [Fact]
    public void While_the_mark_is_on_the_sight_is_put_away_and_the_ready_ring_rings_the_mark()
    {
        using var run = new LevelRun(testLevel: true);
        run.Enter(run.Level(1, 1));
        run.Game.levelWindStrength = 0;
        run.StartPlaying();
        AimMark aim = EngineObject.FindObjectOfType<AimMark>()!;
        HandCtl hand = run.Rig.GetComponentInChildren<HandCtl>(includeInactive: true)!;
        Transform ring = run.Rig.ReadyEffect!.Transform;
        run.Host.Step();

        Vector3 eye = run.Rig.Transform.Position;
        Vector3 toStrike = (aim.Strike()!.Value - eye).Normalized();
        Vector3 toRing = (ring.Position - eye).Normalized();
        // Both are unit vectors from the eye, so a dot product above 0.99999 allows about a
        // quarter of a degree between them.
        Assert.True(Vector3.Dot(toStrike, toRing) > 0.99999f, $"the ring lies along {toRing}, the strike along {toStrike}");
        Assert.All(hand.Aims, sight => Assert.False(sight.GetComponent<SignGive>()!.Sign!.ActiveSelf));

        GameSettings.Instance.Set("aimMark", 0);
        run.Host.Step();
        // Back on the view's axis, round the sight.
        Assert.True(Vector3.Dot(run.Rig.Transform.Forward, (ring.Position - eye).Normalized()) > 0.99999f);
        Assert.All(hand.Aims, sight => Assert.True(sight.GetComponent<SignGive>()!.Sign!.ActiveSelf));
    }
}
