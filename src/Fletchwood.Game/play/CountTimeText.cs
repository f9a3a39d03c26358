namespace Fletchwood.Game;

/// <summary>The clock's text: the countdown of the timed challenges as minutes and seconds.</summary>
public sealed class CountTimeText : Component
{
    private Text _text = null!;
    private int _shownSeconds = int.MinValue;

    protected override void Awake() => _text = GameObject.GetComponent<Text>()!;

    protected override void Update()
    {
        if (!PlayManager.Instance)
        {
            return;
        }
        // The text changes once a second; it is written only then.
        float left = PlayManager.Instance.countTime;
        int seconds = (int)MathF.Floor(left);
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            _text.Content = PlayManager.FormatClock(left);
        }
    }
}
