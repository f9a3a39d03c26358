namespace Fletchwood.Game;

/// <summary>The card view's heading: one child per region, the open region's shown.</summary>
public sealed class RegionHeading : Component
{
    public LevelsUIManager levels = null!;

    protected override void Update()
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.SetActive(i == levels.checkType - 1);
        }
    }
}
