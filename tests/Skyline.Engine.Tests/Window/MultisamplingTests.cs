/*
 * Checks how Multisampling.Choose decides from the player's setting and the driver's renderer
 * name. A setting of true or false wins outright; null leaves it to the name, where a missing or
 * blank one means no smoothing.
 */
namespace Skyline.Engine.Tests.Window;

public class MultisamplingTests
{
    /// <summary>
    /// Columns are the setting, the renderer name, the expected choice and the failure message.
    /// Mesa alone must not decide, as it appears in the name of a real graphics card too.
    /// </summary>
    public static TheoryData<bool?, string?, bool, string> Cases => new()
    {
        { null, "llvmpipe (LLVM 15.0.6, 256 bits)", false, "Mesa's software rasteriser, as under a virtual display" },
        { null, "softpipe", false, "Mesa's older software rasteriser" },
        { null, "Software Rasterizer", false, "the software fallback of other drivers" },
        { null, "Google SwiftShader", false, "a software rasteriser that names itself in mixed case" },
        { null, "NVIDIA GeForce RTX 3060/PCIe/SSE2", true, "a graphics card" },
        { null, "Mesa Intel(R) UHD Graphics 620 (KBL GT2)", true, "Mesa drives a graphics card too" },
        { null, null, false, "a driver that names no renderer is not trusted with the cost" },
        { null, "  ", false, "nor one that names a blank" },
        { true, "llvmpipe (LLVM 15.0.6, 256 bits)", true, "--msaa on wins over a software renderer" },
        { false, "NVIDIA GeForce RTX 3060/PCIe/SSE2", false, "--msaa off wins over a graphics card" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_window_smooths_edges_on_a_graphics_card_and_not_on_a_software_rasteriser(bool? told, string? renderer, bool chosen, string because) =>
        Assert.True(chosen == Multisampling.Choose(told, renderer), because);
}
