namespace Swish.Desktop.CommandLine;

/// <summary>The parsed options, or the one line that says what is wrong with the command line.</summary>
public sealed record CommandLineResult(DesktopOptions? Options, string? Error)
{
    public static CommandLineResult Ok(DesktopOptions options) => new(options, null);
    public static CommandLineResult Fail(string error) => new(null, error);
}
