namespace Fletchwood.Game;

/// <summary>
/// The per-level tables of the two challenge ladders, indexed by challenge number − 1 (four levels each).
/// Each step asks a little more: knock-down targets rise sooner, more at once and for less time; the
/// hunting ground holds more animals, refills faster and draws from more (and rarer) templates.
/// </summary>
public static class ChallengeTables
{
    /// <summary>Seconds before the first knock-down targets rise.</summary>
    public static float[] StartTimeKnockDown() => new[] { 3f, 2.5f, 2f, 1.5f };

    /// <summary>Knock-down targets up at once; the scene places more than the largest so a replacement can rise.</summary>
    public static int[] KnockDownNum() => new[] { 2, 3, 3, 4 };

    /// <summary>Seconds a knock-down target stays up, plus a random part of up to <see cref="TargetLiveWaveTime"/>.</summary>
    public static float[] TargetLiveTime() => new[] { 4f, 3.2f, 2.6f, 2f };

    public static float[] TargetLiveWaveTime() => new[] { 2f, 1.5f, 1f, 0.8f };

    /// <summary>Ground animals kept alive in the hunting challenge (guards included).</summary>
    public static float[] AnimalCount() => new[] { 3f, 4f, 5f, 6f };

    /// <summary>Birds kept alive in the hunting challenge.</summary>
    public static float[] BirdCount() => new[] { 1f, 1f, 2f, 3f };

    /// <summary>Seconds between two passes of each spawn routine.</summary>
    public static float[] FreshTime() => new[] { 5f, 4f, 3.5f, 3f };

    /// <summary>How many templates, counted from the first, may be drawn; the spawner holds at least this many ground animals and birds.</summary>
    public static int[] MaxRare() => new[] { 1, 2, 3, 4 };

    /// <summary>Fills the game state's tables.</summary>
    public static void FillInto(GameManager game)
    {
        game.startTime_KnockDown = StartTimeKnockDown();
        game.KnockDownNum = KnockDownNum();
        game.targetLiveTime = TargetLiveTime();
        game.targetLiveWaveTime = TargetLiveWaveTime();
        game.animalCount = AnimalCount();
        game.birdCount = BirdCount();
        game.freshTime = FreshTime();
        game.maxRare = MaxRare();
    }
}
