using Swish.Desktop.Rendering;

namespace Swish.Tests.Desktop;

public class WhiteCoverageSwizzleTests
{
    public static TheoryData<string, string, bool> Drivers => new()
    {
        { "4.5 (Core Profile) Mesa 24.2.8-1ubuntu1~24.04.1", "", true },
        { "3.3.0 NVIDIA 535.183.01", "", true },
        { "4.6.0 Compatibility Profile Context 23.10", "", true },
        { "3.2.0 NVIDIA 340.108", "", false },
        { "3.2.0 NVIDIA 340.108", "GL_ARB_sync GL_ARB_texture_swizzle GL_ARB_vertex_array_object", true },
        { "2.1 Mesa 10.1.3", "GL_EXT_texture_swizzle", true },
        { "2.1 Mesa 10.1.3", "GL_ARB_texture_swizzle_extra GL_EXT_texture_sRGB", false },
        { "10.0 Future", "", true },
        { "OpenGL ES 3.0 Mesa 24.0.5", "", true },
        { "OpenGL ES 2.0 Mesa 24.0.5", "GL_OES_rgb8_rgba8", false },
        { "", "", false },
    };

    [Theory]
    [MemberData(nameof(Drivers))]
    public void Swizzle_is_used_from_GL_3_3_and_GLES_3_0_or_with_its_extension(string version, string extensions, bool expected) =>
        Assert.Equal(expected, WhiteCoverageSwizzle.Supports(version, extensions));
}
