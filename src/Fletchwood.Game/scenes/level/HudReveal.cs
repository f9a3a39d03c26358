namespace Fletchwood.Game;

/// <summary>
/// Keeps the level's HUD out of the opening presentation, fading it in when play starts, and out again when the
/// attempt ends: the results and defeat screens carry their own score, and the after-level notices sit where the
/// score box was.
/// </summary>
public sealed class HudReveal : Component
{
    public const float FadeSeconds = 0.4f;

    // The screens that end an attempt for good: leaving them reloads the level.
    private static readonly EventType[] EndScreens = { EventType.SuccessOpen, EventType.DefeatOpen, EventType.DuelOver };

    /// <summary>The HUD's group fader, built transparent.</summary>
    public CanvasGroup? group;

    private CallBack _reveal = null!;
    private CallBack _conceal = null!;

    protected override void Awake()
    {
        _reveal = Reveal;
        _conceal = Conceal;
        EventCenter.AddListener(EventType.GamingOpen, _reveal);
        foreach (EventType end in EndScreens)
        {
            EventCenter.AddListener(end, _conceal);
        }
    }

    protected override void OnDestroy()
    {
        EventCenter.RemoveListener(EventType.GamingOpen, _reveal);
        foreach (EventType end in EndScreens)
        {
            EventCenter.RemoveListener(end, _conceal);
        }
    }

    public void Reveal() => Fade(1f);

    public void Conceal() => Fade(0f);

    private void Fade(float alpha)
    {
        if (group is null)
        {
            return;
        }
        DOTween.Kill(group);
        group.DOFade(alpha, FadeSeconds);
    }
}
