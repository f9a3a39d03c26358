namespace Fletchwood.Engine;

/// <summary>How <see cref="Rigidbody.AddForce(Vector3, ForceMode)"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over one physics step: Δv = F / mass × step.</summary>
    Force,

    /// <summary>An acceleration, applied over one physics step regardless of mass: Δv = a × step.</summary>
    Acceleration,

    /// <summary>An impulse in newton-seconds: Δv = J / mass.</summary>
    Impulse,

    /// <summary>A change of velocity regardless of mass: Δv = v.</summary>
    VelocityChange,
}
