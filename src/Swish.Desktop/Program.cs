/*
 * Parses the arguments, then runs the first requested action and returns its exit code, starting
 * the desktop app only when no other action was asked for.
 */
using Swish.Desktop.CommandLine;

namespace Swish.Desktop;

static class Program
{
    static int Main(string[] args)
    {
        var parsed = CommandLineParser.Parse(args);
        // Null options mean parsing failed, so the error goes to stderr, apart from normal output.
        if (parsed.Options is not { } options)
        {
            Console.Error.WriteLine($"Swish: {parsed.Error}");
            return ExitCodes.Usage;
        }
        // Help wins over the later options when several are given.
        if (options.ShowHelp)
        {
            Console.WriteLine(HelpText.Usage);
            return ExitCodes.Ok;
        }
        if (options.ShowManualPage)
        {
            Console.Write(ManualPage.Render());
            return ExitCodes.Ok;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine(HelpText.VersionLine);
            return ExitCodes.Ok;
        }
        if (options.PrintRecords) return RecordsCommand.Run(options, Console.Out, Console.Error);
        return DesktopApp.Run(options);
    }
}
