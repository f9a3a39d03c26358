namespace Fletchwood.Game;

/// <summary>
/// What a duel adds to a region scene: the player's stand and, beside it, the rival on its own with its arrows, the
/// duel's controller, its scoreboard in the HUD and its results screen. Built when the game state holds a duel.
/// </summary>
public static class DuelStage
{
    /// <summary>Whether the level being entered is a duel.</summary>
    public static bool IsDuel => GameManager.Instance is { LevelType: DuelMatch.LevelType, duelData: not null };

    /// <summary>The stands, the rival and the duel's controller, for the camera <paramref name="director"/> of region index <paramref name="region"/>.</summary>
    public static DuelManager BuildWorld(int region, CameraController director, int bowLevels, int arrowLevels, Material lit, Material trail)
    {
        rivalOne rival = GameManager.Instance.duelData!;
        RivalRig.BuildPlayerStand(region, lit);
        Prefab arrow = ArrowTemplates.ForRival(RivalRig.BowLevelOf(rival, arrowLevels), lit, trail);
        DuelRival archer = RivalRig.Build(region, rival, GameManager.Instance.targetPos, arrow, bowLevels, lit);
        DuelManager duel = new GameObject("Duel").AddComponent<DuelManager>();
        duel.rivalArcher = archer;
        duel.director = director;
        return duel;
    }

    /// <summary>The duel's HUD and results screen on the level's canvas (its panels are the level's, built apart).</summary>
    public static void BuildScreens(Transform canvas)
    {
        rivalOne rival = GameManager.Instance.duelData!;
        DuelHud.Build(canvas, rival);
        LevelPanels.Build(canvas);
        DuelPanels.BuildResults(canvas, rival);
    }
}
