using System.Globalization;

namespace Fletchwood.Game;

/// <summary>
/// The window's size, stepped through the common sizes that fit the display; a size the player dragged the
/// window to shows as it is, and the buttons go on to the nearest common size above or below it. A window
/// that fills the screen has no size to choose: the row is greyed until it is a window again.
/// </summary>
public sealed class WindowSizeChoice : SettingRow
{
    /// <summary>The sizes offered, smallest first.</summary>
    public static readonly (int Width, int Height)[] Presets =
    {
        (1280, 720), (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160),
    };

    public Text value = null!;

    /// <summary>The group of the row's buttons, greyed outside windowed mode.</summary>
    public CanvasGroup controls = null!;

    /// <summary>The sizes that fit the display the window is on (the smallest always).</summary>
    public static IReadOnlyList<(int Width, int Height)> Fitting()
    {
        (int width, int height) = Application.Window.DisplaySize;
        var fitting = Presets.Where(p => p.Width <= width && p.Height <= height).ToList();
        return fitting.Count > 0 ? fitting : new List<(int, int)> { Presets[0] };
    }

    /// <summary>Goes to the next size up (or down) from the window's own.</summary>
    public void Step(bool larger)
    {
        IReadOnlyList<(int Width, int Height)> sizes = Fitting();
        int area = Settings.windowWidth * Settings.windowHeight;
        (int Width, int Height) next = larger
            ? sizes.FirstOrDefault(p => p.Width * p.Height > area, sizes[0])
            : sizes.LastOrDefault(p => p.Width * p.Height < area, sizes[^1]);
        Settings.SetWindowSize(next.Width, next.Height);
    }

    public override void Show()
    {
        bool windowed = Settings.WindowMode == WindowMode.Windowed;
        controls.Alpha = windowed ? 1f : 0.45f;
        controls.Interactable = windowed;
        value.Content = string.Create(CultureInfo.InvariantCulture, $"{Settings.windowWidth} × {Settings.windowHeight}");
    }

    protected override bool Shows(string name) =>
        name is nameof(GameSettings.windowWidth) or nameof(GameSettings.windowHeight) or nameof(GameSettings.windowMode);
}
