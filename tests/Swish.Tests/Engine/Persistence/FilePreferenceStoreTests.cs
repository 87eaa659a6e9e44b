/*
 * Checks that a preference store kept in one JSON file gives back ints, floats and strings
 * exactly, and that the text of the file stays stable. A typical test sets values through one
 * store, calls Flush to put them on disk, then opens a second store on the same path and reads
 * them back. Flush has to come first, since the path is all the second store is given. Other tests
 * go round the store: they read the raw file, or write one by hand for the store to load. xUnit
 * builds a new instance per test, so each has its own folder and log capture.
 */
using System.Text.Json;
using Swish.Engine.Persistence;
using Swish.Tests.Support;

namespace Swish.Tests.Engine.Persistence;

public class FilePreferenceStoreTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    string StorePath => folder.File("prefs.json");

    /// <summary>
    /// Builds a new store on the same path at each call, so a second call within a test plays the
    /// part of a restart.
    /// </summary>
    FilePreferenceStore Open() => new(StorePath);

    /// <summary>
    /// Values that a careless text round trip would change: 1f / 3f needs all its digits, -0f can
    /// lose its sign, and NaN and the infinities have no JSON number. 16777217 is 2^24 + 1, which a
    /// float cannot hold, so the array really contains 16777216.
    /// </summary>
    static readonly float[] awkwardFloats =
        [0.1f, 1f / 3f, -0f, 0f, float.NaN, float.PositiveInfinity, float.NegativeInfinity,
         float.Epsilon, float.MaxValue, float.MinValue, 16777217f, -123.456f];

    /// <summary>
    /// Covers escapes, control characters, and an emoji that takes two UTF-16 units. The last
    /// string looks like a stored int entry and must still come back as text.
    /// </summary>
    static readonly string[] awkwardStrings =
        ["", "plain", "Привет, мир", "漢字と🏀", "\"quoted\" and \\back\\slashed", "line\nbreak\ttab\r", "\u0001\u001f", "{\"int\":5}"];

    [Fact]
    public void A_store_whose_folder_cannot_be_written_reads_the_file_keeps_changes_in_memory_and_writes_nothing()
    {
        var first = Open();
        first.SetInt("bestscore", 12);
        first.Flush();
        // Taken after the writable store has flushed, so any later write by the read-only store
        // would show as a difference from this text.
        string before = File.ReadAllText(StorePath);

        var store = new FilePreferenceStore(StorePath, readOnly: true);
        store.SetInt("bestscore", 40);
        // The two times lie nine seconds apart, far past the save delay, so a writable store would
        // have saved by now. Flush then tries the direct route as well.
        store.Update(1.0);
        store.Update(10.0);
        store.Flush();

        Assert.Equal(40, store.GetInt("bestscore"));
        Assert.Equal(before, File.ReadAllText(StorePath));
        // Comparing the whole folder listing also catches a stray extra file, which comparing the
        // text of prefs.json would miss.
        Assert.Equal(["prefs.json"], folder.FileNames());
        Assert.Empty(log.Problems);
    }

    [Fact]
    public void Every_value_survives_a_reopen_exactly_in_a_folder_made_on_the_first_save()
    {
        // None of the three nested folders exists when the store is constructed; the save has to
        // create them.
        var nestedPath = Path.Combine(folder.Path, "not", "yet", "there", "prefs.json");
        var store = new FilePreferenceStore(nestedPath);
        int[] ints = [0, 1, -1, int.MaxValue, int.MinValue];
        for (int i = 0; i < ints.Length; i++) store.SetInt($"int{i}", ints[i]);
        for (int i = 0; i < awkwardFloats.Length; i++) store.SetFloat($"float{i}", awkwardFloats[i]);
        for (int i = 0; i < awkwardStrings.Length; i++) store.SetString($"string{i}", awkwardStrings[i]);
        store.SetInt("ключ \"with\" quotes 🏀", 42);
        store.Flush();

        var reopened = new FilePreferenceStore(nestedPath);

        // The default 7 is not among the stored values, so a lost key cannot pass for a stored 0.
        // The float and string loops choose their defaults for the same reason.
        for (int i = 0; i < ints.Length; i++) Assert.Equal(ints[i], reopened.GetInt($"int{i}", 7));
        // Bits are compared because 0f == -0f is true, which would hide a lost sign.
        for (int i = 0; i < awkwardFloats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(awkwardFloats[i]), BitConverter.SingleToInt32Bits(reopened.GetFloat($"float{i}", 7f)));
        for (int i = 0; i < awkwardStrings.Length; i++) Assert.Equal(awkwardStrings[i], reopened.GetString($"string{i}", "default"));
        Assert.Equal(42, reopened.GetInt("ключ \"with\" quotes 🏀"));
        Assert.Empty(log.Problems);
    }

    [Fact]
    public void The_file_is_readable_json_that_says_what_it_is()
    {
        var store = Open();
        store.SetInt("best", 5);
        store.SetFloat("volume", 0.75f);
        store.SetFloat("broken", float.NegativeInfinity);
        store.SetString("name", "Ана");
        store.Flush();

        string text = File.ReadAllText(StorePath);
        using var document = JsonDocument.Parse(text);
        var root = document.RootElement;
        Assert.Equal("swish-prefs", root.GetProperty("format").GetString());
        Assert.Equal(1, root.GetProperty("version").GetInt32());
        var values = root.GetProperty("values");
        Assert.Equal(5, values.GetProperty("best").GetProperty("int").GetInt32());
        // 0.75 is exact in binary, so the double read from the file can be compared without a
        // tolerance.
        Assert.Equal(0.75, values.GetProperty("volume").GetProperty("float").GetDouble());
        // JSON has no number for infinity, so the value is stored as a string under the same
        // "float" name.
        Assert.Equal("-Infinity", values.GetProperty("broken").GetProperty("float").GetString());
        Assert.Contains("\"Ана\"", text);
    }

    /// <summary>
    /// The second case puts a byte order mark before the JSON, as some editors do. The hand-written
    /// text also has "version" ahead of "format" and an extra field, so loading must depend on
    /// neither field order nor a fixed set of fields.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("\uFEFF")]
    public void Reads_a_file_written_by_hand(string prefix)
    {
        File.WriteAllText(StorePath, prefix + """
            {
              "version": 1, "format": "swish-prefs", "comment": "fields it does not know are ignored",
              "values": {
                "coins": { "int": -12 },
                "speed": { "float": 2.5e-3 },
                "odd": { "float": "NaN" },
                "far": { "float": "Infinity" },
                "who": { "string": "Zoë \"Z\"" }
              }
            }
            """);

        var store = Open();

        Assert.Equal(-12, store.GetInt("coins"));
        Assert.Equal(2.5e-3f, store.GetFloat("speed"));
        Assert.True(float.IsNaN(store.GetFloat("odd")));
        Assert.Equal(float.PositiveInfinity, store.GetFloat("far"));
        Assert.Equal("Zoë \"Z\"", store.GetString("who"));
        Assert.Empty(log.Problems);
    }

    /// <summary>
    /// Getters do not convert between types: the int 5 read as a float gives the caller's 9.5, not
    /// 5. Without a default from the caller the fallbacks are 0, 0f and "".
    /// </summary>
    [Fact]
    public void Reading_a_key_with_another_type_or_a_missing_key_gives_the_callers_default()
    {
        var store = Open();
        store.SetInt("i", 5);
        store.SetFloat("f", 1.5f);
        store.SetString("s", "text");

        Assert.Equal(-1, store.GetInt("f", -1));
        Assert.Equal(-1, store.GetInt("s", -1));
        Assert.Equal(9.5f, store.GetFloat("i", 9.5f));
        Assert.Equal(9.5f, store.GetFloat("s", 9.5f));
        Assert.Equal("none", store.GetString("i", "none"));
        Assert.Equal("none", store.GetString("f", "none"));
        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal(0f, store.GetFloat("missing"));
        Assert.Equal("", store.GetString("missing"));
        Assert.Empty(log.Problems);
    }

    [Fact]
    public void Setting_a_key_with_another_type_replaces_it_also_on_disk()
    {
        var store = Open();
        store.SetInt("k", 5);
        store.SetString("k", "five");
        store.SetString("j", "seven");
        store.SetFloat("j", 7f);
        store.Flush();

        // The same checks run on the live store and on one loaded from its file, so memory and
        // disk must agree that a key holds a single type at a time.
        foreach (var view in new[] { store, Open() })
        {
            Assert.Equal(-1, view.GetInt("k", -1));
            Assert.Equal("five", view.GetString("k"));
            Assert.Equal("", view.GetString("j"));
            Assert.Equal(7f, view.GetFloat("j"));
        }
    }

    [Fact]
    public void Deleting_one_key_or_all_keys_lasts_across_reopens()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetFloat("b", 2f);
        store.SetString("c", "3");
        store.DeleteKey("b");
        // Deleting a key that was never set must be accepted and leave the others alone.
        store.DeleteKey("never-set");
        store.Flush();

        var reopened = Open();
        Assert.True(reopened.HasKey("a"));
        Assert.False(reopened.HasKey("b"));
        Assert.True(reopened.HasKey("c"));
        // The default differs from the 2f stored earlier, so a value that outlived its deletion
        // would be seen.
        Assert.Equal(2f / 3f, reopened.GetFloat("b", 2f / 3f));

        reopened.DeleteAll();
        // DeleteAll shows in memory at once; the file follows with the Flush below.
        Assert.False(reopened.HasKey("a"));
        reopened.Flush();

        var emptied = Open();
        Assert.False(emptied.HasKey("a"));
        Assert.False(emptied.HasKey("c"));
    }

    // What earlier versions of the game wrote for these values, byte for byte: a store file's text
    // never changes for the same values, so old files read back and files can be compared.
    const string EarlierFile = """
        {
          "format": "swish-prefs",
          "version": 1,
          "values": {
            "-inf": {
              "float": "-Infinity"
            },
            "Best": {
              "int": -7
            },
            "best": {
              "int": 41
            },
            "big": {
              "float": 3.4028235E+38
            },
            "inf": {
              "float": "Infinity"
            },
            "min": {
              "int": -2147483648
            },
            "nan": {
              "float": "NaN"
            },
            "negzero": {
              "float": -0
            },
            "volume": {
              "float": 0.1
            },
            "zeta": {
              "string": "Zoë \"Z\" \\ line\nbreak\ttab \u0001 漢字と\uD83C\uDFC0 <&>'"
            },
            "ключ": {
              "string": ""
            }
          }
        }
        """;

    /// <summary>
    /// Keys are set in a different order from the one in the file, which is sorted by character
    /// code: "zeta" is set first but written tenth, and "Best" precedes "best" because capitals
    /// have lower codes.
    /// </summary>
    [Fact]
    public void The_file_is_written_byte_for_byte_as_earlier_versions_wrote_it_and_reads_back()
    {
        var store = Open();
        store.SetString("zeta", "Zoë \"Z\" \\ line\nbreak\ttab \u0001 漢字と🏀 <&>'");
        store.SetInt("best", 41);
        store.SetInt("Best", -7);
        store.SetInt("min", int.MinValue);
        store.SetFloat("volume", 0.1f);
        store.SetFloat("negzero", -0f);
        store.SetFloat("nan", float.NaN);
        store.SetFloat("inf", float.PositiveInfinity);
        store.SetFloat("-inf", float.NegativeInfinity);
        store.SetFloat("big", float.MaxValue);
        store.SetString("ключ", "");
        store.Flush();

        // Line breaks inside the file follow the platform, while the final one is "\n" everywhere.
        Assert.Equal(EarlierFile.ReplaceLineEndings(Environment.NewLine) + "\n", File.ReadAllText(StorePath));
        // Puts back the text without the final newline and with the line breaks of the literal, so
        // reading must not depend on either.
        File.WriteAllText(StorePath, EarlierFile);
        var reopened = Open();
        Assert.Equal(store.GetString("zeta"), reopened.GetString("zeta"));
        Assert.Equal(-7, reopened.GetInt("Best"));
        Assert.Equal(-0f, reopened.GetFloat("negzero"));
        // The comparison above would accept plain 0 as well, so the sign needs its own check.
        Assert.True(float.IsNegative(reopened.GetFloat("negzero")));
        Assert.Equal(float.MaxValue, reopened.GetFloat("big"));
        Assert.Empty(log.Problems);
    }
}
