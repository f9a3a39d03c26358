/*
 * Listens for the score broadcast from Awake until destruction and turns each one into "/" plus a
 * target, or hides its object. The level type picks which number serves as the target.
 */
using System.Globalization;

namespace Fletchwood.Game;

/// <summary>The score to reach beside the running score; hidden where there is none.</summary>
public sealed class ScoreText_Total : Component
{
    private Text? _text;
    private CallBack<int, int> _show = null!;
    /// <summary>
    /// Null until the first broadcast, so that one gets past the comparison; the running score is
    /// left out because it never alters this text.
    /// </summary>
    private (int Total, int LevelType, int Best)? _shown;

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
        // Called every frame: the text is built again only when what it shows changed.
        var shown = (Total, game.LevelType, game.huntingData?.totalScore_get ?? 0);
        if (_shown == shown)
        {
            return;
        }
        _shown = shown;
        switch (game.LevelType)
        {
            case 1 or 2 or 3 or 6:
                SetText("/" + Total.ToString(CultureInfo.InvariantCulture));
                break;
            case 5:
                GameObject.SetActive(false);
                break;
            case 4:
                // Level type 4 ignores Total and uses the stored hunting score: 350 shows "/350",
                // while 0 or no hunting data hides the object.
                int best = game.huntingData?.totalScore_get ?? 0;
                if (best == 0)
                {
                    GameObject.SetActive(false);
                }
                else
                {
                    SetText("/" + best.ToString(CultureInfo.InvariantCulture));
                }
                break;
        }
    }

    /// <summary>
    /// Without a Text component this does nothing.
    /// </summary>
    private void SetText(string content) => _text?.Content = content;
}
