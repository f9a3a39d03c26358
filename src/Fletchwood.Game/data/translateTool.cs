namespace Fletchwood.Game;

/// <summary>Turns the key written in its label into the text of the player's language, just before the first frame.</summary>
public sealed class translateTool : Component
{
    protected override void Start()
    {
        Text? label = GetComponent<Text>();
        if (label is not null)
        {
            label.Content = translateManager.Instance.getTranslate(label.Content);
            label.Bold = false;
        }
    }
}
