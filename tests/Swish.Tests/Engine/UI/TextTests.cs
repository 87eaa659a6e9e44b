/*
 * Checks how UI text becomes laid-out lines and runs. Markup parsing is tested directly on
 * RichText, while the layout tests build a label with MakeText in a headless UiScene and read what
 * GetLayout returns. They cover wrapping, bold widths, alignment and best fit, then when a layout
 * is reused and whether laying out again allocates. Expected numbers rest on the headless
 * measurer: at size 10 a plain character is 5 units wide, a bold one 6, and a line is 12 high.
 */
using System.Numerics;
using Swish.Engine.UI;

namespace Swish.Tests.Engine.UI;

public class TextTests : IDisposable
{
    readonly UiScene ui = new();

    public void Dispose() => ui.Dispose();

    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a<b>bold</b>c", "a|*bold|c")]
    [InlineData("<B>Loud</B>", "*Loud")]
    [InlineData("<b>one <b>two</b> three</b>", "*one |*two|* three")]
    [InlineData("open <b>never closed", "open <b>never closed")]
    [InlineData("stray </b> close", "stray </b> close")]
    [InlineData("<b>a</b><b>b</b>", "*a|*b")]
    [InlineData("Кнопки с именем <b>play</b>", "Кнопки с именем |*play")]
    [InlineData("", "")]
    public void Bold_markup_is_read_into_styled_spans(string source, string expected)
    {
        var spans = new List<StyledSpan>();
        RichText.Parse(source, spans);

        // Start and Length index the source with its tags still in it, so cutting the source at
        // each span must give the visible words. The bar shows where one span ends: nested bold
        // text stays bold throughout but is still split at the inner tags.
        var shown = string.Join("|", spans.Select(s => (s.Bold ? "*" : "") + source.Substring(s.Start, s.Length)));
        Assert.Equal(expected, shown);
    }

    Text MakeText(string value, float width, float height, TextAnchor alignment = TextAnchor.UpperLeft)
    {
        // The element is pivoted at its centre, so layout positions run from minus half to plus
        // half of the width and height given here.
        var rect = ui.Element("label", new(0, 0), new(width, height));
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = 10;
        text.Alignment = alignment;
        return text;
    }

