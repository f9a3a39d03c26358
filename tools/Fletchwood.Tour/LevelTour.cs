using Fletchwood.Engine.Raylib;
using Fletchwood.Game;

namespace Fletchwood.Tour;

/// <summary>
/// Plays a ring-target level of a region the way a player would, in the tour's window and in a language of its
/// choosing, and photographs it on the way: the loading screen, the opening presentation, the start panel, the
/// aiming view, the zoomed aim, the chase of the arrow in mid-flight and the close view of the hit.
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

    /// <summary>
    /// Plays the first level of <paramref name="levelType"/> in region <paramref name="region"/> (1 forest, 2 snow);
    /// with <paramref name="range"/> its target stands at that range instead of the level's own (1000 is the
    /// longest shot). With <paramref name="toTheEnd"/> the rest of the arrows follow the first, each aimed at the
    /// bull's-eye, and the results screen is photographed. False when a stop failed.
    /// </summary>
    public bool Visit(int region, int levelType, bool english, int? range = null, bool toTheEnd = false)
    {
        _host.Loop.ClearUnhandledExceptions();
        string scene = region == 1 ? SceneNames.Forest : SceneNames.Snow;
        string prefix = scene + (range is null ? "" : "_Far") + (english ? "" : "_Zh");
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
        GameManager.Instance.isEnglish = english;
        checkOne level = levels.data[index];
        if (range is int far)
        {
            level = JsonUtility.FromJson<checkOne>(JsonUtility.ToJson(level));
            level.range = far;
        }
        GameManager.Instance.EnterGame(level, levels.mainScoreData[index]);
        Step(2);
        Shoot($"{prefix}_0_Loading");
        if (!StepUntil(() => _host.Loop.Scenes.Active.Name == scene, 600))
        {
            Console.Error.WriteLine($"{scene}: the loader never reached the region scene");
            return false;
        }
        StepSeconds(1.6f);
        Shoot($"{prefix}_1_Presentation");
        StepUntil(() => EngineObject.FindObjectOfType<StartPanel>() is { canvasGroup.Alpha: > 0.5f }, 600);
        StepSeconds(0.3f);
        Shoot($"{prefix}_2_StartPanel");
        Press(down: true, up: true);
        PlayerCtl rig = EngineObject.FindObjectOfType<PlayerCtl>()!;
        StepUntil(() => rig.playerGameState == PlayerGameState.Ready, 600);
        StepSeconds(0.2f);
        Shoot($"{prefix}_3_Aim");

        Press(down: true, up: false);
        StepSeconds(0.4f);
        AimAtTarget(rig);
        Step(2);
        Shoot($"{prefix}_4_AimZoomed");
        // The chase, photographed when the arrow is about two thirds of the way to the target.
        float flight = Vector3.Distance(rig.Transform.Position, GameManager.Instance.targetPos) / ArrowTuning.Speed;
        Press(down: false, up: true);
        StepSeconds(flight * 0.65f);
        Shoot($"{prefix}_5_Chase");
        StepSeconds(1.9f - flight * 0.65f);
        Shoot($"{prefix}_6_CloseView");
        if (toTheEnd && !PlayToTheResults(rig, scene, prefix))
        {
            return false;
        }
        foreach (Exception e in _host.Loop.UnhandledExceptions)
        {
            Console.Error.WriteLine($"{scene}: game code threw: {e}");
        }
        return _host.Loop.UnhandledExceptions.Count == 0;
    }

    // Shoots every arrow left at the bull's-eye, each after the camera's return has drawn it, then waits for the
    // results screen to count up.
    private bool PlayToTheResults(PlayerCtl rig, string scene, string prefix)
    {
        while (PlayManager.Instance.arrowNum > 0)
        {
            if (!StepUntil(() => rig.playerGameState == PlayerGameState.Ready, 600))
            {
                Console.Error.WriteLine($"{scene}: the bow was not drawn again with {PlayManager.Instance.arrowNum} arrows left");
                return false;
            }
            Press(down: true, up: false);
            StepSeconds(0.4f);
            AimAtTarget(rig);
            Step(2);
            Press(down: false, up: true);
            StepUntil(() => !PlayManager.Instance.isShoot, 600);
        }
        if (!StepUntil(() => EngineObject.FindObjectOfType<SucessEndManager>() is { canvasGroup.Alpha: > 0.99f }, 900))
        {
            Shoot($"{prefix}_7_NoResults");
            Console.Error.WriteLine($"{scene}: no results screen after the last arrow (score {PlayManager.Instance.scoreTotal}, scene {_host.Loop.Scenes.Active.Name})");
            return false;
        }
        StepSeconds(3f);
        Shoot($"{prefix}_7_Results");
        return true;
    }

    // Holds on the bull's-eye as a careful player would, into the wind: the turn the wind will give the arrow
    // just after the launch is asked of the wind beforehand and taken off the aim's yaw.
    private static void AimAtTarget(PlayerCtl rig)
    {
        Vector3 angles = ShotAim.AnglesTo(rig.Transform.Position, GameManager.Instance.targetPos);
        if (GameManager.Instance.levelWindStrength != 0)
        {
            Vector3 launch = Vector3.Transform(Vector3.UnitZ, Quat.Euler(angles)) * ArrowTuning.Speed;
            EngineObject.FindObjectOfType<Wind>()!.WindForce(launch);
            Vector3 turned = PlayManager.Instance.trueWind;
            angles.Y -= (MathF.Atan2(turned.X, turned.Z) - MathF.Atan2(launch.X, launch.Z)) * Mathf.Rad2Deg;
        }
        rig.Transform.EulerAngles = angles;
    }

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
