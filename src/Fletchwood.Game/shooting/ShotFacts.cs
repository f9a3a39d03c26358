namespace Fletchwood.Game;

/// <summary>
/// One resolved shot as the player may want to know it: how it ended, the ring or the animal, the points, and
/// the flight's distance, time, drop below the line of the aim and drift across it. The level's
/// <see cref="ShotTracker"/> keeps one and fills it anew for every shot; listeners read it when they are told.
/// </summary>
public sealed class ShotFacts
{
    public ShotEnding ending;

    /// <summary>The face struck, when <see cref="ending"/> is <see cref="ShotEnding.Face"/>.</summary>
    public FaceKind face;

    /// <summary>The ring scored on a face, 0 to 11 (11 the inner bull's-eye).</summary>
    public int ring;

    /// <summary>The animal taken, when <see cref="ending"/> is <see cref="ShotEnding.Animal"/>.</summary>
    public AnimalType animal;

    /// <summary>What the shot adds to the score.</summary>
    public int points;

    /// <summary>The region (SceneID) and level type it was shot in.</summary>
    public int region;

    public int levelType;

    /// <summary>The last arrow of a main-line level that is won with it.</summary>
    public bool lastOfWonLevel;

    /// <summary>Where the arrow left the bow and the line it was aimed along (unit length), before the wind turned it.</summary>
    public Vector3 launch;

    public Vector3 aimDirection;

    /// <summary>Where it struck: the crossing of its line with a face, else its head.</summary>
    public Vector3 impact;

    /// <summary>Where on the face it struck, in metres right of and above the bull's-eye as the archer sees it.</summary>
    public Vector2 faceOffset;

    /// <summary>Its distance from the bull's-eye in the face's plane, as the rings were scored.</summary>
    public float faceDistance;

    /// <summary>Game seconds from the release to the end of the flight.</summary>
    public float flightSeconds;

    /// <summary>Metres from the launch to the impact.</summary>
    public float distance;

    /// <summary>Metres the impact lies below the line of the aim.</summary>
    public float drop;

    /// <summary>Metres the impact lies right of the line of the aim (negative: left): the wind's work.</summary>
    public float drift;

    /// <summary>The flight, recorded step by step.</summary>
    public FlightRecording? flight;

    /// <summary>Whether the shot scored: a ring of 1 or more, or an animal.</summary>
    public bool IsHit => ending == ShotEnding.Animal || (ending == ShotEnding.Face && ring >= 1);
}
