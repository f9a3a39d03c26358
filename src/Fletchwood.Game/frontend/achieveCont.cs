/*
 * Draws one achievement record as a card and handles the press that claims its reward. showState
 * binds the card to a record and paints it; from then on OnEnable looks the record up by id and
 * repaints, so switching a card off and on brings it up to date. getClick either marks the record
 * claimed and adds the gold, or opens the pop-up of mainUI, which must be set before a press.
 */
using System.Globalization;

namespace Fletchwood.Game;

/// <summary>One achievement card: its text, progress bar and reward, and a button by its state.</summary>
public sealed class achieveCont : Component, ILanguageFollower
{
    public const float BarTime = 0.5f;

    public GameObject noBtn = null!;
    public GameObject getBtn = null!;
    public GameObject hadBtn = null!;
    public RectTransform process = null!;
    public Text biNum = null!;
    public Text text = null!;
    public Text coinNum = null!;
    /// <summary>
    /// Zero until showState has bound the card, which makes OnEnable skip a fresh one.
    /// </summary>
    public int id;
    /// <summary>
    /// Copy of the record's get (0 unfinished, 1 claimable, 2 claimed), by which achievementUI
    /// sorts the cards.
    /// </summary>
    public int getType;
    public achievementUI mainUI = null!;

    protected override void OnEnable()
    {
        if (id != 0)
        {
            foreach (achieveOne record in achieveDataManger.Instance.data)
            {
                if (record.id == id)
                {
                    showState(record);
                    return;
                }
            }
        }
    }

    public void FollowLanguage()
    {
        if (achieveDataManger.Instance && achieveDataManger.Instance.data.Find(r => r.id == id) is achieveOne record)
        {
            text.Content = translateManager.Instance.getTranslate(record.languageId);
        }
    }

    public void showState(achieveOne record)
    {
        id = record.id;
        getType = record.get;
        noBtn.SetActive(false);
        getBtn.SetActive(false);
        hadBtn.SetActive(false);
        float width = process.SizeDelta.X;
        // A tween still running would fight the new one over the position. The bar then starts a
        // full width to the left.
        process.DOKill();
        process.AnchoredPosition = new Vector2(-width, process.AnchoredPosition.Y);
        text.Content = translateManager.Instance.getTranslate(record.languageId);
        coinNum.Content = record.rewordNum.ToString(CultureInfo.InvariantCulture);
        Opacity(1f);
        switch (record.get)
        {
            case 0:
                noBtn.SetActive(true);
                break;
            case 1:
                getBtn.SetActive(true);
                break;
            case 2:
                hadBtn.SetActive(true);
                Opacity(0.4f);
                break;
        }
        float[] nums = achieveDataManger.Instance.achieveNums;
        // Tabs count from 1 and the array from 0; a tab beyond the array counts as no progress.
        float progress = record.tabId - 1 < nums.Length ? nums[record.tabId - 1] : 0f;
        // The bar stops at full but the text does not: 12 towards an aim of 10 reads 12/10. An aim
        // of zero or less fills the bar.
        float fraction = record.aim > 0 ? Math.Min(progress / record.aim, 1f) : 1f;
        biNum.Content = progress.ToString(CultureInfo.InvariantCulture) + "/" + record.aim;
        if (record.tabId is 1 or 4)
        {
            // These tabs count a single step, reached (claimable or claimed) or not, and the bar says the same.
            bool reached = record.get >= 1;
            biNum.Content = reached ? "1/1" : "0/1";
            fraction = reached ? 1f : 0f;
        }
        // With a width of 400 and a fraction of 0.25 the bar ends at -300; a full one ends at 0.
        process.DOAnchorPosX(width * fraction - width, BarTime);
    }

    /// <summary>The claim button: pays a certified hunter, else opens the certification pop-up.</summary>
    public void getClick()
    {
        if (GameManager.Instance.achieveVideoLookNum >= achievementUI.CertifyingVideos)
        {
            noBtn.SetActive(false);
            getBtn.SetActive(false);
            hadBtn.SetActive(true);
            foreach (achieveOne record in achieveDataManger.Instance.data)
            {
                if (record.id != id)
                {
                    continue;
                }
                // Set before showCanGetCoin adds up the rewards below, so that this one drops out
                // of the total. Gold and record belong to different managers, hence the two saves.
                record.get = 2;
                Nativebridge.Instance.reportAnalytics("button", record.languageId, "0");
                Opacity(0.4f);
                getType = 2;
                GameManager.Instance.gold = Currency.Add(GameManager.Instance.gold, record.rewordNum);
                GameManager.Instance.saveData();
                achieveDataManger.Instance.saveData();
            }
            achieveDataManger.Instance.freshData();
        }
        else
        {
            mainUI.showVideoFrame();
        }
        mainUI.showCanGetCoin();
    }

    public void Unfinished() =>
        EventCenter.Broadcast(EventType.TipPanel, GameManager.Instance.isEnglish ? "Uncompleted" : "尚未完成");

    private void Opacity(float alpha) => (GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>()).Alpha = alpha;
}
