using Fletchwood.Engine.Raylib;

namespace Fletchwood.Render.Tests;

/// <summary>
/// Plays a level in a test's window up to the aiming view, as a player does: through the start scene and the loader,
/// past the presentation, one tap on the start panel, then the frames that let the HUD fade in. The level is the
/// first ring-target (or hunting) level of a region, or a duel; an arrow can then be held on a point and released,
/// or loosed at the bull's-eye in still air.
/// </summary>
internal sealed class LevelAim
{
    private readonly WindowHost _host;
    private bool _tap;
    private bool _held;

    public LevelAim(WindowHost host)
    {
        _host = host;
        host.InputScript = state =>
        {
            state.SetPointer(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
            if (_tap)
            {
                state.SetButton(0, true);
                state.SetButton(0, false);
                _tap = false;
                return;
            }
            state.SetButton(0, _held);
        };
    }

    public PlayerCtl Rig => EngineObject.FindObjectOfType<PlayerCtl>()!;

    public Camera Camera => GameObject.Find(LevelSceneBuilder.CameraName)!.GetComponent<Camera>()!;

    /// <summary>
    /// Presses, holds the aim on the bull's-eye in still air (the wind is laid for this shot) and releases;
    /// returns how long the arrow will be in flight.
    /// </summary>
    public float ShootAtTheBullsEye()
    {
        _held = true;
        // The close view is what follows: no replay of the shot before it.
        GameSettings.Instance.Set("replay", 0);
        Step(24);
        GameManager.Instance.levelWindStrength = 0;
        Transform rig = EngineObject.FindObjectOfType<PlayerCtl>()!.Transform;
        Vector3 bullsEye = GameObject.Find(TargetTemplates.MarkerName)!.Transform.Position;
        rig.EulerAngles = ShotAim.AnglesTo(rig.Position, bullsEye);
        Step(2);
        _held = false;
        Step(1);
        return Vector3.Distance(rig.Position, bullsEye) / ArrowTuning.EquippedSpeed;
    }

    /// <summary>
    /// Plays to the aim in region <paramref name="region"/> (1 forest, 2 snow, 3 desert), in its first level of
    /// <paramref name="levelType"/> (2 a standing target, 1 a hunt), and runs <paramref name="settleFrames"/> more frames.
    /// </summary>
    public void PlayTo(int region, int settleFrames = 40, int levelType = 2)
    {
        OpenStartScene();
        checkDataManager levels = checkDataManager.Instance;
        int index = levels.data.FindIndex(c => c.checkType == region && c.targetType == levelType);
        GameManager.Instance.EnterGame(levels.data[index], levels.mainScoreData[index]);
        PlayIn(Regions.ByNumber(region)!.SceneName, settleFrames);
    }

    /// <summary>Plays to the player's first aim in a duel against the rival of ladder step <paramref name="rival"/>, its aim seeded with <paramref name="seed"/>.</summary>
    public void PlayToDuel(int rival, bool english, int seed, int settleFrames = 40)
    {
        OpenStartScene();
        GameManager.Instance.isEnglish = english;
        DuelLadder.Instance.Record(rival).inOpen = 1;
        rivalOne faced = DuelLadder.Instance.Rival(rival)!;
        GameManager.Instance.EnterDuel(faced);
        // The seed goes in before the duel's first frame.
        Until(() => DuelManager.Instance is not null);
        DuelManager.Instance!.seed = seed;
        PlayIn(checkDataManager.Instance.sceneName[faced.checkType - 1], settleFrames);
    }

    /// <summary>Presses, holds on <paramref name="point"/> into the wind as a careful player does, and releases.</summary>
    public void ShootAt(Vector3 point)
    {
        _held = true;
        Step(30);
        Rig.Transform.EulerAngles = ShotAim.AnglesIntoTheWind(Rig.Transform.Position, point);
        Step(1);
        _held = false;
        Step(1);
    }

    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            _host.Step(1f / 60f);
        }
    }

    public void Until(Func<bool> condition, int frames = 1500)
    {
        for (int i = 0; i < frames && !condition(); i++)
        {
            _host.Step(1f / 60f);
        }
        Assert.True(condition(), "The level never got there.");
    }

    private void OpenStartScene()
    {
        FletchwoodGame.Register(_host.Loop.Scenes);
        PlayerPrefs.SetInt(PrivacyAgreement.PreferenceKey, 1);
        _host.Loop.Scenes.LoadSceneNow(FletchwoodGame.StartScene);
        Step(2);
    }

    private void PlayIn(string scene, int settleFrames)
    {
        Until(() => _host.Loop.Scenes.Active.Name == scene);
        Until(() => EngineObject.FindObjectOfType<StartPanel>() is { canvasGroup.Alpha: > 0.5f });
        _tap = true;
        Until(() => Rig.playerGameState == PlayerGameState.Ready);
        Step(settleFrames);
        Assert.Empty(_host.Loop.UnhandledExceptions);
    }
}
