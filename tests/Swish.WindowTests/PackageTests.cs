/*
 * Builds each download with the packaging script and checks the result from outside, as its user
 * would meet it. The Linux test goes through one life of the package in order: pack, unpack,
 * install, check the menu entry, manual page and icons, run the installed command, uninstall. Each
 * step works on what the one before left in a temporary folder. The Windows test opens the zip and
 * looks at its entries, without running anything from it.
 */
using System.IO.Compression;
using System.Text.RegularExpressions;
using Swish.Desktop;
using Swish.Desktop.CommandLine;

namespace Swish.WindowTests;

/// <summary>The downloads tools/package.sh makes: the Linux one installed into a prefix of its own, run from
/// there and uninstalled again; the Windows one checked for what it must hold.</summary>
[Collection(PublishedBuildCollection.Name)]
public class PackageTests(PublishedBuild build)
{
    static string Script => Path.Combine(RepositoryFolder.Root, "tools", "package.sh");
    static string Name(string platform) => $"swish-{HelpText.Version}-{platform}";

    [DisplayFact]
    public void The_linux_package_installs_into_a_prefix_runs_from_there_and_uninstalls_to_nothing()
    {
        using var folder = new TempFolder();
        // A space in the prefix, as a home folder may have one.
        string prefix = folder.File("games prefix");
        // The script gets the folder of the fixture's build through --linux-build; the Windows
        // test passes no build.
        var packed = ToolProcess.Run("bash", [Script, "--only", "linux", "--linux-build", Path.GetDirectoryName(build.Executable)!, "--out", folder.Path],
            limit: TimeSpan.FromMinutes(10));
        Assert.True(packed.ExitCode == 0, packed.Errors);
        string tar = folder.File(Name("linux-x64") + ".tar.gz");
        Assert.Equal(0, ToolProcess.Run("tar", ["xzf", tar, "-C", folder.Path]).ExitCode);
        string unpacked = folder.File(Name("linux-x64"));

        var installed = ToolProcess.Run("sh", [Path.Combine(unpacked, "install.sh"), prefix]);

        Assert.True(installed.ExitCode == 0, installed.Errors);
        string entry = Path.Combine(prefix, "share", "applications", "swish.desktop");
        var validated = ToolProcess.Run("desktop-file-validate", [entry]);
        Assert.True(validated.ExitCode == 0 && validated.Output == "" && validated.Errors == "", validated.Output + validated.Errors);
        var page = ManualPageTests.Man(Path.Combine(prefix, "share", "man", "man6", "swish.6"));
        Assert.True(page.ExitCode == 0 && page.Errors == "", page.Errors);
        Assert.Contains("--manual-page", page.Output);
        foreach (int size in new[] { 16, 32, 48, 64, 128, 256, 512 })
            Assert.Equal(size, PngImage.Read(Path.Combine(prefix, "share", "icons", "hicolor", $"{size}x{size}", "apps", "swish.png")).Width);

        // The menu entry's command is the installed game.
        string text = File.ReadAllText(entry);
        // With Multiline, ^ and $ bind to single lines, so only an Exec line that ends at the
        // closing quote matches; the one with --windowed after it does not. No match gives an
        // empty string, which fails the next check.
        string command = Regex.Match(text, "^Exec=\"([^\"]+)\"$", RegexOptions.Multiline).Groups[1].Value;
        Assert.Equal(Path.Combine(prefix, "bin", "swish"), command);
        Assert.Contains($"Exec=\"{command}\" --windowed", text);
        Assert.Equal(HelpText.VersionLine, ToolProcess.Run(command, ["--version"]).Output.Trim());
        string shot = folder.File("installed.png");
        // The data folder lies beside the prefix, not in it, so what the game stores there can't
        // keep the prefix alive after the uninstall.
        var run = DesktopProcess.RunExecutable(command, "--data-dir", folder.File("data"), "--lang", "en", "--size", "270x480",
            "--moment", "menu", "--screenshot", shot);
        Assert.True(run.ExitCode == ExitCodes.Ok, run.Errors);
        Assert.Equal(270, PngImage.Read(shot).Width);
        Assert.DoesNotContain(run.ErrorLines, line => line.Contains("[Error]"));

        var removed = ToolProcess.Run("sh", [Path.Combine(unpacked, "uninstall.sh"), prefix]);

        Assert.True(removed.ExitCode == 0, removed.Errors);
        // The message is built even when the check passes, so the folder is tested again before it
        // is listed: listing a missing one would throw.
        Assert.False(Directory.Exists(prefix), string.Join('\n', Directory.Exists(prefix) ? Directory.GetFileSystemEntries(prefix, "*", SearchOption.AllDirectories) : []));
    }

    [Fact]
    public void The_windows_package_holds_the_executable_with_raylib_beside_it_and_the_runtime()
    {
        using var folder = new TempFolder();

        var packed = ToolProcess.Run("bash", [Script, "--only", "windows", "--out", folder.Path], limit: TimeSpan.FromMinutes(15));

        Assert.True(packed.ExitCode == 0, packed.Errors);
        using var zip = ZipFile.OpenRead(folder.File(Name("win-x64") + ".zip"));
        // Zip entries are looked up by names with forward slashes, so the path is joined by hand
        // and not with Path.Combine.
        string top = Name("win-x64") + "/";
        foreach (var file in new[] { "Swish.Desktop.exe", "raylib.dll", "Swish.Desktop.dll", "coreclr.dll", "README.txt" })
            Assert.True(zip.GetEntry(top + file) != null, $"{file} is missing");
        foreach (var binary in new[] { "Swish.Desktop.exe", "raylib.dll" })
        {
            using var stream = zip.GetEntry(top + binary)!.Open();
            // A Windows executable or DLL starts with the bytes M and Z; an entry that ends early
            // yields -1, which casts to 255 and fails.
            Assert.Equal("MZ"u8.ToArray(), new[] { (byte)stream.ReadByte(), (byte)stream.ReadByte() });
        }
        Assert.Contains(zip.Entries, e => e.FullName == top + "Resources/sound/clips.json");
        using var readme = new StreamReader(zip.GetEntry(top + "README.txt")!.Open());
        Assert.Contains("has not been run on Windows", readme.ReadToEnd());
    }
}
