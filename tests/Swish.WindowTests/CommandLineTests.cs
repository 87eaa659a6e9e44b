using Swish.Desktop;

namespace Swish.WindowTests;

public class CommandLineTests
{
    [Theory]
    [InlineData("--frobnicate")]
    [InlineData("--size", "big")]
    [InlineData("--lang", "de")]
    [InlineData("--after", "1")]
    public void A_bad_command_line_is_one_line_on_standard_error_and_exit_code_2(params string[] args)
    {
        var outcome = DesktopProcess.Run(args);

        Assert.Equal(ExitCodes.Usage, outcome.ExitCode);
        Assert.StartsWith("Swish: ", Assert.Single(outcome.ErrorLines));
        Assert.Equal("", outcome.Output);
    }

    [Theory]
    [InlineData("--help", "usage: Swish.Desktop")]
    [InlineData("-h", "usage: Swish.Desktop")]
    [InlineData("--version", "Swish ")]
    public void Help_and_version_print_and_exit_0_without_opening_a_window(string flag, string printed)
    {
        var outcome = DesktopProcess.Run("DISPLAY", flag);

        Assert.Equal(ExitCodes.Ok, outcome.ExitCode);
        Assert.Contains(printed, outcome.Output);
        Assert.Equal("", outcome.Errors);
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits_3()
    {
        using var folder = new TempFolder();

        var outcome = DesktopProcess.Run("DISPLAY", "--gallery", "--data-dir", folder.Path);

        Assert.Equal(ExitCodes.NoDisplay, outcome.ExitCode);
        Assert.Contains("no display", Assert.Single(outcome.ErrorLines, line => line.Contains("[Error]")));
        Assert.DoesNotContain("Exception", outcome.Errors);
    }

    [DisplayFact]
    public void A_display_that_refuses_the_window_library_after_the_first_check_is_one_line_and_exit_3()
    {
        using var folder = new TempFolder();
        using var display = new OneConnectionDisplay();

        var outcome = DesktopProcess.RunOnDisplay(display.Display, display.Authority, "--data-dir", folder.Path,
            "--screenshot", folder.File("shot.png"), "--after", "0.2");

        Assert.Equal(ExitCodes.NoDisplay, outcome.ExitCode);
        var line = Assert.Single(outcome.ErrorLines, line => line.Contains("[Error]") || line.Contains("[Warning]"));
        Assert.Contains("The window could not be opened", line);
        Assert.DoesNotContain("Exception", outcome.Errors);
    }

    [DisplayTheory]
    [InlineData(null)]
    [InlineData("plain text, which raylib's font loader would crash on")]
    public void A_missing_or_broken_font_file_is_one_line_and_the_system_font_draws_instead(string? content)
    {
        using var folder = new TempFolder();
        string font = folder.File("font.ttf");
        if (content != null) File.WriteAllText(font, content);
        string png = folder.File("shot.png");

        var outcome = DesktopProcess.Run("--gallery", "--size", "270x480", "--font", font, "--screenshot", png,
            "--after", "0.2", "--data-dir", folder.File("data"));

        Assert.Equal(ExitCodes.Ok, outcome.ExitCode);
        Assert.Single(outcome.ErrorLines, line => line.Contains(font));
        Assert.Contains(outcome.ErrorLines, line => line.Contains("[Info] Font: "));
        Assert.Equal((270, 480), (PngImage.Read(png).Width, PngImage.Read(png).Height));
    }
}
