using System.Globalization;

namespace Fletchwood.Game;

/// <summary>The running score: the total in cyan, with the level's score target in white where there is one.</summary>
public sealed class ScoreText : Component
{
    private Text? _text;
    private CallBack<int, int> _show = null!;
    // What the text shows, so that the frame's call builds it again only when the score or the level changed.
    private (int Current, int Total, int LevelType, int Best)? _shown;

    protected override void Awake()
    {
        _text = GetComponent<Text>();
        _show = ScoreTextShow;
        EventCenter.AddListener(EventType.ScoreText, _show);
    }

    protected override void OnDestroy() => EventCenter.RemoveListener(EventType.ScoreText, _show);

    public void ScoreTextShow(int current, int Total)
    {
        GameManager game = GameManager.Instance;
        var shown = (current, Total, game.LevelType, game.huntingData?.totalScore_get ?? 0);
        if (_shown == shown)
        {
            return;
        }
        _shown = shown;
        string? content = game.LevelType switch
        {
            1 or 2 or 3 or 6 => WithTarget(current, Total),
            // The hunting challenge shows its whole score, as its results do, not a tenth of it.
            5 => TotalOnly(current),
            4 => (game.huntingData?.totalScore_get ?? 0) == 0 ? TotalOnly(current) : WithTarget(current, Total),
            _ => null,
        };
        if (content is not null && _text is not null)
        {
            _text.Content = content;
        }
    }

    private static string TotalOnly(int current) => "<color=#00f3ff><size=26>" + Number(current) + "</size></color>";

    private static string WithTarget(int current, int total) =>
        TotalOnly(current) + "<color=#FFFFFF><size=20>/</size></color><color=#FFFFFF><size=20>" + Number(total) + "</size></color>";

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
