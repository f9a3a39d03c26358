using System.Globalization;

namespace Fletchwood.Game;

/// <summary>
/// The values the game itself can give each stored number. A store edited by hand, or written by something else,
/// can hold anything (gold −500, a guide step of −1); each is brought into its range as it is loaded, with a log
/// line, so that no screen indexes past a table or shows a debt the game cannot make.
/// </summary>
public static class StoredRanges
{
    private static readonly Dictionary<string, (int Min, int Max)> Ranges = new(StringComparer.Ordinal)
    {
        ["gold"] = (0, int.MaxValue),
        ["medal"] = (0, int.MaxValue),
        ["ticket_Hunting"] = (0, int.MaxValue),
        ["ticket_Shooting"] = (0, int.MaxValue),
        ["energy"] = (0, int.MaxValue),
        // The seven sign-in days, then 7 once all are claimed.
        ["signDay"] = (0, 7),
        ["tapNum"] = (0, guideManager.Steps),
        // Daily missions: 0 under way, 1 reached, 2 claimed.
        ["messionGet0"] = (0, 2),
        ["messionGet1"] = (0, 2),
        ["messionGet2"] = (0, 2),
        ["isSign"] = (0, 1),
        ["isMusic"] = (0, 1),
        ["isSoundEffect"] = (0, 1),
        ["isOpenSnow"] = (0, 1),
        ["isOpenDesert"] = (0, 1),
        ["isShowRare"] = (0, 1),
        ["isFirstDay"] = (0, 1),
        ["snowNeedStarNum"] = (0, int.MaxValue),
        ["desertNeedStarNum"] = (0, int.MaxValue),
        ["energyVideoLookNum"] = (0, int.MaxValue),
        ["coinVideoLookNum"] = (0, int.MaxValue),
        ["achieveVideoLookNum"] = (0, int.MaxValue),
        ["passMainLineNum"] = (0, int.MaxValue),
        ["strengthenEquipmentNum"] = (0, int.MaxValue),
        ["shootBlankNum"] = (0, int.MaxValue),
        ["passHuntingNum"] = (0, int.MaxValue),
        ["passShootingNum"] = (0, int.MaxValue),
        ["perfectPassMainLineNum"] = (0, int.MaxValue),
        ["totalMessionClaimNum"] = (0, int.MaxValue),
    };

    /// <summary>Reads the stored number of <paramref name="key"/> into <paramref name="field"/>, brought into its range; a key never stored leaves the field as it is.</summary>
    public static void Read(string key, ref int field)
    {
        if (PlayerPrefs.HasKey(key))
        {
            field = Clamp(key, PlayerPrefs.GetInt(key));
        }
    }

    /// <summary>The stored <paramref name="value"/> of <paramref name="key"/> brought into the key's range (logged when it had to be); other keys pass as they are.</summary>
    public static int Clamp(string key, int value)
    {
        if (!Ranges.TryGetValue(key, out (int Min, int Max) range) || (value >= range.Min && value <= range.Max))
        {
            return value;
        }
        int clamped = Math.Clamp(value, range.Min, range.Max);
        Debug.LogWarning(string.Create(CultureInfo.InvariantCulture,
            $"The stored {key} ({value}) is outside what the game can reach ({range.Min} to {range.Max}); it is taken as {clamped}."));
        return clamped;
    }
}
