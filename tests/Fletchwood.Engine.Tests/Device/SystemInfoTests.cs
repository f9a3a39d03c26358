/*
 * Covers two rules about graphics hardware: telling software renderers from real ones by the
 * device name, and limiting the requested anti-aliasing.
 */
namespace Fletchwood.Engine.Tests.Device;

public sealed class SystemInfoTests
{
    /// <summary>
    /// A Radeon name may mention LLVM as llvmpipe's does, so that word alone can't decide; an empty
    /// name counts as hardware.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 19.1.7, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("SwiftShader Device (Subzero)", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Microsoft Basic Render Driver", true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("Apple M2", false)]
    [InlineData("", false)]
    public void Drivers_that_draw_on_the_processor_are_told_by_their_names(string deviceName, bool software) =>
        Assert.Equal(software, SystemInfo.IsSoftwareRenderer(deviceName));

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(0, 0)]
    [InlineData(4, 4)]
    [InlineData(64, QualitySettings.MaxAntiAliasing)]
    public void Anti_aliasing_asked_for_is_kept_within_what_a_host_can_give(int asked, int kept)
    {
        // The host comes first because the static setting is read back through its loop: -3
        // becomes 0, and 64 becomes the maximum.
        using var host = new HeadlessHost();
        QualitySettings.AntiAliasing = asked;
        Assert.Equal(kept, host.Loop.AntiAliasing);
    }
}
