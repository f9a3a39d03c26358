using Fletchwood.Engine.Raylib;
using Fletchwood.Game;

namespace Fletchwood.Tour;

/// <summary>
/// Plays a ring-target level of a region the way a player would, in the tour's window, and photographs it on
/// the way: the loading screen, the opening presentation, the start panel, the aiming view, the zoomed aim,
/// the chase of the arrow and the close view of the hit.
/// </summary>
internal sealed class LevelTour
{
    private const float FrameTime = 1f / 60f;
    private readonly WindowHost _host;
    private readonly string _outDir;
    private readonly Queue<Action<InputState>> _input = new();

    public LevelTour(WindowHost host, string outDir)
    {
        _host = host;
        _outDir = outDir;
        host.InputScript = state =>
        {
            state.SetPointer(new Vector2(host.Loop.ScreenWidth / 2f, host.Loop.ScreenHeight / 2f));
            if (_input.TryDequeue(out Action<InputState>? apply))
            {
                apply(state);
            }
        };
    }

    /// <summary>Plays the first level of <paramref name="levelType"/> in region <paramref name="region"/> (1 forest, 2 snow); false when a stop failed.</summary>
    public bool Visit(int region, int levelType)
    {
        _host.Loop.ClearUnhandledExceptions();
        string scene = region == 1 ? SceneNames.Forest : SceneNames.Snow;
        // The player has agreed long ago: answer a dialog the start scene's earlier visit left open.
        EngineObject.FindObjectOfType<PrivacyAgreement>()?.Agree();
        PlayerPrefs.SetInt(PrivacyAgreement.PreferenceKey, 1);
        _host.Loop.Scenes.LoadSceneNow(FletchwoodGame.StartScene);
        Step(3);
        checkDataManager levels = checkDataManager.Instance;
        int index = levels.data.FindIndex(c => c.checkType == region && c.targetType == levelType);
        if (index < 0)
        {
            Console.Error.WriteLine($"{scene}: no level of type {levelType}");
            return false;
        }
        GameManager.Instance.EnterGame(levels.data[index], levels.mainScoreData[index]);
        Step(2);
        Shoot($"{scene}_0_Loading");
        if (!StepUntil(() => _host.Loop.Scenes.Active.Name == scene, 600))
        {
            Console.Error.WriteLine($"{scene}: the loader never reached the region scene");
            return false;
        }
        StepSeconds(1.6f);
        Shoot($"{scene}_1_Presentation");
        StepUntil(() => EngineObject.FindObjectOfType<StartPanel>() is { canvasGroup.Alpha: > 0.5f }, 600);
        StepSeconds(0.3f);
        Shoot($"{scene}_2_StartPanel");
        Press(down: true, up: true);
        PlayerCtl rig = EngineObject.FindObjectOfType<PlayerCtl>()!;
        StepUntil(() => rig.playerGameState == PlayerGameState.Ready, 600);
        StepSeconds(0.2f);
        Shoot($"{scene}_3_Aim");

        Press(down: true, up: false);
        StepSeconds(0.4f);
        AimAtTarget(rig);
        Step(2);
        Shoot($"{scene}_4_AimZoomed");
        Press(down: false, up: true);
        StepSeconds(0.2f);
        Shoot($"{scene}_5_Chase");
        StepSeconds(1.7f);
        Shoot($"{scene}_6_CloseView");
        foreach (Exception e in _host.Loop.UnhandledExceptions)
        {
            Console.Error.WriteLine($"{scene}: game code threw: {e}");
        }
        return _host.Loop.UnhandledExceptions.Count == 0;
    }

    // Holds on the bull's-eye as a careful player would (ignoring the wind).
    private static void AimAtTarget(PlayerCtl rig) =>
        rig.Transform.EulerAngles = ShotAim.AnglesTo(rig.Transform.Position, GameManager.Instance.targetPos);

    // A press, a release, or both in one frame, at the screen's centre; a pressed button stays down until released.
    private void Press(bool down, bool up)
    {
        _input.Enqueue(state =>
        {
            if (down)
            {
                state.SetButton(0, true);
            }
            if (up)
            {
                state.SetButton(0, false);
            }
        });
        Step(1);
    }

    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            _host.Step(FrameTime);
        }
    }

    private void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    private bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames && !condition(); i++)
        {
            Step(1);
        }
        return condition();
    }

    private void Shoot(string name)
    {
        string path = Path.Combine(_outDir, name + ".png");
        _host.Capture().SavePng(path);
        Console.WriteLine(path);
    }
}
