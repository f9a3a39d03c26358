namespace Fletchwood.Game;

/// <summary>A picture drawn in each language: shows the English or the Chinese sprite at its own size.</summary>
public sealed class translatePIc : Component
{
    public Sprite? CNPic;
    public Sprite? ENPic;

    protected override void Start()
    {
        Image? image = GetComponent<Image>();
        if (image is null)
        {
            return;
        }
        image.Sprite = GameManager.Instance.isEnglish ? ENPic : CNPic;
        image.SetNativeSize();
    }
}
