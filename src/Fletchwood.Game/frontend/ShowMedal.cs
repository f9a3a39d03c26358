namespace Fletchwood.Game;

/// <summary>The medals counter.</summary>
public sealed class ShowMedal : Component
{
    protected override void Update()
    {
        Text? text = GetComponent<Text>();
        if (text is not null)
        {
            text.Content = GameManager.Instance.medal.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
