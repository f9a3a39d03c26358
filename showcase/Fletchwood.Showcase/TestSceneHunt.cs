namespace Fletchwood.Game;

/// <summary>
/// The hunt's cast on the forest hunting ground, seen from the stand: every ground animal walking, running
/// or grazing, the birds in flight, a drone, and knock-down targets up and down. Only the models and their
/// clips play here; the behaviours run in the levels.
/// </summary>
public sealed class TestSceneHunt : SceneBuilder
{
    public const string Name = "TestSceneHunt";

    private const int Region = 0;

    public override string SceneName => Name;

    public override IEnumerable<float> Build()
    {
        HuntingGroundStage.Build(Region);
        yield return 0.5f;
        Place(HuntTemplates.BuildGround(HuntTemplates.Stag, behaviour: false), 9f, -1.8f, 195f, "Walk");
        Place(HuntTemplates.BuildGround(HuntTemplates.Doe, behaviour: false), 19f, -7.5f, 140f, null);
        Place(HuntTemplates.BuildGround(HuntTemplates.Boar, behaviour: false), 14f, 1f, 20f, "Walk");
        Place(HuntTemplates.BuildGround(HuntTemplates.Wolf, behaviour: false), 18f, 4.5f, 185f, "run");
        Place(HuntTemplates.BuildGround(HuntTemplates.Bear, behaviour: false), 24f, 8f, 160f, null);
        float side = -8f;
        foreach (HuntTemplates.BirdSpecies bird in HuntTemplates.ChallengeBirds)
        {
            Place(HuntTemplates.BuildBird(bird, behaviour: false), 17f, side, 190f, null).Transform.Position += Vec3.Up * (3.5f + MathF.Abs(side) * 0.15f);
            side += 5f;
        }
        Place(HuntTemplates.BuildDrone(behaviour: false), 30f, -2f, 270f, null).Transform.Position += Vec3.Up * 6f;
        Place(HuntTemplates.BuildKnockDown(behaviour: false), 34f, 5f, 100f, "up");
        Place(HuntTemplates.BuildKnockDown(behaviour: false), 36f, -10f, 100f, null);
        yield return 1f;
    }

    // Stands a model on the ground `ahead` units in front of the stand, turned to `yaw`, with an animation flag set.
    private static GameObject Place(GameObject model, float ahead, float side, float yaw, string? flag)
    {
        model.Transform.SetPositionAndRotation(HuntingGround.Point(Region, ahead, side), Quat.Euler(0f, yaw, 0f));
        if (flag is not null)
        {
            model.GetComponent<Animator>()?.SetBool(flag, true);
        }
        return model;
    }
}
