using System.Diagnostics;
using System.Globalization;

namespace Swish.Desktop.Fonts;

/// <summary>Asks fontconfig which file it would use for a pattern, and reads its answer.</summary>
public static class FontconfigMatch
{
    /// <summary>The output format asked of fc-match: file, weight and languages, one per line.</summary>
    public const string Format = "%{file}\\n%{weight}\\n%{lang}";

    /// <summary>fontconfig's weight of a bold face.</summary>
    const double BoldWeight = 200;

    /// <summary>A matched face: its file, whether it is bold, and whether it covers Russian.</summary>
    public sealed record Match(string File, bool IsBold, bool HasCyrillic);

    /// <summary>Runs fc-match for the pattern; null when fontconfig is not there or finds nothing.</summary>
    public static Match? Run(string pattern)
    {
        var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add(Format.Replace("\\n", "\n"));
        start.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(start);
            if (process == null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(5000))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 ? Parse(output.Result) : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    /// <summary>Reads fc-match's answer in <see cref="Format"/>; a variable font's weight range counts by its top.</summary>
    public static Match? Parse(string output)
    {
        var lines = output.Split('\n');
        if (lines.Length < 1 || string.IsNullOrWhiteSpace(lines[0])) return null;
        string file = lines[0].Trim();
        bool bold = lines.Length > 1 && TopWeight(lines[1]) >= BoldWeight;
        bool cyrillic = lines.Length > 2 && lines[2].Trim().Split('|').Contains("ru");
        return new Match(file, bold, cyrillic);
    }

    static double TopWeight(string text)
    {
        double top = 0;
        foreach (var part in text.Trim().Trim('[', ']').Split(' ', StringSplitOptions.RemoveEmptyEntries))
            if (double.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out double w)) top = Math.Max(top, w);
        return top;
    }
}
