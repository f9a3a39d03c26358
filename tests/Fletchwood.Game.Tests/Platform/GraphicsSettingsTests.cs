/*
 * Checks how anti-aliasing is decided: a valid stored choice wins, and otherwise the default
 * depends on the graphics device, off on a software renderer and on with a graphics card. Each
 * test makes a headless host, names its device, and reads the outcome from QualitySettings or
 * GraphicsSettings. The device name has to be set before the setting is read or applied, since the
 * default hangs on it.
 */
namespace Fletchwood.Game.Tests.Platform;

public sealed class GraphicsSettingsTests
{
    /// <summary>
    /// llvmpipe is Mesa's renderer that draws on the processor; this name and the next stand for
    /// the two sides of the default.
    /// </summary>
    private const string Software = "llvmpipe (LLVM 19.1.7, 256 bits)";
    private const string GraphicsCard = "AMD Radeon RX 6600 (radeonsi, navi23)";

    private static HeadlessHost Host(string device)
    {
        var host = new HeadlessHost();
        host.Loop.GraphicsDeviceName = device;
        return host;
    }

    [Theory]
    [InlineData(Software, 0)]
    [InlineData(GraphicsCard, GraphicsSettings.AntiAliasingSamples)]
    public void With_no_choice_stored_anti_aliasing_is_off_only_on_a_software_renderer(string device, int samples)
    {
        using HeadlessHost host = Host(device);
        GraphicsSettings.ApplyStored();
        Assert.Equal(samples, QualitySettings.AntiAliasing);
        Assert.Equal(samples > 0, GraphicsSettings.AntiAliasing);
        // Applying the default does not store it, so a later start with another device can still
        // decide afresh.
        Assert.False(PlayerPrefs.HasKey(GraphicsSettings.AntiAliasingKey));
    }

    /// <summary>
    /// Each row stores the opposite of its device's default, so the expected result can come only
    /// from the stored choice.
    /// </summary>
    [Theory]
    [InlineData(Software, 1, GraphicsSettings.AntiAliasingSamples)]
    [InlineData(GraphicsCard, 0, 0)]
    public void A_stored_choice_wins_over_the_default(string device, int stored, int samples)
    {
        using HeadlessHost host = Host(device);
        PlayerPrefs.SetInt(GraphicsSettings.AntiAliasingKey, stored);
        GraphicsSettings.ApplyStored();
        Assert.Equal(samples, QualitySettings.AntiAliasing);
    }

    [Fact]
    public void Setting_it_applies_at_once_and_is_there_at_the_next_start()
    {
        string folder = DataFolder.WithSeparator(Path.Combine(Path.GetTempPath(), "fletchwood-graphics-" + Guid.NewGuid().ToString("N")));
        try
        {
            using (var host = new HeadlessHost(new HeadlessOptions { DataFolder = folder }))
            {
                host.Loop.GraphicsDeviceName = Software;
                GraphicsSettings.ApplyStored();
                GraphicsSettings.SetAntiAliasing(true);
                Assert.Equal(GraphicsSettings.AntiAliasingSamples, QualitySettings.AntiAliasing);
                GraphicsSettings.SetAntiAliasing(false);
                Assert.Equal(0, QualitySettings.AntiAliasing);
                // Left on, the opposite of the software default, so the second host below can find
                // it on only by reading the store.
                GraphicsSettings.SetAntiAliasing(true);
            }
            using (var host = new HeadlessHost(new HeadlessOptions { DataFolder = folder }))
            {
                host.Loop.GraphicsDeviceName = Software;
                GraphicsSettings.ApplyStored();
                Assert.Equal(GraphicsSettings.AntiAliasingSamples, QualitySettings.AntiAliasing);
            }
        }
        finally
        {
            // In the finally block so the folder goes even when an assertion fails; both hosts are
            // disposed by then.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_damaged_stored_choice_gives_the_default_with_a_log_line_and_is_kept(int stored)
    {
        using HeadlessHost host = Host(GraphicsCard);
        using var log = new LogCapture();
        PlayerPrefs.SetInt(GraphicsSettings.AntiAliasingKey, stored);
        GraphicsSettings.ApplyStored();
        Assert.Equal(GraphicsSettings.AntiAliasingSamples, QualitySettings.AntiAliasing);
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Warning && line.Text.Contains("anti-aliasing", StringComparison.Ordinal));
        // The rejected number stays in the store as it was, unlike the game settings, which write
        // the corrected value back.
        Assert.Equal(stored, PlayerPrefs.GetInt(GraphicsSettings.AntiAliasingKey));
    }

    [Fact]
    public void A_text_stored_under_the_key_gives_the_default_with_a_log_line()
    {
        using HeadlessHost host = Host(Software);
        using var log = new LogCapture();
        PlayerPrefs.SetString(GraphicsSettings.AntiAliasingKey, "on");
        // Nothing is applied here: reading the property alone has to spot the text, log it and
        // fall back to the software default.
        Assert.False(GraphicsSettings.AntiAliasing);
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Warning && line.Text.Contains("'on'", StringComparison.Ordinal));
    }
}
