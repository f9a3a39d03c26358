/*
 * Carries inherited UI state down a canvas and hands each active object to a visitor. Walk seeds
 * the root with full opacity, blocking on, no grey and no clip; Visit then folds in one object's
 * components, calls the visitor and recurses into its children. State passes by value, so siblings
 * cannot affect each other, while the visitor goes by reference and keeps what it gathers.
 */
namespace Fletchwood.Engine;

/// <summary>Walks a canvas in drawing order (parents first, siblings in order), folding the group faders, grey-outs and masks down the tree.</summary>
internal static class UITree
{
    public static void Walk<TVisitor>(Canvas canvas, ref TVisitor visitor) where TVisitor : IUIVisitor
    {
        Visit(canvas.Transform, new UINodeState(1f, true, 0f, null), ref visitor);
    }

    private static void Visit<TVisitor>(Transform node, UINodeState state, ref TVisitor visitor) where TVisitor : IUIVisitor
    {
        GameObject go = node.GameObject;
        // An inactive object ends the walk here, so its whole subtree goes unvisited.
        if (!go.ActiveSelf)
        {
            return;
        }
        float alpha = state.Alpha, grey = state.Grey;
        bool blocks = state.BlocksRaycasts;
        bool masks = false;
        IReadOnlyList<Component> components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup group when group.Enabled:
                    if (group.IgnoreParentGroups)
                    {
                        // Replaces only opacity and blocking; grey and clip still come from above.
                        // Under a parent at 0.5, a group at 0.5 gives 0.5 here but 0.25 in the
                        // other branch.
                        alpha = group.Alpha;
                        blocks = group.BlocksRaycasts;
                    }
                    else
                    {
                        alpha *= group.Alpha;
                        blocks &= group.BlocksRaycasts;
                    }
                    break;
                case GreyOut greyOut when greyOut.Enabled:
                    grey = GreyOut.Combine(grey, greyOut.Strength);
                    break;
                case RectMask mask when mask.Enabled:
                    masks = true;
                    break;
            }
        }
        var own = new UINodeState(alpha, blocks, grey, state.Clip);
        visitor.Visit(go, own);
        if (node.ChildCount == 0)
        {
            return;
        }
        // The mask narrows the clip for the children alone, since the visitor has already received
        // this object with the outer clip.
        UINodeState children = own;
        if (masks && go.GetComponent<RectTransform>() is { } rect)
        {
            Rect area = rect.WorldRect;
            children = own with { Clip = own.Clip is { } outer ? outer.Intersect(area) : area };
        }
        for (int i = 0; i < node.ChildCount; i++)
        {
            Visit(node.GetChild(i), children, ref visitor);
        }
    }
}
