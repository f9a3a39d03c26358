namespace Fletchwood.Game.Tests.Scenes;

/// <summary>
/// The region scenes, entered the way a player enters a level: the lane and the hunting ground lie flat and open
/// in the game's coordinates, the aim looks at the target, the drawn arrow lies on the bow, and a hit's close
/// view looks at the face.
/// </summary>
public sealed class RegionSceneTests
{
    private const int Forest = 1;
    private const int Snow = 2;
    private const int Desert = 3;

    // Enters the first level of a type in a region through the loading scene and closes the start panel.
    private static LevelRun EnterLevel(int region, int levelType, bool startPlay = true)
    {
        var game = new LevelRun();
        try
        {
            game.Enter(checkDataManager.Instance.data.First(c => c.checkType == region && c.targetType == levelType));
            game.Host.Step(2);
            if (startPlay)
            {
                game.StartPlaying();
            }
            return game;
        }
        catch
        {
            // A level that never comes up fails its own test only: the next test starts a game of its own.
            game.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Looked up on each use, so it returns the rig of the scene that is loaded now; a test must
    /// have entered a level first.
    /// </summary>
    private static PlayerCtl Rig => EngineObject.FindObjectOfType<PlayerCtl>()!;

    private static Camera GameCamera => GameObject.Find(LevelSceneBuilder.CameraName)!.GetComponent<Camera>()!;

    // The aiming camera draws the static world from pictures taken round the eye: nothing that moves may be static.
    [Theory]
    [InlineData(Forest, 1)]
    [InlineData(Forest, 2)]
    [InlineData(Forest, 3)]
    [InlineData(Snow, 2)]
    [InlineData(Desert, 1)]
    public void Only_the_ground_and_what_stands_on_it_is_static(int region, int levelType)
    {
        using LevelRun game = EnterLevel(region, levelType);
        game.Host.Step(30);
        Transform terrain = GameObject.Find("Terrain")!.Transform;
        List<MeshRenderer> statics = RenderWorld.Current.Renderers.Where(r => r.IsStatic).ToList();
        // Assert.All passes on an empty list, so this keeps the test from succeeding when nothing
        // is static.
        Assert.NotEmpty(statics);
        // The check runs one way: a static renderer must lie under Terrain, but a renderer under
        // Terrain need not be static.
        Assert.All(statics, r => Assert.True(r.Transform.IsChildOf(terrain), $"{r.Name} is static but not part of the ground."));
    }

    [Fact]
    public void The_game_camera_caches_its_static_world_and_holds_the_rig_before_it_only_while_the_player_aims()
    {
        using LevelRun game = EnterLevel(Forest, 2, startPlay: false);
        Assert.False(GameCamera.CachesStaticWorld, "The presentation moves the camera.");
        Assert.Null(GameCamera.Foreground);
        game.StartPlaying();
        game.Host.Step();
        Assert.True(GameCamera.CachesStaticWorld, "The aiming view stands at the eye.");
        Assert.Same(Rig.Transform, GameCamera.Foreground);
        game.Host.PointerDown(LevelRun.PressPoint);
        game.Host.Step(20);
        game.Host.PointerUp(LevelRun.PressPoint);
        game.Host.StepUntil(() => Rig.playerGameState != PlayerGameState.Ready, 60, "the release");
        game.Host.Step();
        Assert.False(GameCamera.CachesStaticWorld, "The chase moves the camera.");
        Assert.Null(GameCamera.Foreground);
    }

    [Theory]
    [InlineData(Forest)]
    [InlineData(Snow)]
    [InlineData(Desert)]
    public void The_lane_is_flat_ground_clear_of_trees_at_every_range(int region)
    {
        using LevelRun game = EnterLevel(region, 2, startPlay: false);
        int r = region - 1;
        float standGround = RegionLayout.Stand[r].Y - RegionLayout.EyeHeight;
        for (float d = RegionLayout.NearTargetDistance; d <= RegionLayout.FarTargetDistance; d += 10f)
        {
            Vector3 above = RegionLayout.LanePoint(r, d) + new Vector3(0f, 20f, 0f);
            Assert.True(Physics.Raycast(above, -Vector3.UnitY, out RaycastHit hit, 40f, 1 << LevelTerrain.GroundLayer), $"No ground under the lane at {d} m.");
            Assert.Equal(LevelTerrain.GroundName, hit.Collider!.GameObject.Name);
            Assert.InRange(hit.Point.Y, standGround - 0.2f, standGround + 0.2f);
        }
        Transform woods = (GameObject.Find("Woods") ?? GameObject.Find("Scrubland"))!.Transform;
        Assert.NotEqual(0, woods.ChildCount);
        foreach (Transform thing in woods.Children)
        {
            (float forward, float side) = HuntingGround.Locate(r, thing.Position);
            bool inClearing = forward > -LevelGround.FlatBehind && forward < HuntingGround.Far + LevelGround.FlatBeyond && MathF.Abs(side) < HuntingGround.HalfWidth;
            Assert.False(inClearing, $"{thing.Name} stands in the clearing ({forward:F1} m ahead, {side:F1} m aside).");
        }
    }

    [Theory]
    [InlineData(Forest)]
    [InlineData(Snow)]
    [InlineData(Desert)]
    public void Every_placed_animal_stands_on_the_walkable_hunting_ground(int region)
    {
        using LevelRun game = EnterLevel(region, 2, startPlay: false);
        List<animalOne> placements = AnimalDataManager.Instance.data.Where(a => a.checkType == region).ToList();
        Assert.NotEmpty(placements);
        // Placements of type 5 are left out; the others must lie on the navigation mesh.
        foreach (animalOne a in placements.Where(a => a.type != 5))
        {
            var p = new Vector3(a.tr_x, a.tr_y, a.tr_z);
            // The search accepts a point up to 0.5 away in any direction; the next check then
            // narrows the height difference to 0.3.
            Assert.True(NavMesh.SamplePosition(p, out NavMeshHit hit, 0.5f), $"Placement {a.checkID}/{a.id} at {p} is off the walkable ground.");
            Assert.InRange(hit.Position.Y - p.Y, -0.3f, 0.3f);
        }
    }

    [Theory]
    [InlineData(Forest)]
    [InlineData(Snow)]
    [InlineData(Desert)]
    public void The_aim_looks_at_the_target_and_the_drawn_arrow_lies_on_the_bow(int region)
    {
        using LevelRun game = EnterLevel(region, 2);
        Transform marker = GameObject.Find(TargetTemplates.MarkerName)!.Transform;
        Vector3 onScreen = GameCamera.WorldToViewportPoint(marker.Position);
        // Viewport coordinates run from 0 to 1 with 0.5 in the middle, and Z is the distance in
        // front of the camera.
        Assert.InRange(onScreen.X, 0.45f, 0.55f);
        Assert.InRange(onScreen.Y, 0.42f, 0.56f);
        Assert.True(onScreen.Z > RegionLayout.NearTargetDistance - 1f);

        Transform arrow = EngineObject.FindObjectOfType<HandCtl>()!.ArrowPos!.Transform;
        Transform rig = Rig.Transform;
        // The arrow model's long axis is its Right, not its Forward. A dot product above 0.99
        // allows about 8° between it and the aim.
        Assert.True(Vector3.Dot(arrow.Right, rig.Forward) > 0.99f, $"The nocked arrow points along {arrow.Right}, the aim along {rig.Forward}.");
        // Measured in the rig's own axes, so the limits hold for whatever way the region's stand
        // faces: the arrow lies slightly below the eye and a little ahead of it.
        Vector3 offset = rig.InverseTransformPoint(arrow.Position);
        Assert.InRange(offset.Y, -0.12f, 0f);
        Assert.InRange(offset.Z, 0.1f, 0.45f);
        Assert.InRange(offset.X, -0.08f, 0.04f);
    }

    [Theory]
    // region, level type (ring target, moving ring target, drone), how far off the close view stands
    [InlineData(Forest, 2, 5f, 6.2f)]
    [InlineData(Forest, 3, 5f, 6.2f)]
    [InlineData(Snow, 2, 5f, 6.2f)]
    [InlineData(Snow, 3, 5f, 6.2f)]
    [InlineData(Desert, 2, 5f, 6.2f)]
    [InlineData(Desert, 3, 5f, 6.2f)]
    [InlineData(Forest, 6, 6.5f, 7.5f)]
    [InlineData(Desert, 6, 6.5f, 7.5f)]
    public void A_hit_brings_the_camera_close_in_front_of_the_face(int region, int levelType, float nearest, float farthest)
    {
        using LevelRun game = EnterLevel(region, levelType, startPlay: false);
        // The shot is aimed straight at the face: in still air, as what is looked at here is the view of the hit.
        game.Game.levelWindStrength = 0;
        game.StartPlaying();
        HeadlessHost host = game.Host;
        HandCtl hand = EngineObject.FindObjectOfType<HandCtl>()!;
        host.PointerDown(new Vector2(960f, 540f));
        host.StepSeconds(0.3f);
        // The bull's-eye marker: the ring target's, or the nearest drone's.
        Transform marker = levelType == 6
            ? EngineObject.FindObjectsOfType<Target_Drone>().Select(d => d.Transform.GetChild(0)).MinBy(m => Vector3.Distance(m.Position, Rig.Transform.Position))!
            : GameObject.Find(TargetTemplates.MarkerName)!.Transform;
        Rigidbody? mover = marker.GetComponentInParent<Rigidbody>();
        float flight = Vector3.Distance(marker.Position, Rig.Transform.Position) / ArrowTuning.EquippedSpeed;
        if (marker.GetComponentInParent<Target_Move>() is Target_Move carriage)
        {
            // A long shot is loosed near the middle of the track, where the target runs on through the flight without turning.
            Func<float> room = () => MathF.Min(Vector3.Distance(carriage.Transform.Position, carriage.LeftPos.Position), Vector3.Distance(carriage.Transform.Position, carriage.RightPos.Position));
            host.StepUntil(() => room() > carriage.moveSpeed * (flight + 0.3f), 600, "room to lead the target");
        }
        Vector3 aimAt = marker.Position + (mover?.Velocity ?? Vector3.Zero) * (flight + 0.05f);
        Rig.Transform.EulerAngles = ShotAim.AnglesTo(Rig.Transform.Position, aimAt);
        host.Step();
        host.PointerUp(new Vector2(960f, 540f));
        host.StepUntil(() => !PlayManager.Instance.isShoot && PlayManager.Instance.scoreTotal > 0, 300, "a scoring hit");
        host.StepSeconds(1.2f);

        Transform camera = GameCamera.Transform;
        Vector3 toFace = marker.Position - camera.Position;
        Assert.InRange(toFace.Length(), nearest, farthest);
        Assert.True(Vector3.Dot(camera.Forward, Vector3.Normalize(toFace)) > 0.95f, $"The close view looks along {camera.Forward}, the face is towards {Vector3.Normalize(toFace)}.");
        // From in front: the archer's side of the face.
        Assert.True(Vector3.Dot(Vector3.Normalize(toFace), Rig.Transform.Forward) > 0.9f);

        // Then back to the stand for the next arrow, drawn and nocked.
        GameObject? first = hand.ArrowPos;
        host.StepUntil(() => Rig.playerGameState == PlayerGameState.Ready, 600, "the next draw");
        Assert.NotNull(hand.ArrowPos);
        Assert.NotSame(first, hand.ArrowPos);
    }

    [Theory]
    [InlineData(Forest)]
    [InlineData(Snow)]
    [InlineData(Desert)]
    public void The_moving_target_runs_along_a_track_across_the_lane(int region)
    {
        using LevelRun game = EnterLevel(region, 3, startPlay: false);
        Transform carriage = GameObject.Find(TargetTemplates.CarriageName)!.Transform;
        Transform left = GameObject.Find(TargetTemplates.LeftEndName)!.Transform, right = GameObject.Find(TargetTemplates.RightEndName)!.Transform;
        Vector3 across = right.Position - left.Position;
        Vector3 archerRight = Rig.Transform.Right;
        Assert.True(Vector3.Dot(Vector3.Normalize(across), archerRight) > 0.97f, $"The track runs along {across}, the archer's right is {archerRight}.");
        // The half length reaches from the middle to one end, so the two ends are twice that
        // apart.
        Assert.InRange(across.Length(), TargetTemplates.TrackHalfLength * 2f - 0.01f, TargetTemplates.TrackHalfLength * 2f + 0.01f);
        Vector3 middle = (left.Position + right.Position) * 0.5f;
        Assert.True(Vector3.Distance(middle, carriage.Position) < 0.01f, $"The carriage stands at {carriage.Position}, the track's middle at {middle}.");
        Assert.True(Vector3.Distance(carriage.Position, game.Game.targetPos) < 0.01f, "The carriage starts where the level places the target.");
        Target_Move mover = carriage.GetComponent<Target_Move>()!;
        Assert.Same(left, mover.LeftPos);
        Assert.Same(right, mover.RightPos);

        // Once play starts it runs to its left end first, across the lane and at its own height.
        game.Host.StepUntil(() => game.StartPanel.isOpen, 900, "the start panel");
        game.Host.Tap(LevelRun.PressPoint);
        game.Host.StepSeconds(1f);
        Vector3 moved = carriage.Position - middle;
        // The dot product with the archer's left gives the distance covered in that direction, so
        // a run to the right would be negative and fail.
        Assert.True(Vector3.Dot(moved, -archerRight) > 0.5f, $"The carriage moved by {moved}.");
        Assert.InRange(moved.Y, -0.01f, 0.01f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Each_target_template_is_painted_to_its_own_ring_table(int template)
    {
        var lit = new Material();
        // Template 0 is the standing target and 1 the moving one; each has to match its own table,
        // so swapped tables fail.
        double[] bounds = template == 0 ? RingTable.Standing : RingTable.Moving;
        Prefab prefab = template == 0 ? TargetTemplates.Standing(lit) : TargetTemplates.Moving(lit);
        using var host = new HeadlessHost();
        host.Register("Empty", () => new ActionScene("Empty", () => { }));
        host.Load("Empty");
        GameObject target = EngineObject.Instantiate(prefab);
        Transform scoring = target.Transform.FindDeep(TargetTemplates.ScoringName)!;
        Assert.NotNull(scoring.GetChild(0).GetComponent<Blank>());
        Mesh face = scoring.FindDeep("Face")!.GetComponent<MeshRenderer>()!.Mesh!;
        // Every corner of the paint lies on the centre or on one of the table's bounds, and every bound is painted.
        float[] radii = face.Vertices.Select(v => new Vector2(v.X, v.Y).Length()).ToArray();
        foreach (float r in radii)
        {
            Assert.True(r < 1e-6f || bounds.Any(b => Math.Abs(r - b) < 2e-5), $"A corner of the paint lies at {r}, on no ring bound.");
        }
        // The reverse check is needed because the loop above would still pass if a whole ring were
        // missing from the paint.
        foreach (double b in bounds)
        {
            Assert.Contains(radii, r => Math.Abs(r - b) < 2e-5);
        }
        Assert.Equal(TargetScoring.FaceLayer, scoring.FindDeep("Face")!.GameObject.Layer);
    }
}
