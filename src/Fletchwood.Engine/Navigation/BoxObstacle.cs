namespace Fletchwood.Engine;

/// <summary>A rectangle on the ground plane, turned about the vertical.</summary>
internal sealed class BoxObstacle : NavObstacle
{
    private readonly Vector2 _centre;
    private readonly Vector2 _halfSize;
    private readonly Vector2 _axisX; // the box's own x on the ground plane
    private readonly Vector2 _axisZ;

    public BoxObstacle(Vector2 centre, Vector2 halfSize, float yawDegrees)
    {
        if (!(halfSize.X >= 0f) || !(halfSize.Y >= 0f) || !float.IsFinite(halfSize.X) || !float.IsFinite(halfSize.Y)
            || !float.IsFinite(centre.X) || !float.IsFinite(centre.Y) || !float.IsFinite(yawDegrees))
        {
            throw new ArgumentException($"A box obstacle needs a finite centre, yaw and half size of 0 or more, not {centre}, {yawDegrees} and {halfSize}.");
        }
        _centre = centre;
        _halfSize = halfSize;
        float yaw = yawDegrees * Mathf.Deg2Rad;
        // A yaw of θ turns forward (+z) to (sin θ, cos θ) and right (+x) to (cos θ, -sin θ).
        _axisX = new Vector2(MathF.Cos(yaw), -MathF.Sin(yaw));
        _axisZ = new Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
    }

    internal override float SignedDistance(float x, float z)
    {
        Vector2 offset = new Vector2(x, z) - _centre;
        var local = new Vector2(MathF.Abs(Vector2.Dot(offset, _axisX)), MathF.Abs(Vector2.Dot(offset, _axisZ)));
        Vector2 outside = local - _halfSize;
        float outsideLength = Vector2.Max(outside, Vector2.Zero).Length();
        float insideDepth = MathF.Min(MathF.Max(outside.X, outside.Y), 0f);
        return outsideLength + insideDepth;
    }

    internal override void GetBounds(out Vector2 min, out Vector2 max)
    {
        var extent = new Vector2(
            MathF.Abs(_axisX.X) * _halfSize.X + MathF.Abs(_axisZ.X) * _halfSize.Y,
            MathF.Abs(_axisX.Y) * _halfSize.X + MathF.Abs(_axisZ.Y) * _halfSize.Y);
        min = _centre - extent;
        max = _centre + extent;
    }
}
