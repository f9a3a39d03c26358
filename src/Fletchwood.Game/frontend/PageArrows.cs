namespace Fletchwood.Game;

/// <summary>
/// The page arrows of a row of card pages: each shows only where there is a page to turn to, so that a single
/// page has none and the first page no arrow back.
/// </summary>
public sealed class PageArrows : Component
{
    public LevelScrollView snap = null!;
    public GameObject previous = null!;
    public GameObject next = null!;

    protected override void LateUpdate()
    {
        int last = snap.posArry.Length - 1;
        SetShown(previous, snap.index > 0);
        SetShown(next, snap.index < last);
    }

    private static void SetShown(GameObject arrow, bool shown)
    {
        if (arrow.ActiveSelf != shown)
        {
            arrow.SetActive(shown);
        }
    }
}
