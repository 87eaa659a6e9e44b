using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Swish.Engine.Analytics;

/// <summary>One event as one line of JSON: the time, the event name and each parameter with its type.
/// Floating-point values that JSON has no number for (not-a-number, the infinities) are written as text.</summary>
internal static class AnalyticsEventLine
{
    // Names and texts stay readable in any script; only the characters JSON and HTML care about are escaped.
    static readonly JsonWriterOptions options = new() { Encoder = JavaScriptEncoder.Create(UnicodeRanges.All) };

    public static string Format(DateTimeOffset time, string eventName, IReadOnlyDictionary<string, object?> parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, options))
        {
            json.WriteStartObject();
            json.WriteString("time", time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WriteString("event", eventName);
            json.WriteStartObject("parameters");
            foreach (var (name, value) in parameters)
            {
                json.WriteStartObject(name);
                WriteTypedValue(json, value);
                json.WriteEndObject();
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    static void WriteTypedValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteString("type", "null");
                json.WriteNull("value");
                break;
            case bool b:
                json.WriteString("type", "bool");
                json.WriteBoolean("value", b);
                break;
            case int i:
                json.WriteString("type", "int");
                json.WriteNumber("value", i);
                break;
            case float f:
                json.WriteString("type", "float");
                if (float.IsFinite(f)) json.WriteNumber("value", f);
                else json.WriteString("value", f.ToString(CultureInfo.InvariantCulture));
                break;
            case double d:
                json.WriteString("type", "double");
                if (double.IsFinite(d)) json.WriteNumber("value", d);
                else json.WriteString("value", d.ToString(CultureInfo.InvariantCulture));
                break;
            default:
                json.WriteString("type", "string");
                json.WriteString("value", Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }
}
