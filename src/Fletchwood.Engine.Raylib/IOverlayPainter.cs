namespace Fletchwood.Engine.Raylib;

/// <summary>
/// Draws over the 3D world after every frame (the UI) with raylib's 2D drawing.
/// Painters run in the order they were added to the <see cref="WindowHost"/>.
/// </summary>
public interface IOverlayPainter
{
    /// <summary>Paints into a target of <paramref name="width"/> × <paramref name="height"/> pixels whose 2D origin is its top-left corner.</summary>
    void Paint(GameLoop loop, int width, int height);
}
