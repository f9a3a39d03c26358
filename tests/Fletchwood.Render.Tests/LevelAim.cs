using Fletchwood.Engine.Raylib;

namespace Fletchwood.Render.Tests;

/// <summary>
/// Plays the first ring-target level of a region in a test's window up to the aiming view, as a player does:
/// through the start scene and the loader, past the presentation, one tap on the start panel, then the frames
/// that let the HUD fade in.
/// </summary>
internal sealed class LevelAim
{
    private readonly WindowHost _host;
    private bool _tap;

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
            }
        };
    }

    /// <summary>
    /// Plays to the aim in region <paramref name="region"/> (1 forest, 2 snow), in its first level of
    /// <paramref name="levelType"/> (2 a standing target, 1 a hunt), and runs <paramref name="settleFrames"/> more frames.
    /// </summary>
    public void PlayTo(int region, int settleFrames = 40, int levelType = 2)
    {
        FletchwoodGame.Register(_host.Loop.Scenes);
        PlayerPrefs.SetInt(PrivacyAgreement.PreferenceKey, 1);
        _host.Loop.Scenes.LoadSceneNow(FletchwoodGame.StartScene);
        Step(2);
        checkDataManager levels = checkDataManager.Instance;
        int index = levels.data.FindIndex(c => c.checkType == region && c.targetType == levelType);
        GameManager.Instance.EnterGame(levels.data[index], levels.mainScoreData[index]);
        string scene = region == 1 ? SceneNames.Forest : SceneNames.Snow;
        Until(() => _host.Loop.Scenes.Active.Name == scene);
        Until(() => EngineObject.FindObjectOfType<StartPanel>() is { canvasGroup.Alpha: > 0.5f });
        _tap = true;
        Until(() => EngineObject.FindObjectOfType<PlayerCtl>()!.playerGameState == PlayerGameState.Ready);
        Step(settleFrames);
        Assert.Empty(_host.Loop.UnhandledExceptions);
    }

    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            _host.Step(1f / 60f);
        }
    }

    private void Until(Func<bool> condition)
    {
        for (int i = 0; i < 1200 && !condition(); i++)
        {
            _host.Step(1f / 60f);
        }
        Assert.True(condition(), "The level never got there.");
    }
}
