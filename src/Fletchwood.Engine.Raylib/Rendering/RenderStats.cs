namespace Fletchwood.Engine.Raylib;

/// <summary>
/// What the last frame cost the renderer: draw calls and triangles (the pictures taken of static worlds
/// included), static batches held and culled, and the cube faces of static worlds drawn from pictures and taken.
/// </summary>
public readonly record struct RenderStats(int DrawCalls, int Triangles, int StaticBatches, int Culled, int CubeFacesDrawn = 0, int CubeFacesTaken = 0);
