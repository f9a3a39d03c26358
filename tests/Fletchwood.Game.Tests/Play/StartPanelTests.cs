/*
 * Checks the panel that introduces a level and starts it when closed. The constructor listens to
 * every event in Chain and notes them in _raised in the order they arrive, so a test can compare
 * the whole starting sequence at once. Tests enter a level through LevelRun, wait for isOpen where
 * the panel must be ready, and then tap or close it. Dispose takes the listeners off before it
 * ends the run.
 */
namespace Fletchwood.Game.Tests.Play;

public sealed class StartPanelTests : IDisposable
{
    /// <summary>
    /// The order in which closing the panel must raise these events. CountTime has to stay last,
    /// because the untimed case expects the list without its final entry.
    /// </summary>
    private static readonly EventType[] Chain =
    {
        EventType.CameraChance, EventType.GamingOpen, EventType.WindClear, EventType.WindRange, EventType.WindUI,
        EventType.SwitchTarget, EventType.GuideTest, EventType.CountTime,
    };

    private readonly LevelRun _run = new(testLevel: true);
    private readonly List<EventType> _raised = new();
    /// <summary>
    /// Keeps each delegate with its event, since removing a listener needs the same instance that
    /// was added.
    /// </summary>
    private readonly List<(EventType Code, CallBack Handler)> _listeners = new();

    public StartPanelTests()
    {
        foreach (EventType code in Chain)
        {
            CallBack handler = () => _raised.Add(code);
            _listeners.Add((code, handler));
            EventCenter.AddListener(code, handler);
        }
    }

    public void Dispose()
    {
        foreach ((EventType code, CallBack handler) in _listeners)
        {
            EventCenter.RemoveListener(code, handler);
        }
        _run.Dispose();
    }

    [Fact]
    public void A_press_before_the_panel_has_shown_is_ignored_and_the_level_stays_playable()
    {
        _run.Enter(_run.Level(1, 1));
        // Tapped right after entering, while the panel is not yet open. The press must neither
        // count as a click nor be remembered, as StartPlaying still has to work afterwards.
        _run.Host.Tap(LevelRun.PressPoint);
        Assert.False(_run.StartPanel.isClick);
        Assert.Empty(_raised);

        _run.StartPlaying();
        Assert.True(_run.StartPanel.isClick);
        Assert.Equal(0f, _run.StartPanel.canvasGroup!.Alpha);
        Assert.False(_run.StartPanel.canvasGroup.BlocksRaycasts);
    }

    [Fact]
    public void The_intro_names_the_level_with_its_badge_and_lists_its_three_missions()
    {
        // Forest level 5: a moving target, asking for 30 points, 4 hits and a nine ring.
        _run.Enter(_run.Level(1, 5));
        _run.Host.StepUntil(() => _run.StartPanel.isOpen, 600, "the start panel");
        Transform intro = _run.StartPanel.Transform.Find("Intro")!;
        Assert.Equal("1-5", intro.FindDeep("SceneNum")!.GetComponent<Text>()!.Content);
        Transform badge = intro.FindDeep("LevelIcon")!;
        // Of the two badge pictures only the first is lit for a moving target.
        Assert.Equal((true, false), (badge.GetChild(0).GameObject.ActiveSelf, badge.GetChild(1).GameObject.ActiveSelf));

        List<StartGamePanel> rows = intro.GameObject.GetComponentsInChildren<StartGamePanel>();
        Assert.Equal(new[] { "Required Score", "Hit the target", "9 Rings or Better" }, rows.Select(r => r.messionText.Content));
        Assert.Equal(new[] { "30", "4", "1" }, rows.Select(r => r.getScore.Content));
        // Icons go by the kind of mission, not by the row: the three rows show kinds 1, 4 and 2.
        Assert.Equal(new[] { MissionIcons.For(1), MissionIcons.For(4), MissionIcons.For(2) }, rows.Select(r => r.Transform.GetChild(2).GetComponent<Image>()!.Sprite));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(4, true)]
    public void Closing_starts_the_level_in_a_fixed_order_and_reports_it(int type, bool timed)
    {
        _run.Enter(_run.Level(1, 1));
        _run.Host.StepUntil(() => _run.StartPanel.isOpen, 600, "the start panel");
        DesktopHost host = (DesktopHost)Nativebridge.Instance.currentActivity!;
        Assert.True(host.BannerShown);
        Assert.Equal(1f, _run.StartPanel.canvasGroup!.Alpha);
        // Changed only once the panel is open, so one level serves both cases; closing reads the
        // type at that moment. Type 4 raises the whole chain and sets isGaming, type 2 stops
        // before CountTime and leaves it false.
        _run.Game.LevelType = type;

        _run.StartPanel.GameStartPanelClose();
        Assert.Equal(timed ? Chain : Chain[..^1], _raised);
        Assert.Equal(timed, _run.Play.isGaming);
        Assert.False(host.BannerShown);
        Assert.Contains($"GamingForestScene_{type}_1", File.ReadAllText(host.AnalyticsPath));

        // A second press does not start the level again.
        _raised.Clear();
        _run.Host.Tap(LevelRun.PressPoint);
        // CameraChance opens the chain, so its absence is enough to show that the sequence did not
        // begin again.
        Assert.DoesNotContain(EventType.CameraChance, _raised);
    }
}
