namespace Fletchwood.Game;

/// <summary>The clock's text: the countdown of the timed challenges as minutes and seconds.</summary>
public sealed class CountTimeText : Component
{
    private Text _text = null!;

    protected override void Awake() => _text = GameObject.GetComponent<Text>()!;

    protected override void Update()
    {
        if (PlayManager.Instance)
        {
            _text.Content = PlayManager.FormatClock(PlayManager.Instance.countTime);
        }
    }
}
