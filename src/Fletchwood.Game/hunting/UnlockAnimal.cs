namespace Fletchwood.Game;

/// <summary>An animal picture on a notice that plays its "show" animation when asked.</summary>
public sealed class UnlockAnimal : Component
{
    public Animator? anim;
    private CallBack _showAnim = null!;

    protected override void Awake()
    {
        _showAnim = ShowAnim;
        EventCenter.AddListener(EventType.ShowAnim, _showAnim);
    }

    protected override void Start() => anim = GetComponent<Animator>();

    protected override void OnDestroy() => EventCenter.RemoveListener(EventType.ShowAnim, _showAnim);

    public void ShowAnim() => anim?.SetTrigger("show");
}
