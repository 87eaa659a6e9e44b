/*
 * Checks the two ways of finding out whether a GL context can swizzle texture channels: by its
 * version string, and by its list of extensions. Both questions are plain functions of a string,
 * so no GL context is needed.
 */
using Swish.Desktop.Rendering;

namespace Swish.Tests.Desktop;

public class WhiteCoverageSwizzleTests
{
    /// <summary>
    /// Driver text after the version holds numbers that must not count: "1.4 (2.1 Mesa 7.0.4)" is
    /// 1.4. "10.0" needs a comparison by number, since as text it sorts before "3.3".
    /// </summary>
    public static TheoryData<string, bool> Versions => new()
    {
        { "4.5 (Core Profile) Mesa 24.2.8-1ubuntu1~24.04.1", true },
        { "3.3.0 NVIDIA 535.183.01", true },
        { "4.6.0 Compatibility Profile Context 23.10", true },
        { "10.0 Future", true },
        { "OpenGL ES 3.0 Mesa 24.0.5", true },
        { "3.2.0 NVIDIA 340.108", false },
        { "2.1 Mesa 10.1.3", false },
        { "1.4 (2.1 Mesa 7.0.4)", false },
        { "OpenGL ES 2.0 Mesa 24.0.5", false },
        { "OpenGL ES-CM 1.1", false },
        { "", false },
    };

    [Theory]
    [MemberData(nameof(Versions))]
    public void Swizzle_is_built_into_GL_3_3_and_GLES_3_0(string version, bool expected) =>
        Assert.Equal(expected, WhiteCoverageSwizzle.VersionHasSwizzle(version));

    /// <summary>
    /// The false rows hold the wanted name with a longer ending or inside another name, which a
    /// plain substring search would accept.
    /// </summary>
    public static TheoryData<string, bool> Extensions => new()
    {
        { "GL_ARB_sync GL_ARB_texture_swizzle GL_ARB_vertex_array_object", true },
        { "GL_EXT_texture_swizzle", true },
        { "GL_EXT_texture_sRGB GL_ARB_texture_swizzle", true },
        { "GL_ARB_texture_swizzle_extra GL_EXT_texture_sRGB", false },
        { "GL_XYZ_ARB_texture_swizzle", false },
        { "", false },
    };

    [Theory]
    [MemberData(nameof(Extensions))]
    public void An_older_GL_has_swizzle_when_its_extensions_name_it_as_a_whole_word(string extensions, bool expected) =>
        Assert.Equal(expected, WhiteCoverageSwizzle.ExtensionsHaveSwizzle(extensions));
}
