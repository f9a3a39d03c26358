/*
 * Runs the time limit on the revive offer. The first enable fills the timer and finds the bar's
 * image, then each frame drains the bar and holds back the decline button. At zero it calls the
 * same decline method on the GameEndCheck two levels up the hierarchy.
 */
namespace Fletchwood.Game;

/// <summary>The revive offer's countdown: a bar that empties over <see cref="slideTime"/> and then declines, and a decline button shown after <see cref="showTime"/>.</summary>
public sealed class RevivePanel : Component
{
    public GameObject closeBtn = null!;
    public GameObject slide = null!;
    public float showTime = 1.5f;
    public float slideTime = 5f;
    public float currentTime;

    private bool _started;
    private Image _fill = null!;

    protected override void OnEnable()
    {
        // Enabling the panel again keeps the time already used, because only the first enable sets
        // the timer.
        if (_started)
        {
            return;
        }
        _started = true;
        currentTime = slideTime;
        _fill = slide.GetComponent<Image>() ?? slide.GetComponentInChildren<Image>()!;
    }

    protected override void Update()
    {
        if (currentTime > 0f)
        {
            currentTime -= Time.DeltaTime;
            // Clamped so the last step cannot give a negative fill; 2.5 s left of 5 gives 0.5.
            _fill.FillAmount = Math.Max(currentTime, 0f) / slideTime;
        }
        else
        {
            Transform.Parent!.Parent!.GameObject.GetComponent<GameEndCheck>()!.ResurrectionCloseBtn();
        }
        if (showTime > 0f)
        {
            showTime -= Time.DeltaTime;
            closeBtn.SetActive(false);
        }
        else
        {
            closeBtn.SetActive(true);
        }
    }
}
