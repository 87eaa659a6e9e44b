/*
 * Supplies the program's version, read from the assembly's metadata, and the usage text, kept as a
 * constant. The usage text has two readers: people who ask for help, and ManualPage.Render, which
 * cuts the same string into the sections of the manual page. Its columns, blank lines and colons
 * are therefore an input format as well as a layout. The version also goes two ways, bare into the
 * manual page's title and with the game's name into the line that DesktopApp logs at the start.
 */
using System.Reflection;

namespace Swish.Desktop.CommandLine;

/// <summary>What --help and --version print.</summary>
public static class HelpText
{
    /// <summary>
    /// Cuts build metadata off at the first '+', so "1.4.0-beta+abc123" gives "1.4.0-beta", and a
    /// version without '+' stays whole. If the assembly lacks the attribute, the null-conditional
    /// access skips the rest of the chain, Split included, and the fallback is "0.0.0". The
    /// attribute is looked up again on each access.
    /// </summary>
    public static string Version =>
        typeof(HelpText).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
        ?? "0.0.0";

    /// <summary>
    /// For output that stands alone. The manual page builds its title from Version instead, because
    /// there the version has to be escaped for roff.
    /// </summary>
    public static string VersionLine => $"Swish {Version}";

    /// <summary>
    /// ManualPage relies on this layout, with columns counted from the closing quotes' indentation.
    /// The first line needs its colon, since the text after it becomes NAME. An option starts with
    /// two spaces and a hyphen, and its flags must end before column 25, where descriptions and
    /// their continuation lines start; a non-empty line shorter than that inside the options would
    /// make the slice throw. The first blank line after the options ends them. Each later paragraph
    /// takes its heading from the text before its first colon, if that is under 24 characters and
    /// has no comma; otherwise it goes under NOTES.
    /// </summary>
    public const string Usage = """
        Swish: press around the ball, drag to aim, let go to throw it through the ring.

        usage: Swish.Desktop [options]

          -h, --help             print this help and exit
          --version              print the version and exit
          --records              print the records (totals, top tens, last games) as JSON and exit
          --manual-page          print this help as the manual page swish(6), in roff, and exit
          --size WxH             open the window at this inner size, e.g. 540x960 (shrunk to fit the screen)
          --fullscreen           start in borderless fullscreen (F11 or Alt+Enter toggles it)
          --windowed             start in a window
          --lang ru|en           texts in Russian or English, whatever the options or the system say
          --seed N               seed the random draws, to replay a game
          --data-dir PATH        keep the player's data and logs in this folder
          --test-mode            the build's test mode: short loading, rewards without videos
          --fps                  show the frame rate (F3 toggles it)
          --probe-url URL        the http(s) address the connectivity check asks with HEAD
          --ads SETTINGS         the simulated ad networks: off (no fill at all), or fill shares and
                                 answer time, e.g. primary=0.8,second=1,latency=1.5 (default 1,1,1)
          --replay FILE          watch a replay (a .swr file from the data folder's replays): Space
                                 pauses, 1, 2 and 4 set the speed, Escape leaves
          --font PATH            draw texts with this font file (TTF or OTF)
          --screenshot PATH.png  run, save a PNG of the window and quit
          --after SECONDS        how long to run before the screenshot (default 1)
          --moment NAME          with --screenshot: play up to a moment of a game and take it there;
                                 NAME is one of menu, untimed, aiming, passing, goal, warning,
                                 time-up, lose, home, pause, interstitial, video, looks,
                                 popup-0 to popup-3, styled, continued, skipped, declined, settings,
                                 access, access-more, info, toast, records, rest, ad-then-settings
                                 (from any data folder; a fresh --data-dir shows a first start,
                                 and the offers' videos need no --test-mode)
          --gallery              show the UI kit's gallery instead of the game
          --effects              show the hit effects (bursts, goal flash, bonus labels) instead of the game
          --rings                show the ring at sizes 0.6, 1 and 1.2 with the ball dropping through
          --bench-render N       draw the game's menu (or the --gallery, --effects or --rings) N frames
                                 unthrottled; print timings as JSON; with --effects, run the effects'
                                 largest bursts while drawing them
          --bench-render-raw N   the same draw list replayed straight to raylib, for comparison
          --bench-render-both N  both in one run, a frame of each in turn; prints a line for each
          --bench-start          quit once the menu's Play can be pressed and print the times since
                                 the process started to the first frame, the menu drawn and Play
                                 pressable as JSON (with --screenshot, a picture of the first frame;
                                 at the consent card of a first start it quits at the first frame)
          --bench-play N         the bot plays N levels in each control mode in the window,
                                 unthrottled and without ads; print its timings as JSON

        Keys: Escape pauses a game and resumes it, and on the lose panel leads home (in the menu it closes
        an open panel); M turns the sound off and on; F11 or Alt+Enter toggles fullscreen. A game also
        pauses when the window loses focus. Tab and Shift+Tab (or the arrows) move the focus between
        controls, Enter or Space presses, Left and Right move a slider, as the mouse wheel does under the
        pointer; F3 shows the frame rate; F12 saves a screenshot of the window in the pictures folder.

        Files: the player's data in $XDG_DATA_HOME/swish (by default ~/.local/share/swish), the logs in
        $XDG_STATE_HOME/swish (~/.local/state/swish); with --data-dir, both in that folder. Screenshots go to the
        pictures folder (XDG_PICTURES_DIR, ~/Pictures), or to the data folder where there is none. One game
        runs on a data folder at a time: a second start brings the first one's window to the front.

        Options hold for this run only; the window remembers its own size and place.
        Exit codes: 0 done, 1 failed, 2 bad command line, 3 no display.
        """;
}
