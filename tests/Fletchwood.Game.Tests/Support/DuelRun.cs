namespace Fletchwood.Game.Tests.Support;

/// <summary>
/// A headless duel of the real game: entered as the ladder's card enters it (energy taken), through the loading
/// scene into the region scene, the start panel tapped away; the player shoots by dragging and the rival shoots
/// on its own, seeded.
/// </summary>
public sealed class DuelRun : IDisposable
{
    private readonly LevelRun _level;

    public DuelRun(SystemLanguage language = SystemLanguage.English, string? dataFolder = null) => _level = new LevelRun(language: language, dataFolder: dataFolder);

    public LevelRun Level => _level;

    public HeadlessHost Host => _level.Host;

    public GameManager Game => _level.Game;

    public DuelManager Duel => DuelManager.Instance!;

    public DuelMatch Match => Duel.match;

    /// <summary>Opens the ladder up to <paramref name="id"/>, takes the energy and enters the duel against it; the rival's aim is seeded with <paramref name="seed"/>.</summary>
    public void Enter(int id, int seed = 7)
    {
        DuelLadder.Instance.Record(id).inOpen = 1;
        Assert.True(Game.TakeLevelEnergy());
        Game.EnterDuel(DuelLadder.Instance.Rival(id)!);
        string region = Regions.ByNumber(DuelLadder.Instance.Rival(id)!.checkType)!.SceneName;
        Host.StepUntil(() => SceneManager.GetActiveScene().Name == region && DuelManager.Instance is not null, 600, "the duel's scene");
        Duel.seed = seed;
    }

    /// <summary>Taps the start panel away and waits for the player's first draw.</summary>
    public void StartPlaying() => _level.StartPlaying();

    /// <summary>
    /// Aims at the bull's-eye, allowing for the drop and the wind as a careful archer does, or off it by
    /// (<paramref name="right"/>, <paramref name="up"/>) degrees; releases, and waits until it is the player's turn
    /// again or the match is over and its results are up.
    /// </summary>
    public void Shoot(float right = 0f, float up = 0f)
    {
        Transform marker = _level.FindTarget().GetChild(0);
        _level.Archer.DragAndRelease(() =>
        {
            Marksman archer = _level.Archer;
            double launch = Time.TimeSinceStart + 61 * (double)Host.FrameTime;
            int stepsBeforeWind = (int)(((launch % FrameClock.FixedStep) + Host.FrameTime) / FrameClock.FixedStep);
            Ballistics.Aim aim = Ballistics.AimAt(_level.Rig.Transform, new Vector3(0f, 0f, PlayerRig.AimDistance), marker, ArrowArt.Length * 0.5f, stepsBeforeWind);
            return new Vector2(archer.PixelsRightFor(aim.Turn + right, 60), archer.PixelsUpFor(aim.Raise + up, 60));
        }, 60);
        WaitForTurn();
    }

    /// <summary>Steps until the player may shoot again, or the match is over and its results are up.</summary>
    public void WaitForTurn() => Host.StepUntil(
        () => Match.IsOver ? EngineObject.FindObjectOfType<DuelResults>() is { isPaid: true } : _level.Rig.playerGameState == PlayerGameState.Ready && !Duel.isRivalTurn,
        4000, "the player's turn");

    public void Dispose() => _level.Dispose();
}
