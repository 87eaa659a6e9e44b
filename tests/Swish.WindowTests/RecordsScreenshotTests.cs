/*
 * Seeds a data folder with known games, drives the menu by keys and judges the final picture by
 * the colours at computed points. RecordsOnDisk both writes the games and locates the bars and
 * view buttons, so a change to its scores must be matched by the indexes and shares the tests pass
 * in. Each screenshot class is a class fixture, so its game has run before the test reads the
 * image.
 */
using System.Numerics;
using Swish.Engine.Persistence;
using Swish.Game;

namespace Swish.WindowTests;

/// <summary>A returning player's records, written as five sling games (4, 9, 6, 12 and 3 points) and then two
/// swipe games (20 and 5), before the start.</summary>
static class RecordsOnDisk
{
    public static readonly int[] Sling = [4, 9, 6, 12, 3];

    /// <summary>
    /// The store must be a FilePreferenceStore, because its path gives the folder the records file
    /// is put in; any other kind fails on the cast.
    /// </summary>
    public static void Write(IPreferenceStore store)
    {
        ScreenshotRun.Consented(store);
        string folder = Path.GetDirectoryName(((FilePreferenceStore)store).FilePath)!;
        var date = new DateTimeOffset(2027, 1, 2, 12, 0, 0, TimeSpan.Zero);
        using var records = PlayerRecords.Open(Path.Combine(folder, PlayerRecords.FileName), date, store);
        // Mode 1 is sling and 0 is swipe. The date moves on ten minutes before each game, so the
        // seven games run from 12:10 to 13:10 in the order added.
        foreach (var (mode, score) in Sling.Select(s => (1, s)).Concat([(0, 20), (0, 5)]))
        {
            date = date.AddMinutes(10);
            // Integer division drops the remainder: 4 points become 1 goal in 2 throws, 20 points
            // 6 goals in 7.
            records.Add(new GameResult { Mode = mode, Score = score, Goals = score / 3, FirstThrowGoals = score / 3, Throws = score / 3 + 1 }, date);
        }
    }

    /// <summary>The middle of the bar of a game in the chart, of the given height share.</summary>
    public static Vector2 Bar(int index, float share)
    {
        // Index 0 lies half a slot in from the chart's left edge. A share of 0.75 gives the
        // minimum height plus three quarters of what remains, and the point returned is halfway up
        // that bar.
        float slot = Layout.Records.ChartWidth / Layout.Records.ChartBars;
        float height = Layout.Records.BarMinHeight + (Layout.Records.ChartHeight - Layout.Records.BarMinHeight) * share;
        return MenuPixels.Card(new Vector2(-Layout.Records.ChartWidth / 2f + slot * (index + 0.5f), Layout.Records.ChartBaseY + height / 2f));
    }

    public static Vector2 View(int id) => MenuPixels.Card(new Vector2(Layout.Records.ViewX[id] - 80f, Layout.Records.ViewsY));
}

/// <summary>The keyboard alone: focus to the records button, Enter, then past the close button and the first two
/// views to the sling view, and Enter.</summary>
public sealed class RecordsKeyboardScreenshot() : ScreenshotRun(RecordsOnDisk.Write,
    data => XKeys.Drive(data, [.. MenuFocus.Tabs(ButtonNames.Records), "Return", "Tab", "Tab", "Tab", "Tab", "Return"]),
    "--lang", "en", "--test-mode", "--ads", "off", "--after", "15");

/// <summary>The keyboard alone: the records opened with Enter and closed with Escape.</summary>
public sealed class RecordsEscapeScreenshot() : ScreenshotRun(RecordsOnDisk.Write,
    data => XKeys.Drive(data, [.. MenuFocus.Tabs(ButtonNames.Records), "Return", "Escape"]), "--lang", "en", "--test-mode", "--ads", "off", "--after", "15");

[Collection(KeyboardCollection.Name)]
public class RecordsKeyboardScreenshotTests(RecordsKeyboardScreenshot shot) : IClassFixture<RecordsKeyboardScreenshot>
{
    [DisplayFact]
    public void Tab_and_Enter_open_the_records_and_choose_the_sling_view_with_its_best_bar_in_the_accent()
    {
        var image = shot.Image;
        Assert.True(MenuPixels.Near(image, MenuPixels.Card(new Vector2(-440f, 0f)), Theme.Surface), "the records card");
        Assert.True(MenuPixels.Ink(image, MenuPixels.Card(new Vector2(0f, Layout.Records.TitleY)), new Vector2(200f, 40f)) > 50, "the title");
        Assert.True(MenuPixels.Accent(image, RecordsOnDisk.View(2)), "the sling view is chosen");
        Assert.False(MenuPixels.Accent(image, RecordsOnDisk.View(0)), "the view of both modes is not");
        Assert.True(MenuPixels.Accent(image, RecordsOnDisk.Bar(3, 1f)), "the sling best, 12, is marked");
        Assert.True(MenuPixels.Near(image, RecordsOnDisk.Bar(1, 9f / 12f), Theme.Muted, 30), "another game's bar");
        // The five sling games take indexes 0 to 4, so index 5 must be empty; with both modes
        // charted, the swipe game of 20 would stand there.
        Assert.False(MenuPixels.Accent(image, RecordsOnDisk.Bar(5, 0.5f)), "no bar for a swipe game");
    }
}

[Collection(KeyboardCollection.Name)]
public class RecordsEscapeScreenshotTests(RecordsEscapeScreenshot shot) : IClassFixture<RecordsEscapeScreenshot>
{
    [DisplayFact]
    public void Enter_opens_the_records_and_Escape_closes_them_again()
    {
        // The same point shows the card's surface while the records are open, so another colour
        // here means they closed.
        Assert.False(MenuPixels.Near(shot.Image, MenuPixels.Card(new Vector2(-440f, 0f)), Theme.Surface), "the records card should be gone");
        var button = new Vector2(Layout.MenuButtons.X[Layout.Records.MenuSlot] + Layout.MenuButtons.Size * 0.38f, Layout.MenuButtons.Y);
        Assert.True(MenuPixels.Near(shot.Image, button, Theme.Raised, 30), "the menu's records button is back in view");
    }
}
