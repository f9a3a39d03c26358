namespace Fletchwood.Game;

/// <summary>A row of one child per arrow, laid out by the grid on the same object, showing the arrows of the level when first shown.</summary>
public abstract class ArrowRow : Component
{
    protected override void Start()
    {
        int n = PlayManager.Instance.arrowNum;
        ShowFirst(n);
        if (n != 0 && GetComponent<GridLayoutGroup>() is GridLayoutGroup grid)
        {
            // Fewer arrows spread wider, more sit closer, so the row keeps its length.
            grid.Spacing = new Vector2((143 - 8 * n) / n, 0f);
        }
    }

    /// <summary>Shows the children 0 .. <paramref name="count"/> − 1.</summary>
    protected void ShowFirst(int count)
    {
        for (int i = 0; i < count && i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.SetActive(true);
        }
    }
}
