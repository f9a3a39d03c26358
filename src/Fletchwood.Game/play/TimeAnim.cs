namespace Fletchwood.Game;

/// <summary>The clock of the timed challenges: hidden until the countdown starts, then shown with its animation.</summary>
public sealed class TimeAnim : Component
{
    public Animator anim = null!;

    private CallBack _timeIdle = null!;

    protected override void Awake()
    {
        _timeIdle = TimeIdle;
        EventCenter.AddListener(EventType.CountTime, _timeIdle);
        anim = GameObject.GetComponent<Animator>()!;
        GameObject.SetActive(false);
    }

    protected override void OnDestroy() => EventCenter.RemoveListener(EventType.CountTime, _timeIdle);

    public void TimeIdle()
    {
        GameObject.SetActive(true);
        anim.SetBool("start", true);
    }

    public void Anim()
    {
        GameObject.SetActive(true);
        anim.SetBool("start", false);
    }
}
