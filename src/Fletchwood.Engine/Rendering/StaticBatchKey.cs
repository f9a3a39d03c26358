namespace Fletchwood.Engine;

/// <summary>What static renderers must share to be merged: material, layer, draw distances and ground cell.</summary>
public readonly record struct StaticBatchKey(Material Material, int Layer, float LodDistance, float CullDistance, int CellX, int CellZ);
