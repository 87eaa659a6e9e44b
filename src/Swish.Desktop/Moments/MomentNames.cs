/*
 * Converts moments to command-line names and back, with parsing built on the naming so the two
 * directions agree.
 */
namespace Swish.Desktop.Moments;

/// <summary>The moments' names on the command line: lower case, words joined by a hyphen ("time-up").</summary>
public static class MomentNames
{
    public static string All => string.Join(", ", Enum.GetValues<Moment>().Select(Of));

    /// <summary>
    /// The popup number is the distance from Popup0, so a value two above it gives "popup-2".
    /// </summary>
    public static string Of(Moment moment) => moment switch
    {
        Moment.TimeUp => "time-up",
        Moment.AccessMore => "access-more",
        Moment.AdThenSettings => "ad-then-settings",
        >= Moment.Popup0 and <= Moment.Popup3 => "popup-" + (moment - Moment.Popup0),
        _ => moment.ToString().ToLowerInvariant(),
    };

    /// <summary>
    /// Matching is exact and case-sensitive; on false, moment holds only the default value.
    /// </summary>
    public static bool TryParse(string name, out Moment moment)
    {
        foreach (var candidate in Enum.GetValues<Moment>())
            if (Of(candidate) == name)
            {
                moment = candidate;
                return true;
            }
        moment = default;
        return false;
    }
}
