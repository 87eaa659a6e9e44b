using System.Text.RegularExpressions;
using Swish.Desktop;

namespace Swish.WindowTests;

public class ManualPageTests
{
    [Fact]
    public void The_manual_page_says_everything_the_help_says_and_man_reads_it_without_a_warning()
    {
        using var folder = new TempFolder();
        var help = DesktopProcess.RunWithout("DISPLAY", "--help");
        var page = DesktopProcess.RunWithout("DISPLAY", "--manual-page");
        File.WriteAllText(folder.File("swish.6"), page.Output);

        var shown = Man(folder.File("swish.6"));

        Assert.Equal((ExitCodes.Ok, ExitCodes.Ok), (help.ExitCode, page.ExitCode));
        Assert.Equal("", shown.Errors);
        string text = Flat(shown.Output);
        // Every option with its whole description, and every paragraph, word for word.
        foreach (var piece in HelpPieces(help.Output)) Assert.Contains(Flat(piece), text);
    }

    // The help's options (flags and description) and its paragraphs, each as one piece; the usage line is the
    // synopsis, which names the installed command instead.
    static IEnumerable<string> HelpPieces(string help)
    {
        var pieces = new List<string>();
        foreach (var line in help.Split('\n').Skip(1).Where(l => !l.StartsWith("usage:", StringComparison.Ordinal)))
        {
            if (line.Trim().Length == 0) pieces.Add("");
            else if (line.StartsWith("  -", StringComparison.Ordinal) || pieces.Count == 0) pieces.Add(line);
            else pieces[^1] += " " + line;
        }
        return pieces.Where(p => p.Trim().Length > 0).Select(p => Regex.Replace(p.Trim(), @"^[A-Z][a-z ]+: ", ""));
    }

    static string Flat(string text) => Regex.Replace(text, @"\s+", " ").Trim();

    /// <summary>What man shows of a page file, and its warnings.</summary>
    internal static DesktopProcess.Outcome Man(string page) =>
        ToolProcess.Run("man", ["--warnings", "-l", page], new Dictionary<string, string> { ["MANWIDTH"] = "80", ["LANG"] = "C.UTF-8" });
}
