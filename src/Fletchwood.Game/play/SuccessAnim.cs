namespace Fletchwood.Game;

/// <summary>A decorative loop on the results screen: starts its animation's default state before the first frame.</summary>
public sealed class SuccessAnim : Component
{
    protected override void Start()
    {
        Animator? animator = GameObject.GetComponent<Animator>();
        if (animator?.Controller?.DefaultState is string state)
        {
            animator.Play(state);
        }
    }
}
