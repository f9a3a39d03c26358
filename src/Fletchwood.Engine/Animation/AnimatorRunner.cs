/*
 * Keeps a duplicate-free list of animators and, on each Tick, advances those that are active and
 * enabled in the order they were added. An exception from one is reported against that animator,
 * and the rest still advance.
 */
namespace Fletchwood.Engine;

/// <summary>Advances every live animator once a frame on game time, after the tweens.</summary>
public sealed class AnimatorRunner
{
    private readonly List<Animator> _animators = new();
    private readonly List<Animator> _batch = new();

    public int Count => _animators.Count;

    internal void Add(Animator animator)
    {
        if (!_animators.Contains(animator))
        {
            _animators.Add(animator);
        }
    }

    internal void Remove(Animator animator) => _animators.Remove(animator);

    internal void Tick(float dt)
    {
        if (_animators.Count == 0)
        {
            return;
        }
        // Looping over a copy lets Advance add or remove animators without breaking the
        // enumeration; one added meanwhile waits for the next Tick.
        _batch.AddRange(_animators);
        foreach (Animator animator in _batch)
        {
            if (!animator.IsActiveAndEnabled)
            {
                continue;
            }
            try
            {
                animator.Advance(dt);
            }
            catch (Exception e)
            {
                GameLoop.Current.ReportException(animator, e);
            }
        }
        _batch.Clear();
    }
}
