namespace Fletchwood.Engine;

/// <summary>
/// A group fader: the opacity, the interactable flag and the input blocking of an object and everything
/// below it. Nested groups multiply their opacities and combine their flags (all must allow), unless a group
/// ignores the groups above it. Screens and panels show and hide through their group.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Opacity of the group, 0..1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Mathf.Clamp01(value);
    }

    /// <summary>Whether the buttons and other controls in the group respond.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the group's graphics catch the pointer; off, the pointer passes through the whole group.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Starts afresh instead of combining with the groups above.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Shows the group (opaque, interactable, blocking) or hides it (clear, inert, letting the pointer through).</summary>
    public void SetVisible(bool visible)
    {
        Alpha = visible ? 1f : 0f;
        Interactable = visible;
        BlocksRaycasts = visible;
    }

    /// <summary>Whether every group from <paramref name="go"/> up allows interaction.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (Transform? t = go.Transform; t is not null; t = t.Parent)
        {
            IReadOnlyList<Component> components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup { Enabled: true } group)
                {
                    continue;
                }
                if (!group.Interactable)
                {
                    return false;
                }
                if (group.IgnoreParentGroups)
                {
                    return true;
                }
            }
        }
        return true;
    }
}
