/*
 * Scores one mission of the running level and turns it into a star. Each frame MessionText.TryRow
 * picks the row's kind and aim, and SwitchMession reads the matching PlayManager counter, redraws
 * the text and bar and decides whether the mission is met. PlayManager.starNum is a shared total,
 * so isSuccess guards this panel's single addition to it.
 */
namespace Fletchwood.Game;

/// <summary>
/// One in-level mission panel (sibling index = mission index). Evaluated every frame, even while hidden:
/// each panel adds at most one star to <see cref="PlayManager.starNum"/> per attempt and never takes it back.
/// </summary>
public sealed class MessionPanel : Component
{
    public Text messionText = null!;
    public Text scorePercent = null!;
    public Text getScore = null!;
    public bool isSuccess;
    public Image slide = null!;

    private readonly CountText _progress = new();
    private readonly CountText _aim = new();

    protected override void OnEnable() => AudioManager.MessionMusicAudio();

    protected override void Update()
    {
        if (MessionText.TryRow(Transform, out int kind, out int aim))
        {
            SwitchMession(kind, aim);
        }
    }

    public void SwitchMession(int MessionID, int MessionNum)
    {
        PlayManager play = PlayManager.Instance;
        string? text = MessionText.For(MessionID, GameManager.Instance.isEnglish);
        if (text is null)
        {
            return;
        }
        messionText.Content = text;
        bool met;
        int v = MessionText.Tested(MessionID, play);
        // Kinds without a text have already returned, so "<= 6" means 2 to 6 here and the default
        // case handles kind 8 alone.
        switch (MessionID)
        {
            case 1:
                // Floating-point share: with an aim of 0 a positive score gives infinity and meets
                // the mission, while 0 of 0 counts as 0 and does not.
                float r = MessionText.Ratio(v, MessionNum);
                ShowProgress(v, MessionNum);
                slide.FillAmount = r;
                met = r >= 1f;
                break;
            case <= 6:
                // Whole division decides: 2 of 3 gives 0 and is not met, 3 of 3 gives 1 and is.
                int q = MessionText.Quotient(v, MessionNum);
                ShowProgress(v, MessionNum);
                slide.FillAmount = MessionText.CountFill(v, MessionNum);
                met = q >= 1;
                break;
            case 7:
                // Met at the first evaluation, with no counter tested and no bar or progress
                // drawn.
                met = true;
                break;
            default:
                ShowProgress(0, 1);
                slide.FillAmount = 0f;
                met = play.missAimNum == 0 && play.animalNum == 0;
                if (met)
                {
                    slide.FillAmount = 1f;
                }
                break;
        }
        if (!met)
        {
            return;
        }
        if (MessionID != 7)
        {
            getScore.GameObject.SetActive(true);
            scorePercent.GameObject.SetActive(false);
        }
        // The mission is tested again every frame, so without this flag a met one would add a star
        // per frame.
        if (!isSuccess)
        {
            play.starNum += 1;
            isSuccess = true;
        }
    }

    private void ShowProgress(int value, int aim)
    {
        _progress.Show(scorePercent, value, aim);
        _aim.Show(getScore, aim);
    }
}
