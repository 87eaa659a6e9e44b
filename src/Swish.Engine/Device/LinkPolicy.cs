namespace Swish.Engine.Device;

/// <summary>Which addresses the game may hand to the system: http, https and mailto only, so a stored or
/// configured address can never start a program or open a local file.</summary>
public static class LinkPolicy
{
    static readonly string[] allowedSchemes = ["http", "https", "mailto"];

    /// <summary>True and the parsed address when the text is an absolute http, https or mailto address;
    /// otherwise false with one log line.</summary>
    public static bool TryAccept(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var parsed)
            || Array.IndexOf(allowedSchemes, parsed.Scheme) < 0
            || (parsed.Scheme != "mailto" && string.IsNullOrEmpty(parsed.Host)))
        {
            Log.Warning($"Refused to open the address '{url}': only http, https and mailto addresses are opened.");
            return false;
        }
        uri = parsed;
        return true;
    }
}
