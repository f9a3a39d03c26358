namespace Fletchwood.Game;

/// <summary>What ended a shot.</summary>
public enum ShotEnding
{
    /// <summary>The ground, a miss zone round a target, or the arrow's time-out.</summary>
    Missed = 0,

    /// <summary>A scoring face: a ring target, a drone or a knock-down target.</summary>
    Face = 1,

    /// <summary>An animal's hit zone: the animal is taken.</summary>
    Animal = 2,
}
