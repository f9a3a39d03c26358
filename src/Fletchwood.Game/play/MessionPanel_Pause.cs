/*
 * Redraws one mission row of the pause screen from the attempt's live counters. Update asks
 * MessionText.TryRow for the row's kind and aim, and SwitchMession takes the counter from
 * PlayManager and sets the text, the progress and the bar. It only reads PlayManager, so showing
 * this row cannot change the stars earned.
 */
namespace Fletchwood.Game;

/// <summary>One mission panel of the pause screen (sibling index = mission index); it shows progress and keeps no count.</summary>
public sealed class MessionPanel_Pause : Component
{
    public Text messionText = null!;
    public Text scorePercent = null!;
    public GameObject getScore = null!;
    public Image Slider = null!;

    /// <summary>
    /// Belongs to this row alone and is reused by every ShowProgress call.
    /// </summary>
    private readonly CountText _progress = new();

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
        string? text = MessionText.For(MessionID, GameManager.Instance.isEnglish, shotCountWording: true);
        // A kind without a text leaves the whole row as it was.
        if (text is null)
        {
            return;
        }
        messionText.Content = text;
        int v = MessionText.Tested(MessionID, play);
        switch (MessionID)
        {
            case 1:
                float r = MessionText.Ratio(v, MessionNum);
                ShowProgress(v, MessionNum);
                Slider.FillAmount = r;
                if (r >= 1f)
                {
                    // The mark is only ever switched on here; no branch hides it again.
                    getScore.SetActive(true);
                }
                break;
            case <= 6:
                // Whole times the aim is reached: with an aim of 3, a count of 2 gives 0 and a bar
                // two thirds full, and a count of 3 gives 1 and a full bar.
                int q = MessionText.Quotient(v, MessionNum);
                ShowProgress(v, MessionNum);
                Slider.FillAmount = MessionText.CountFill(v, MessionNum);
                if (q >= 1)
                {
                    getScore.SetActive(true);
                }
                break;
            case 7:
                // Only the mission text is set for this kind; progress, bar and mark stay
                // untouched.
                break;
            default:
                ShowProgress(0, 1);
                // This mission has no partial progress: the bar is emptied first and filled only
                // if the test below holds.
                Slider.FillAmount = 0f;
                if (play.missAimNum == 0 && play.arrowNum == 0)
                {
                    getScore.SetActive(true);
                    Slider.FillAmount = 1f;
                }
                break;
        }
    }

    private void ShowProgress(int value, int aim) => _progress.Show(scorePercent, value, aim);
}
