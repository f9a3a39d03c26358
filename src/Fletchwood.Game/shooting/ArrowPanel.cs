using System.Globalization;

namespace Fletchwood.Game;

/// <summary>The arrow counter; hidden in the timed levels, whose arrows never run out.</summary>
public sealed class ArrowPanel : Component
{
    public Text? current;

    protected override void Start()
    {
        if (GameManager.Instance.LevelType is 4 or 5)
        {
            GameObject.SetActive(false);
        }
    }

    protected override void Update() => current?.Content = PlayManager.Instance.arrowNum.ToString(CultureInfo.InvariantCulture);
}
