namespace Fletchwood.Game;

/// <summary>
/// The player's graphics choices, kept in the preference store and applied at once.
/// <para>Anti-aliasing (4× multisampled edges of the 3D world): the int <see cref="AntiAliasingKey"/>, 1 on, 0 off. With
/// nothing stored it is on, unless the game is drawn by a software renderer (Mesa's llvmpipe, a machine without a
/// graphics driver), where it would cost most of the frame: there the default is off.</para>
/// The executable calls <see cref="ApplyStored"/> once the window is open; a settings screen shows
/// <see cref="AntiAliasing"/> and calls <see cref="SetAntiAliasing"/>, which stores the choice and draws with it from the
/// next frame on.
/// </summary>
public static class GraphicsSettings
{
    public const string AntiAliasingKey = "antiAliasing";

    /// <summary>The samples a pixel when anti-aliasing is on.</summary>
    public const int AntiAliasingSamples = 4;

    /// <summary>Anti-aliasing when the player has not chosen: off on a software renderer, on elsewhere.</summary>
    public static bool DefaultAntiAliasing => !SystemInfo.GraphicsDeviceIsSoftware;

    /// <summary>Whether anti-aliasing is chosen: the stored choice, or <see cref="DefaultAntiAliasing"/> when there is none (or it is damaged).</summary>
    public static bool AntiAliasing
    {
        get
        {
            if (!PlayerPrefs.HasKey(AntiAliasingKey))
            {
                return DefaultAntiAliasing;
            }
            int stored = PlayerPrefs.GetInt(AntiAliasingKey, -1);
            if (stored is 0 or 1)
            {
                return stored == 1;
            }
            Debug.LogWarning($"The stored anti-aliasing choice '{PlayerPrefs.GetString(AntiAliasingKey, stored.ToString(System.Globalization.CultureInfo.InvariantCulture))}' is neither 0 nor 1: the default ({(DefaultAntiAliasing ? "on" : "off")}) is used.");
            return DefaultAntiAliasing;
        }
    }

    /// <summary>Stores the player's choice and draws with it from the next frame on.</summary>
    public static void SetAntiAliasing(bool on)
    {
        PlayerPrefs.SetInt(AntiAliasingKey, on ? 1 : 0);
        Apply(on);
    }

    /// <summary>Draws with the stored choices (or the defaults for this machine): called at start, once the host has named its graphics device.</summary>
    public static void ApplyStored() => Apply(AntiAliasing);

    private static void Apply(bool antiAliasing) => QualitySettings.AntiAliasing = antiAliasing ? AntiAliasingSamples : 0;
}
