/*
 * Covers the decision whether to switch on multisampling, and its inputs. RaylibLog.RendererIn
 * picks the renderer's name out of a log line, SoftwareGl.IsSoftware judges such a name, and
 * MsaaChoice.For combines the flag, the last renderer seen and the environment. The environment is
 * passed in as a function, so no test touches the variables of the process.
 */
using Breakaway.Desktop;

namespace Breakaway.Tests.Desktop;

public sealed class MsaaChoiceTests
{
    /// <summary>
    /// Answers as an environment in which nothing is set, which keeps the test machine's own GL
    /// settings out of the result.
    /// </summary>
    private static readonly Func<string, string?> NoVariables = _ => null;

    /// <summary>
    /// The name of a software renderer may sit deep inside the string, as in the zink row. The
    /// Radeon row mentions LLVM too and is still a card, so that word alone must not decide.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("Mesa DRI swrast", true)]
    [InlineData("zink Vulkan 1.3(llvmpipe (LLVM 17.0.6, 256 bits) (MESA_LLVMPIPE))", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.7, DRM 3.49)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("Apple M1", false)]
    public void A_renderer_string_tells_software_from_a_graphics_card(string renderer, bool software) =>
        Assert.Equal(software, SoftwareGl.IsSoftware(renderer));

    /// <summary>
    /// Under Auto an unknown renderer, null or empty, counts against multisampling; only a name
    /// known to be a card switches it on.
    /// </summary>
    [Theory]
    [InlineData(MsaaMode.Auto, null, false)]
    [InlineData(MsaaMode.Auto, "", false)]
    [InlineData(MsaaMode.Auto, "llvmpipe (LLVM 15.0.6, 256 bits)", false)]
    [InlineData(MsaaMode.Auto, "NVIDIA GeForce RTX 3060/PCIe/SSE2", true)]
    [InlineData(MsaaMode.On, null, true)]
    [InlineData(MsaaMode.On, "llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData(MsaaMode.Off, "NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    public void The_last_renderer_decides_unless_the_flag_forces_it(MsaaMode mode, string? lastRenderer, bool on)
    {
        var choice = MsaaChoice.For(mode, lastRenderer, NoVariables);
        Assert.Equal(on, choice.On);
        Assert.False(string.IsNullOrWhiteSpace(choice.Reason));
    }

    /// <summary>
    /// The value matters and not just the presence of the variable: "0" and "false" ask for
    /// nothing, and GALLIUM_DRIVER counts only when it names a software driver.
    /// </summary>
    [Theory]
    [InlineData("LIBGL_ALWAYS_SOFTWARE", "1", false)]
    [InlineData("LIBGL_ALWAYS_SOFTWARE", "true", false)]
    [InlineData("LIBGL_ALWAYS_SOFTWARE", "0", true)]
    [InlineData("LIBGL_ALWAYS_SOFTWARE", "false", true)]
    [InlineData("GALLIUM_DRIVER", "llvmpipe", false)]
    [InlineData("GALLIUM_DRIVER", "radeonsi", true)]
    public void Software_GL_asked_by_the_environment_turns_it_off_over_a_card_seen_before(string variable, string value, bool on)
    {
        const string card = "NVIDIA GeForce RTX 3060/PCIe/SSE2";
        Assert.Equal(on, MsaaChoice.For(MsaaMode.Auto, card, name => name == variable ? value : null).On);
        // On is an explicit request and wins over the environment too.
        Assert.True(MsaaChoice.For(MsaaMode.On, card, name => name == variable ? value : null).On);
    }

    /// <summary>
    /// Blanks around the name are trimmed, while those inside it stay. The last row shows that a
    /// mere mention of OpenGL on the line is not enough.
    /// </summary>
    [Theory]
    [InlineData("    > Renderer: llvmpipe (LLVM 15.0.6, 256 bits)", "llvmpipe (LLVM 15.0.6, 256 bits)")]
    [InlineData("> Renderer:   NVIDIA GeForce RTX 3060/PCIe/SSE2  ", "NVIDIA GeForce RTX 3060/PCIe/SSE2")]
    [InlineData("    > Vendor:   Mesa", null)]
    [InlineData("GL: OpenGL device information:", null)]
    public void The_renderer_is_read_from_raylibs_device_line_only(string line, string? renderer) =>
        Assert.Equal(renderer, RaylibLog.RendererIn(line));
}
