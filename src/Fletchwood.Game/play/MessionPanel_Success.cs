/*
 * Works out whether one mission row of the results screen earned its star and leaves the answer in
 * inGet. Evaluate finds the row's kind and aim and passes them to SwitchMession, which tests
 * PlayManager's counters and writes the value and the aim into two separate texts. Update repeats
 * this each frame, and Evaluate is public so that a caller can refresh inGet without waiting for
 * the next one.
 */
using System.Globalization;

namespace Fletchwood.Game;

/// <summary>One mission row of the results screen (the first three children of its score column); <see cref="inGet"/> is its star.</summary>
public sealed class MessionPanel_Success : Component
{
    public Text messionText = null!;
    public Text messionNumText = null!;
    public Text scorePercent = null!;
    public GameObject getScore = null!;
    public bool inGet;

    protected override void Update() => Evaluate();

    /// <summary>Evaluates this row's mission from the attempt's counters as they stand now.</summary>
    public void Evaluate()
    {
        // A row without a mission skips the evaluation, so inGet keeps its last value.
        if (MessionText.TryRow(Transform, out int kind, out int aim))
        {
            SwitchMession(kind, aim);
        }
    }

    public void SwitchMession(int MessionID, int MessionNum)
    {
        PlayManager play = PlayManager.Instance;
        string? text = MessionText.For(MessionID, GameManager.Instance.isEnglish, shotCountWording: true);
        if (text is null)
        {
            // An unknown kind earns nothing, and a star left from an earlier evaluation is
            // cleared.
            inGet = false;
            return;
        }
        messionText.Content = text;
        int v = MessionText.Tested(MessionID, play);
        switch (MessionID)
        {
            case 1:
                Show(v, MessionNum);
                // Unlike the counted kinds below, an aim of 0 is met here by a score above 0.
                inGet = MessionText.Ratio(v, MessionNum) >= 1f;
                break;
            case <= 6:
                Show(v, MessionNum);
                inGet = MessionText.Quotient(v, MessionNum) >= 1;
                break;
            case 7:
                // Returns with no star and without writing the two number texts.
                inGet = false;
                return;
            default:
                scorePercent.Content = "/1";
                inGet = play.missAimNum == 0 && play.animalNum == 0;
                messionNumText.Content = inGet ? "1" : "0";
                break;
        }
        // inGet is set afresh at each evaluation, but the mark it switches on is not switched off
        // here.
        if (inGet)
        {
            getScore.SetActive(true);
        }
    }

    /// <summary>
    /// Splits the progress over two texts: 2 of 3 becomes "2" and "/3".
    /// </summary>
    private void Show(int value, int aim)
    {
        messionNumText.Content = value.ToString(CultureInfo.InvariantCulture);
        scorePercent.Content = "/" + aim.ToString(CultureInfo.InvariantCulture);
    }
}
