namespace Fletchwood.Engine;

/// <summary>A widget the pointer meets: the graphic, its object, its canvas, and its place in the order (0 = top-most).</summary>
public readonly record struct RaycastResult(Graphic? Graphic, Canvas? Canvas, int Index)
{
    public GameObject? GameObject => Graphic?.GameObject;

    public bool IsValid => Graphic is not null;
}
