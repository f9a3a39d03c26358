namespace Fletchwood.Game;

/// <summary>What a region's country is made of: its ground, what grows and stands on it, what the wind carries.</summary>
public enum RegionLand
{
    /// <summary>Meadows, mixed woods and mossy rocks.</summary>
    Forest,

    /// <summary>The forest's relief under snow, with snow-laden firs.</summary>
    Snow,

    /// <summary>Dunes and flats, mesas and sandstone, cacti and dry scrub.</summary>
    Desert,
}
