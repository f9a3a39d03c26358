namespace Fletchwood.Engine;

/// <summary>A contact point as found by the simulation, with its normal pointing towards the first collider of the event.</summary>
internal readonly record struct ContactSample(Vector3 Point, Vector3 Normal, float Separation);
