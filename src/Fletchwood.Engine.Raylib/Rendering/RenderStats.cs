namespace Fletchwood.Engine.Raylib;

/// <summary>What the last frame cost the renderer.</summary>
public readonly record struct RenderStats(int DrawCalls, int Triangles, int StaticBatches, int Culled);
