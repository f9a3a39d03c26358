namespace Fletchwood.Game;

/// <summary>Turns its object steadily about a local axis: rotors, wheels, windmills.</summary>
public sealed class Spinner : Component
{
    public Vector3 axis = Vector3.UnitY;
    public float degreesPerSecond = 1800f;

    protected override void Update() => Transform.Rotate(axis * (degreesPerSecond * Time.DeltaTime));
}
