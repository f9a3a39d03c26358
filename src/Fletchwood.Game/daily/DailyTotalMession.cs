/*
 * Counts rewarded videos in GameManager.totalMessionClaimNum, which DailyMessionPanel also reads
 * to double its rewards. VedioClaimBtn requests a video and hands over VedioClaim as the callback
 * that pays the medal and raises the count. Update redraws count and bar every frame, while
 * FreshBtn closes the button once the count reaches Videos.
 */
namespace Fletchwood.Game;

/// <summary>The total-mission bar under the daily missions: up to three videos, a medal each; after the third every daily reward doubles.</summary>
public sealed class DailyTotalMession : Component, ILanguageFollower
{
    public const int Videos = 3;

    public Text text = null!;
    public Image slider = null!;
    public Button vedioBtn = null!;
    public Sprite Claimed = null!;
    public Sprite yilingqu = null!;
    public int total = Videos;

    private readonly CountText _count = new();

    protected override void Start() => FreshBtn();

    protected override void Update()
    {
        int claimed = GameManager.Instance.totalMessionClaimNum;
        _count.Show(text, claimed, total);
        // Capped at a full bar, should the count exceed the total.
        slider.FillAmount = Math.Min(1f, claimed / (float)total);
    }

    public void VedioClaimBtn()
    {
        if (GameManager.Instance.totalMessionClaimNum >= Videos)
        {
            return;
        }
        Nativebridge.Instance.ShowRewardedVideoAd(VedioClaim);
        Nativebridge.Instance.reportAnalytics("video", "DailyMession_VedioClaim_Start", "1");
    }

    public void VedioClaim()
    {
        Nativebridge.Instance.reportAnalytics("video", "DailyMession_VedioClaim_Success", "2");
        GameManager.Instance.medal = Currency.Add(GameManager.Instance.medal, 1);
        GameManager.Instance.totalMessionClaimNum += 1;
        GameManager.Instance.saveData();
        FreshBtn();
    }

    public void FollowLanguage() => FreshBtn();

    public void FreshBtn()
    {
        // Below three claims the button is left untouched; closing it is one-way, as nothing here
        // enables it again.
        if (GameManager.Instance.totalMessionClaimNum <= Videos - 1)
        {
            return;
        }
        Image face = vedioBtn.GameObject.GetComponent<Image>()!;
        // The claimed face depends on the language, which is why FollowLanguage comes back here.
        face.Sprite = GameManager.Instance.isEnglish ? Claimed : yilingqu;
        face.Type = ImageType.Sliced;
        vedioBtn.OnClick.RemoveAllListeners();
        vedioBtn.Interactable = false;
        for (int i = 0; i < vedioBtn.Transform.ChildCount; i++)
        {
            vedioBtn.Transform.GetChild(i).GameObject.SetActive(false);
        }
    }
}
