namespace Fletchwood.Game;

/// <summary>
/// A region's hunt cast on its hunting ground, seen from the stand: every ground animal walking, running or
/// grazing, the birds in flight, a drone, and (in the forest, where the challenges play) knock-down targets up and
/// down. Only the models and their clips play here; the behaviours run in the levels.
/// </summary>
public sealed class TestSceneHunt : SceneBuilder
{
    public const string Name = "TestSceneHunt";
    public const string DesertName = "TestSceneHuntDesert";

    private readonly int _region;

    /// <param name="region">The region index (0 forest, 2 desert).</param>
    public TestSceneHunt(int region = 0)
    {
        _region = region;
        SceneName = region == 0 ? Name : DesertName;
    }

    public override string SceneName { get; }

    public override IEnumerable<float> Build()
    {
        HuntingGroundStage.Build(_region);
        yield return 0.5f;
        IReadOnlyList<HuntTemplates.BirdSpecies> birds;
        if (_region == 0)
        {
            Place(HuntTemplates.BuildGround(HuntTemplates.Stag, behaviour: false), 9f, -1.8f, 195f, "Walk");
            Place(HuntTemplates.BuildGround(HuntTemplates.Doe, behaviour: false), 19f, -7.5f, 140f, null);
            Place(HuntTemplates.BuildGround(HuntTemplates.Boar, behaviour: false), 14f, 1f, 20f, "Walk");
            Place(HuntTemplates.BuildGround(HuntTemplates.Wolf, behaviour: false), 18f, 4.5f, 185f, "run");
            Place(HuntTemplates.BuildGround(HuntTemplates.Bear, behaviour: false), 24f, 8f, 160f, null);
            birds = HuntTemplates.ChallengeBirds;
        }
        else
        {
            Place(HuntTemplates.BuildGround(HuntTemplates.Oryx, behaviour: false), 9f, -2.2f, 200f, "Walk");
            Place(HuntTemplates.BuildGround(HuntTemplates.Oryx, behaviour: false), 20f, -8f, 130f, null);
            Place(HuntTemplates.BuildGround(HuntTemplates.Javelina, behaviour: false), 13f, 1.2f, 25f, "Walk");
            Place(HuntTemplates.BuildGround(HuntTemplates.Coyote, behaviour: false), 17f, 4.5f, 190f, "run");
            Place(HuntTemplates.BuildGround(HuntTemplates.Camel, behaviour: false), 26f, 8.5f, 150f, "Walk");
            birds = new[] { HuntTemplates.Vulture, HuntTemplates.Vulture };
        }
        float side = -8f;
        foreach (HuntTemplates.BirdSpecies bird in birds)
        {
            Place(HuntTemplates.BuildBird(bird, behaviour: false), 17f, side, 190f, null).Transform.Position += Vec3.Up * (3.5f + MathF.Abs(side) * 0.15f);
            side += 20f / birds.Count;
        }
        Place(HuntTemplates.BuildDrone(behaviour: false), 30f, -2f, 270f, null).Transform.Position += Vec3.Up * 6f;
        if (_region == 0)
        {
            Place(HuntTemplates.BuildKnockDown(behaviour: false), 34f, 5f, 100f, "up");
            Place(HuntTemplates.BuildKnockDown(behaviour: false), 36f, -10f, 100f, null);
        }
        yield return 1f;
    }

    // Stands a model on the ground `ahead` units in front of the stand, turned to `yaw`, with an animation flag set.
    private GameObject Place(GameObject model, float ahead, float side, float yaw, string? flag)
    {
        model.Transform.SetPositionAndRotation(HuntingGround.Point(_region, ahead, side), Quat.Euler(0f, RegionLayout.StartYaw[_region] + 80f + yaw, 0f));
        if (flag is not null)
        {
            model.GetComponent<Animator>()?.SetBool(flag, true);
        }
        return model;
    }
}
