/*
 * Checks how FontconfigMatch.Parse reads a three-line answer: file path, weight, then languages
 * separated by "|".
 */
using Swish.Desktop.Fonts;
using Swish.Tests.Engine.Persistence;

namespace Swish.Tests.Desktop;

public class FontconfigMatchTests
{
    /// <summary>
    /// Weight 80 is not bold, 200 is, and so is the range [100 900]. Languages match as whole
    /// entries, so "rue" does not count as "ru". Missing lines give false for both flags.
    /// </summary>
    [Theory]
    [InlineData("/f/DejaVuSans.ttf\n80\naa|ab|ru|uk", "/f/DejaVuSans.ttf", false, true)]
    [InlineData("/f/DejaVuSans-Bold.ttf\n200\nen|ru", "/f/DejaVuSans-Bold.ttf", true, true)]
    [InlineData("/f/Var.ttf\n[100 900]\nru", "/f/Var.ttf", true, true)]
    [InlineData("/f/Latin.ttf\n80\nen|fr|rue", "/f/Latin.ttf", false, false)]
    [InlineData("/f/Bare.ttf", "/f/Bare.ttf", false, false)]
    public void The_answer_gives_the_file_boldness_and_cyrillic_coverage(string output, string file, bool bold, bool cyrillic)
    {
        Assert.Equal(new FontconfigMatch.Match(file, bold, cyrillic), FontconfigMatch.Parse(output));
    }

    /// <summary>
    /// The path decides: with a blank first line there is no match, even when weight and languages
    /// follow.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("\n80\nru")]
    public void An_empty_answer_is_no_match(string output)
    {
        Assert.Null(FontconfigMatch.Parse(output));
    }
}
