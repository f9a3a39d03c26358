namespace Fletchwood.Game;

/// <summary>
/// What a duel adds to a region scene: the player's stand and, beside it, the rival on its own with its arrows, the
/// duel's controller, its scoreboard in the HUD and its results screen. Built when the game state holds a duel.
/// </summary>
public static class DuelStage
{
    /// <summary>Whether the level being entered is a duel.</summary>
    public static bool IsDuel => GameManager.Instance is { LevelType: DuelMatch.LevelType, duelData: not null };

    /// <summary>The stands, the rival on <paramref name="ground"/> and the duel's controller, for the camera <paramref name="director"/> of region index <paramref name="region"/>.</summary>
    public static DuelManager BuildWorld(int region, LevelGround ground, CameraController director, int bowLevels, int arrowLevels, Material lit, Material trail)
    {
        rivalOne rival = GameManager.Instance.duelData!;
        RivalRig.BuildPlayerStand(region, lit);
        int level = RivalRig.BowLevelOf(rival, arrowLevels);
        float speed = ArrowTuning.LaunchSpeed(RivalArrowFlight(level));
        DuelRival archer = RivalRig.Build(region, rival, GameManager.Instance.targetPos, ArrowTemplates.ForRival(level, speed, lit, trail), bowLevels, lit, ground.WorldHeight);
        archer.arrowSpeed = speed;
        DuelManager duel = new GameObject("Duel").AddComponent<DuelManager>();
        duel.rivalArcher = archer;
        duel.director = director;
        return duel;
    }

    /// <summary>The flight of the shop's arrow (type 2) of level index <paramref name="level"/>, which the rival's arrows share: the rivals up the ladder shoot faster arrows.</summary>
    public static int RivalArrowFlight(int level) =>
        equipManager.Instance?.data.Find(e => e.type == 2 && e.leve == level + 1)?.attribute_2 ?? ArrowTuning.ReferenceFlight;

    /// <summary>The duel's HUD (its wind carrying what blows over <paramref name="land"/>) and results screen on the level's canvas (its panels are the level's, built apart).</summary>
    public static void BuildScreens(Transform canvas, RegionLand land)
    {
        rivalOne rival = GameManager.Instance.duelData!;
        DuelHud.Build(canvas, rival, land);
        LevelPanels.Build(canvas, ownResults: c => DuelPanels.BuildResults(c, rival));
    }
}
