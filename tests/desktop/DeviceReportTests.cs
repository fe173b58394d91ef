/*
 * Checks that the renderer name alone tells software drawing from a graphics card; shared words
 * must not decide it, since "LLVM 15.0.6" stands in both the llvmpipe name and a Radeon one.
 */
using Ropeburn.Desktop.Window;

namespace Ropeburn.Desktop.Tests;

public class DeviceReportTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("Mesa OffScreen softpipe", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("AMD Radeon RX 6700 XT (radeonsi, navi22, LLVM 15.0.6)", false)]
    public void Software_renderers_are_told_from_graphics_cards_by_their_name(string renderer, bool software) =>
        Assert.Equal(software, DeviceReport.IsSoftware(renderer));
}
