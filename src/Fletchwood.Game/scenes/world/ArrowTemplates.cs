namespace Fletchwood.Game;

/// <summary>
/// One arrow template per arrow level: tagged "Arrow", a body and a box along the local x axis with the flight
/// settings of <see cref="ArrowTuning"/>, and the children the flight code relies on: 0 the head, 1 the model,
/// 2 the trail (hidden until the launch), 3 the tail. The model is centred on the arrow's origin, so that the
/// box's front is the head's tip.
/// </summary>
public static class ArrowTemplates
{
    public const string ArrowTag = "Arrow";

    /// <summary>What the duel rival's arrows are called, in flight and where they stick.</summary>
    public const string RivalArrowName = "RivalArrow";

    /// <summary>Templates for arrow levels 1 to <paramref name="levels"/>, index 0 first.</summary>
    public static Prefab[] ForLevels(int levels, Material lit, Material trailMaterial)
    {
        var prefabs = new Prefab[levels];
        for (int level = 0; level < levels; level++)
        {
            Mesh model = ArrowArt.Model(level);
            Color fletch = GearPalette.Arrows[Math.Min(level, GearPalette.Arrows.Length - 1)].Fletch;
            prefabs[level] = new Prefab($"Arrow {level + 1}", () => Build(model, fletch, lit, trailMaterial));
        }
        return prefabs;
    }

    /// <summary>
    /// The duel rival's arrow: an arrow of level index <paramref name="level"/> fletched in the rival's colour, leaving
    /// at <paramref name="speed"/>, which waits where it is made until the rival looses it.
    /// </summary>
    public static Prefab ForRival(int level, float speed, Material lit, Material trailMaterial)
    {
        Mesh model = ArrowArt.Model(level, GearPalette.RivalFletch);
        return new Prefab("Rival Arrow", () =>
        {
            GameObject arrow = Build(model, GearPalette.RivalFletch, lit, trailMaterial);
            arrow.Name = RivalArrowName;
            Arrow flight = arrow.GetComponent<Arrow>()!;
            flight.onPlayersBow = false;
            flight.speed = speed;
            return arrow;
        });
    }

    private static GameObject Build(Mesh model, Color fletch, Material lit, Material trailMaterial)
    {
        float half = ArrowArt.Length * 0.5f;
        var arrow = new GameObject("Arrow") { Tag = ArrowTag };
        SceneArt.AddEmpty("Head", arrow.Transform, new Vector3(half, 0f, 0f), Quaternion.Identity);
        SceneArt.AddModel("Model", model, lit, arrow.Transform, new Vector3(-half, 0f, 0f), Quaternion.Identity);
        GameObject trail = SceneArt.AddEmpty("Trail", arrow.Transform, new Vector3(-half + 0.08f, 0f, 0f), Quaternion.Identity);
        TrailRenderer ribbon = trail.AddComponent<TrailRenderer>();
        ribbon.Time = 0.35f;
        ribbon.StartWidth = 0.06f;
        ribbon.EndWidth = 0f;
        // A warm streak, so that the flight reads against the snow as well as against the grass.
        ribbon.StartColor = Color.Lerp(fletch, Palette.GoldLight, 0.55f).WithAlpha(0.8f);
        ribbon.EndColor = Palette.GoldLight.WithAlpha(0f);
        ribbon.Material = trailMaterial;
        trail.SetActive(false);
        SceneArt.AddEmpty("Tail", arrow.Transform, new Vector3(-half, 0f, 0f), Quaternion.Identity);

        Rigidbody body = arrow.AddComponent<Rigidbody>();
        BoxCollider box = arrow.AddComponent<BoxCollider>();
        ArrowTuning.Apply(body, box);
        arrow.AddComponent<Arrow>();
        return arrow;
    }
}