    // A score label shows kept number texts: laying it out again for each new number makes no string, and a
    // text of several runs laid out again unchanged (a resize) keeps its runs' strings.
    [Fact]
    public async Task Laying_out_a_kept_text_or_an_unchanged_one_again_makes_no_new_strings()
    {
        // The kept number texts are made in the background; on a busy machine that takes a while.
        await Swish.Engine.NumberText.Filled.WaitAsync(TimeSpan.FromMinutes(1));
        var score = MakeText(Swish.Engine.NumberText.Of(0), 200f, 50f);
        var mixed = MakeText("ab<b>cd</b>e", 200f, 50f);
        mixed.RichText = true;
        for (int round = 0; round < 50; round++)
        {
            // The warm-up shows only the numbers 0 to 9, so most numbers in the measured loop are
            // laid out by this label for the first time.
            score.Value = Swish.Engine.NumberText.Of(round % 10);
            score.GetLayout();
            mixed.RectTransform!.SizeDelta = new Vector2(200f + round % 2, 50f);
            mixed.GetLayout();
        }

        // The counter belongs to the current thread, so no await may come between the two
        // readings. The loop's own checks run inside the measured stretch and must not allocate
        // either.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int n = 0; n < 200; n++)
        {
            score.Value = Swish.Engine.NumberText.Of(n);
            // Same, not Equal: the run must hold the very string that was set, not a copy with the
            // same characters.
            Assert.Same(score.Value, score.GetLayout().Runs[0].Text);
            // Switching between 200 and 201 changes the rectangle in each round, which makes the
            // kept layout stale and forces a new one.
            mixed.RectTransform!.SizeDelta = new Vector2(200f + n % 2, 50f);
            mixed.GetLayout();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(new[] { "ab", "cd", "e" }, mixed.GetLayout().Runs.Select(r => r.Text));
    }

    /// <summary>
    /// Counts by LineCount rather than grouping the runs, so a blank line still appears as an empty
    /// string. Runs that share a line are joined, which hides where the style changes.
    /// </summary>
    static string[] Lines(TextLayout layout) => Enumerable.Range(0, layout.LineCount)
        .Select(line => string.Concat(layout.Runs.Where(r => r.Line == line).Select(r => r.Text))).ToArray();

    [Theory]
    [InlineData("hello world foo", 60f, new[] { "hello world", "foo" })]
    [InlineData("hello world foo", 200f, new[] { "hello world foo" })]
    [InlineData("one\ntwo three\n\nfour", 200f, new[] { "one", "two three", "", "four" })]
    [InlineData("abcdefghij kl", 30f, new[] { "abcdef", "ghij", "kl" })]
    [InlineData("  lead   gap  ", 200f, new[] { "  lead   gap" })]
    public void Lines_break_at_line_breaks_and_wrap_at_words_inside_the_width(string value, float width, string[] expected)
    {
        // The headless measurer makes every character 5 units wide at size 10.
        var layout = MakeText(value, width, 500f).GetLayout();

        // At width 60 twelve characters fit: "hello world" takes 55, and adding " foo" would make
        // 75. A word too long for the line is cut, so width 30 gives "abcdef" and then "ghij".
        Assert.Equal(expected, Lines(layout));
    }

    [Fact]
    public void Bold_runs_are_measured_bold_and_placed_one_after_another()
    {
        var layout = MakeText("ab<b>cd</b>e", 500f, 100f).GetLayout();

        Assert.Equal(["ab", "cd", "e"], layout.Runs.Select(r => r.Text));
        Assert.Equal([false, true, false], layout.Runs.Select(r => r.Bold));
        // The left edge is at -250, "ab" takes 2 x 5 and bold "cd" 2 x 6, so "e" starts at -228.
        // With its own 5 units the line is 27 wide.
        Assert.Equal(-250f + 10f + 12f, layout.Runs[2].Position.X, 3);
        Assert.Equal(27f, layout.Size.X, 3);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, -100f, 50f)]
    [InlineData(TextAnchor.MiddleCenter, -20f, 12f)]
    [InlineData(TextAnchor.LowerRight, 60f, -26f)]
    public void Alignment_places_the_block_and_each_line_in_the_rectangle(TextAnchor alignment, float firstX, float firstTop)
    {
        // Two lines, 12 units apart: "abcdefgh" (40 wide) and "xy" (10 wide), in a rectangle 200 x 100.
        var layout = MakeText("abcdefgh\nxy", 200f, 100f, alignment).GetLayout();

        // Each line is aligned by its own width. Centred, the 40 wide line starts at -20; aligned
        // right, it starts at 100 - 40 = 60.
        Assert.Equal(firstX, layout.Runs[0].Position.X, 3);
        // Y is the line's top and grows upwards. The block is 24 high, so its top is at 50, at 12
        // when centred, or at -50 + 24 = -26 when low.
        Assert.Equal(firstTop, layout.Runs[0].Position.Y, 3);
        Assert.Equal(firstTop - 12f, layout.Runs[1].Position.Y, 3);
    }

    [Theory]
    [InlineData("abcd", 100f, 20f, 16)]       // the height limits: 1.2 x 16 fits 20
    [InlineData("abcdefghij", 100f, 100f, 20)] // the width limits: 10 characters of 10 units
    [InlineData("abcdefghijklmnopqrst", 5f, 5f, 8)] // nothing fits: the smallest size
    [InlineData("aa aa aa aa", 60f, 60f, 24)] // wrapped: two lines of "aa aa", 60 wide
    public void Best_fit_takes_the_largest_size_that_fits(string value, float width, float height, int expected)
    {
        var text = MakeText(value, width, height);
        text.BestFit = true;
        text.MinSize = 8;
        text.MaxSize = 40;

        var layout = text.GetLayout();

        Assert.Equal(expected, layout.FontSize);
    }

    [Fact]
    public void The_layout_is_kept_until_the_text_or_its_rectangle_changes()
    {
        var text = MakeText("hello world", 60f, 100f);
        var first = text.GetLayout();
        var firstRun = first.Runs[0];
        Assert.Same(first, text.GetLayout());
        // The first run is compared by value as well, so a layout refilled in place with other
        // content would be noticed.
        Assert.Equal(firstRun, text.GetLayout().Runs[0]);

        text.RectTransform!.SizeDelta = new Vector2(20f, 100f);
        // Only four characters fit in 20 units, so both words are cut. The new size alone must
        // cause this, as the text is unchanged.
        Assert.Equal(["hell", "o", "worl", "d"], Lines(text.GetLayout()));

        text.Value = "hi";
        Assert.Equal(["hi"], Lines(text.GetLayout()));
    }
}
