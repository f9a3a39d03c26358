namespace Fletchwood.Game;

/// <summary>
/// The bar of wind segments of one side: the first <c>factor</c> children are shown, coloured by the wind's
/// class. <see cref="WindShow_Left"/> and <see cref="WindShow_Right"/> answer their side's events with it.
/// </summary>
public abstract class WindBar : Component
{
    /// <summary>Segment pictures for a breeze, a high wind and a wild wind.</summary>
    public Sprite?[] WindColor = new Sprite?[3];

    protected void ShowSegments(int windFactor, WindType windtype)
    {
        for (int i = 0; i < windFactor && i < Transform.ChildCount; i++)
        {
            GameObject segment = Transform.GetChild(i).GameObject;
            segment.SetActive(true);
            if (windtype != WindType.NoWind && segment.GetComponent<Image>() is Image image)
            {
                image.Sprite = WindColor[(int)windtype - 1];
            }
        }
    }

    protected void HideSegments()
    {
        foreach (Transform segment in Transform.Children)
        {
            segment.GameObject.SetActive(false);
        }
    }
}
