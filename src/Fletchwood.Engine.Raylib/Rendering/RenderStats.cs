namespace Fletchwood.Engine.Raylib;

/// <summary>
/// What the last frame cost the renderer: draw calls and triangles (the pictures taken of static worlds
/// included), static batches held and culled, the cube faces of static worlds drawn from pictures and taken, and the
/// copies of still views drawn instead of their faces.
/// </summary>
public readonly record struct RenderStats(int DrawCalls, int Triangles, int StaticBatches, int Culled, int CubeFacesDrawn = 0, int CubeFacesTaken = 0, int ViewCopiesDrawn = 0)
{
    /// <summary>Whether a static world was drawn from its pictures (faces or a copy) rather than in full.</summary>
    public bool StaticWorldFromPictures => CubeFacesDrawn > 0 || ViewCopiesDrawn > 0;
}
