namespace Fletchwood.Game;

/// <summary>A picture drawn in each language: shows the English or the Chinese sprite at its own size, and swaps them when the player picks another language.</summary>
public sealed class translatePIc : Component, ILanguageFollower
{
    public Sprite? CNPic;
    public Sprite? ENPic;

    protected override void Start() => FollowLanguage();

    public void FollowLanguage()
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
