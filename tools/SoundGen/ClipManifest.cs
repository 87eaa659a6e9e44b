using System.Text.Json;

namespace SoundGen;

/// <summary>Writes clips.json, which maps every clip name to its file so the game can find clips whose names differ only in case.</summary>
public static class ClipManifest
{
    public const string FileName = "clips.json";

    public static void Write(string folder, IEnumerable<ClipRecipe> recipes)
    {
        using var stream = File.Create(Path.Combine(folder, FileName));
        // A fixed newline keeps the bytes identical whichever system regenerates the clips.
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
        {
            writer.WriteStartObject();
            foreach (var recipe in recipes)
                writer.WriteString(recipe.Name, recipe.FileName);
            writer.WriteEndObject();
        }
        stream.WriteByte((byte)'\n');
    }
}
