namespace Fletchwood.Engine.Raylib;

/// <summary>Draws on top of the 3D pass, in the window's 2D space; the window host calls it once a frame.</summary>
public interface IOverlayPainter
{
    void Paint(GameLoop loop, int width, int height);
}
