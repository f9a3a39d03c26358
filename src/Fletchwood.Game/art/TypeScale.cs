namespace Fletchwood.Game;

/// <summary>The game's text sizes in canvas units (1920×1080 reference), from the screen titles down to the small print.</summary>
public static class TypeScale
{
    /// <summary>The game's one font, a file below the shipped resources folder.</summary>
    public const string FontFile = "Fonts/FletchwoodSans.ttf";

    public const int Display = 84;
    public const int Title = 60;
    public const int Heading = 46;
    public const int Button = 40;
    public const int Body = 32;
    public const int Label = 28;
    public const int Caption = 24;
    public const int Small = 20;

    /// <summary>Outline width, in canvas units, of light text on busy backgrounds, for a size.</summary>
    public static float OutlineFor(int size) => MathF.Max(2f, size * 0.08f);
}
