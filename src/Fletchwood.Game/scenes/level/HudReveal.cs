namespace Fletchwood.Game;

/// <summary>Keeps the level's HUD out of the opening presentation: it fades in when play starts.</summary>
public sealed class HudReveal : Component
{
    public const float FadeSeconds = 0.4f;

    /// <summary>The HUD's group fader, built transparent.</summary>
    public CanvasGroup? group;

    private CallBack _reveal = null!;

    protected override void Awake()
    {
        _reveal = Reveal;
        EventCenter.AddListener(EventType.GamingOpen, _reveal);
    }

    protected override void OnDestroy() => EventCenter.RemoveListener(EventType.GamingOpen, _reveal);

    public void Reveal() => group?.DOFade(1f, FadeSeconds);
}
