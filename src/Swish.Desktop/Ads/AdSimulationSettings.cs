using System.Globalization;

namespace Swish.Desktop.Ads;

/// <summary>How the simulated ad networks behave: the share of requests each one fills, how long an answer
/// takes, and the seed of their draws. "off" fills nothing at all.</summary>
public sealed record AdSimulationSettings
{
    public const string Usage = "off, or primary=F,second=F,latency=S (fill shares from 0 to 1, latency in seconds)";

    public double PrimaryFill { get; init; } = 1.0;
    public double SecondFill { get; init; } = 1.0;

    /// <summary>Real seconds from a request to its answer.</summary>
    public double Latency { get; init; } = 1.0;

    public int Seed { get; init; } = 1;

    public static AdSimulationSettings Off => new() { PrimaryFill = 0, SecondFill = 0 };

    /// <summary>The settings as <see cref="Parse"/> reads them back, the seed included (a replay keeps them so).</summary>
    public string Describe() => string.Create(CultureInfo.InvariantCulture,
        $"primary={PrimaryFill:R},second={SecondFill:R},latency={Latency:R},seed={Seed}");

    /// <summary>Reads "off" or a comma list of key=value pairs; null with <paramref name="error"/> set when malformed.</summary>
    public static AdSimulationSettings? Parse(string text, out string error)
    {
        error = "";
        if (text.Trim() == "off") return Off;
        var settings = new AdSimulationSettings();
        foreach (var part in text.Split(',', StringSplitOptions.TrimEntries))
        {
            var pair = part.Split('=', 2, StringSplitOptions.TrimEntries);
            if (pair.Length != 2 || !double.TryParse(pair[1], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double value))
            {
                error = $"'{part}' is not key=number";
                return null;
            }
            switch (pair[0])
            {
                case "primary" when value is >= 0 and <= 1: settings = settings with { PrimaryFill = value }; break;
                case "second" when value is >= 0 and <= 1: settings = settings with { SecondFill = value }; break;
                case "latency" when value is >= 0 and <= 60: settings = settings with { Latency = value }; break;
                case "seed" when value is >= 0 and <= int.MaxValue && value == Math.Floor(value): settings = settings with { Seed = (int)value }; break;
                case "primary" or "second":
                    error = $"{pair[0]} '{pair[1]}' is not a share from 0 to 1";
                    return null;
                case "seed":
                    error = $"seed '{pair[1]}' is not a whole number";
                    return null;
                case "latency":
                    error = $"latency '{pair[1]}' is not a number of seconds from 0 to 60";
                    return null;
                default:
                    error = $"unknown key '{pair[0]}'";
                    return null;
            }
        }
        return settings;
    }
}
