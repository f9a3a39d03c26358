using System.Globalization;

namespace Fletchwood.Game;

/// <summary>The page dots under the level cards, with a marker that glides to the current page's dot.</summary>
public sealed class lunPointFrame : Component
{
    public Prefab pontPre = null!;
    public Transform preFrame = null!;
    public Transform theP = null!;
    public float intX = 40f;
    public int index;

    protected override void Update()
    {
        if (index < 0 || index >= preFrame.ChildCount)
        {
            return;
        }
        float goal = preFrame.GetChild(index).LocalPosition.X;
        float x = Mathf.Lerp(theP.LocalPosition.X, goal, MathF.Min(1f, Time.DeltaTime * 20f));
        theP.LocalPosition = new Vector3(x, 0f, 0f);
    }

    /// <summary>Replaces the dots with <paramref name="n"/> dots <see cref="intX"/> apart, centred on 0.</summary>
    public void setPointS(int n)
    {
        for (int i = preFrame.ChildCount - 1; i >= 0; i--)
        {
            // Out of the way at once, so that the new dots are counted from 0 this frame.
            Transform old = preFrame.GetChild(i);
            old.SetParent(null);
            Destroy(old.GameObject);
        }
        for (int i = 0; i < n; i++)
        {
            GameObject dot = Instantiate(pontPre, preFrame);
            dot.Name = "Dot" + i.ToString(CultureInfo.InvariantCulture);
            dot.Transform.LocalScale = Vector3.One;
            dot.Transform.LocalPosition = new Vector3(DotX(i, n, intX), 0f, 0f);
        }
    }

    public void setIndex(int i) => index = i;

    /// <summary>Where dot <paramref name="i"/> of <paramref name="n"/> sits.</summary>
    public static float DotX(int i, int n, float spacing) => spacing * (i - n / 2) + (n % 2 == 0 ? spacing / 2f : 0f);
}
