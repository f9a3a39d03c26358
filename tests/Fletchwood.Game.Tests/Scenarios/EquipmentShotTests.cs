namespace Fletchwood.Game.Tests.Scenarios;

/// <summary>The shop's attributes as a shot shows them: the arrow's flight is its launch speed, the bow's stability its hold against the wind.</summary>
public sealed class EquipmentShotTests
{
    private static void Equip(string id)
    {
        equipmentOne item = equipManager.Instance.getOneData(id);
        foreach (equipmentOne other in equipManager.Instance.data.Where(e => e.type == item.type))
        {
            other.equip = 0;
        }
        (item.get, item.equip) = (1, 1);
    }

    private readonly record struct Flight(float Speed, float DropPerSquareMetre, float Seconds);

    // A level shot straight ahead: the launch speed, how far below the launch line the arrow came down for its
    // distance (gravity's g / 2v²), and how long it flew.
    private static Flight ShootStraight(string arrow)
    {
        using var run = new LevelRun(testLevel: true);
        Equip(arrow);
        run.Enter(run.Level(1, 1));
        run.StartPlaying();
        run.DragAndRelease(0f, 0f, 1);
        Rigidbody body = run.LastArrow.GetComponent<Rigidbody>()!;
        Vector3 start = run.LastArrow.Transform.Position, direction = body.Velocity.Normalized();
        float speed = body.Velocity.Length();
        float seconds = run.WaitForResolution() * run.Host.FrameTime;
        Vector3 end = run.LastArrow.Transform.Position;
        float along = Vector3.Dot(end - start, direction);
        float drop = (start + direction * along - end).Y;
        return new Flight(speed, drop / (along * along), seconds);
    }

    [Fact]
    public void A_better_arrows_flight_launches_it_faster_so_it_drops_less_and_arrives_sooner()
    {
        Flight first = ShootStraight("arrow_1"), best = ShootStraight("arrow_6");
        // Flight 300 and 850 on the shop's bar.
        Assert.Equal(72f, first.Speed, 1);
        Assert.Equal(91.8f, best.Speed, 1);
        Assert.Equal(MathF.Pow(best.Speed / first.Speed, 2f), first.DropPerSquareMetre / best.DropPerSquareMetre, 1);
        Assert.True(best.Seconds < first.Seconds, $"{best.Seconds} s against {first.Seconds} s");
    }

    [Fact]
    public void The_aiming_mark_allows_for_the_equipped_arrows_own_drop()
    {
        using var run = new LevelRun(testLevel: true);
        Equip("arrow_6");
        run.Enter(run.Level(1, 1));
        run.StartPlaying();
        // A long shot, a little up and beside the target, that comes down on the ground far off.
        Transform rig = run.Rig.Transform;
        rig.EulerAngles += new Vector3(-3f, 20f, 0f);
        run.Host.Step();
        Vector3 predicted = EngineObject.FindObjectOfType<AimMark>()!.Strike()!.Value;
        run.DragAndRelease(0f, 0f, 1);
        run.WaitForResolution();
        Vector3 landed = run.LastArrow.Transform.GetChild(0).Position;
        Assert.True(Vector3.Distance(predicted, landed) < 2f, $"the mark said {predicted}, the arrow came down at {landed}");
    }

    // The degrees the wind turns a shot in a windy level (forest 8, a breeze) with a bow.
    private static float WindTurn(string bow)
    {
        using var run = new LevelRun(testLevel: true);
        Equip(bow);
        run.Enter(run.Level(1, 8));
        run.StartPlaying();
        (Vector3 asked, Vector3 turned) = run.ShootIntoTheWind();
        return MathF.Acos(Math.Clamp(Vector3.Dot(asked.Normalized(), turned.Normalized()), -1f, 1f)) * Mathf.Rad2Deg;
    }

    [Fact]
    public void A_steadier_bow_lets_the_same_wind_turn_its_shot_less()
    {
        // Stability 300 and 820: the same drawn wind, 85 % and 59 % of its turn.
        float first = WindTurn("bow_1"), best = WindTurn("bow_6");
        Assert.True(first > 0.1f, $"the first bow's shot turned {first}°");
        // For turns this small the angle is proportional to the push.
        Assert.InRange(best / first, 0.68f, 0.71f);
    }
}
