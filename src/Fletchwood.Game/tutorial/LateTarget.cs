namespace Fletchwood.Game;

/// <summary>
/// Gives a tutorial mask its button once that button exists: the level select makes its level cards when it
/// starts, after the scene and its overlays have been built.
/// </summary>
public sealed class LateTarget : Component
{
    public Func<GameObject?> find = () => null;

    protected override void Update()
    {
        EventPermeate permeate = GetComponent<EventPermeate>()!;
        if (!permeate.target && find() is GameObject target)
        {
            permeate.target = target;
        }
    }
}
