using System.Text;

namespace Swish.Desktop.CommandLine;

/// <summary>The manual page swish(6), made from the --help text itself so that the two cannot differ: its first
/// line is the name, the usage line the synopsis, each option a tagged paragraph, and every paragraph after
/// the options a section of its own ("Keys: ..." becomes KEYS).</summary>
public static class ManualPage
{
    /// <summary>The command the package installs.</summary>
    public const string Command = "swish";

    // Where an option's description starts in the help text.
    const int DescriptionColumn = 25;

    public static string Render() => Render(HelpText.Usage, HelpText.Version);

    public static string Render(string help, string version)
    {
        var lines = help.ReplaceLineEndings("\n").Split('\n');
        var page = new StringBuilder();
        page.Append($".TH {Command.ToUpperInvariant()} 6 \"\" \"Swish {Escape(version)}\" \"Games\"\n");
        // Words stay whole and lines ragged, as in the help.
        page.Append(".nh\n.ad l\n");
        page.Append(".SH NAME\n").Append($"{Command} \\- {Escape(AfterColon(lines[0]))}\n");
        page.Append(".SH SYNOPSIS\n").Append($".B {Command}\n").Append("[\\fIoptions\\fR]\n");

        int i = 1;
        while (i < lines.Length && !IsOption(lines[i])) i++;
        page.Append(".SH OPTIONS\n");
        for (; i < lines.Length && lines[i].Length > 0; i++)
        {
            if (IsOption(lines[i]))
            {
                string flags = lines[i][..DescriptionColumn].Trim();
                page.Append(".TP\n").Append($".B {Escape(flags)}\n");
            }
            page.Append(Escape(lines[i][DescriptionColumn..].Trim())).Append('\n');
        }

        foreach (var paragraph in Paragraphs(lines[i..]))
        {
            int colon = paragraph.IndexOf(':');
            page.Append($".SH {Escape(paragraph[..colon].ToUpperInvariant())}\n");
            page.Append(Escape(paragraph[(colon + 1)..].Trim())).Append('\n');
        }
        return page.ToString();
    }

    static bool IsOption(string line) => line.StartsWith("  -", StringComparison.Ordinal) && line.Length > DescriptionColumn;

    static string AfterColon(string line) => line[(line.IndexOf(':') + 1)..].Trim();

    // The paragraphs after the options, each joined into one line; one without a heading of its own ("Exit
    // codes: ...") goes under NOTES.
    static IEnumerable<string> Paragraphs(IEnumerable<string> lines)
    {
        var current = new List<string>();
        foreach (var line in lines.Append(""))
        {
            if (line.Trim().Length > 0) { current.Add(line.Trim()); continue; }
            if (current.Count == 0) continue;
            string text = string.Join(' ', current);
            current.Clear();
            int colon = text.IndexOf(':');
            yield return colon is > 0 and < 24 && !text[..colon].Contains(',') ? text : "Notes: " + text;
        }
    }

    // Backslashes, hyphens and quotes kept as typed, and no line taken for a request.
    static string Escape(string text)
    {
        var escaped = text.Replace("\\", "\\e").Replace("-", "\\-").Replace("'", "\\(aq").Replace("\"", "\\(dq").Replace("`", "\\(ga");
        return escaped.StartsWith('.') ? "\\&" + escaped : escaped;
    }
}
