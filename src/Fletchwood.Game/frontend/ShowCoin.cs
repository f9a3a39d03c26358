namespace Fletchwood.Game;

/// <summary>The coins counter.</summary>
public sealed class ShowCoin : Component
{
    protected override void Update()
    {
        Text? text = GetComponent<Text>();
        if (text is not null)
        {
            text.Content = GameManager.Instance.gold.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
