/*
 * Writes the sound, category and background catalogues as indented JSON under the content folder.
 * Write calls WriteFile once per catalogue, and WriteFile opens the file and its root object
 * before handing the writer to the matching body method. The entries come from Category.All and
 * the paths from ContentPaths; whether the files they name exist is not checked.
 */
using System.Text.Json;

namespace Whiskball.ContentGen.Data;

/// <summary>Writes the three catalogue files that the game reads at start-up.</summary>
internal static class Databases
{
    private static readonly JsonWriterOptions Options = new() { Indented = true };

    public static void Write(string content)
    {
        WriteFile(content, ContentPaths.SoundDatabase, SoundDatabase);
        WriteFile(content, ContentPaths.ModeSoundData, ModeSoundData);
        WriteFile(content, ContentPaths.BackgroundDatabase, BackgroundDatabase);
    }

    /// <summary>
    /// The body runs inside an open root object, so it must write named properties or arrays and
    /// close whatever it opens.
    /// </summary>
    private static void WriteFile(string content, string relative, Action<Utf8JsonWriter> body)
    {
        var path = Path.Combine(content, relative);
        // The folder may be missing, since a full run deletes it first.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var stream = File.Create(path);
        // Declared after the stream so that it is disposed first, which flushes the remaining JSON
        // while the file is still open.
        using var json = new Utf8JsonWriter(stream, Options);
        json.WriteStartObject();
        body(json);
        json.WriteEndObject();
    }

    private static void SoundDatabase(Utf8JsonWriter json)
    {
        // Each category becomes its own array directly under the root, named by ListField.
        foreach (var cat in Category.All)
        {
            json.WriteStartArray(cat.ListField);
            for (var id = 1; id <= cat.Count; id++)
            {
                json.WriteStartObject();
                json.WriteNumber("id", id);
                json.WriteString("type", cat.Name);
                json.WriteString("name", cat.Prefix + id);
                // Ids count from 1, so with a FreeCount of 2 sounds 1 and 2 are unlocked.
                json.WriteBoolean("unlock", id <= Category.FreeCount);
                // The property is written either way, as null for categories without a still
                // picture.
                if (cat.HasStill)
                    json.WriteString("gamePlay", ContentPaths.SoundStill(cat, id));
                else
                    json.WriteNull("gamePlay");
                json.WriteString("iconBtn", ContentPaths.SoundIcon(cat, id));
                json.WriteString("imageBG", ContentPaths.SoundTile(cat, id));
                json.WriteString("soundEffect", ContentPaths.SoundClip(cat, id));
                json.WriteEndObject();
            }
            json.WriteEndArray();
        }
    }

    private static void ModeSoundData(Utf8JsonWriter json)
    {
        json.WriteStartArray("modeSounds");
        foreach (var cat in Category.All)
        {
            json.WriteStartObject();
            json.WriteNumber("id", cat.Value);
            json.WriteString("soundType", cat.Name);
            json.WriteString("visual", ContentPaths.CategoryIcon(cat));
            json.WriteString("bgSprite", ContentPaths.CategoryTile(cat));
            // Turns the name prefix into a plain title: "Air Horn Sound " becomes "Air Horn". The
            // match includes both spaces, so a prefix without the trailing one would stay whole.
            json.WriteString("name", cat.Prefix.Replace(" Sound ", ""));
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    private static void BackgroundDatabase(Utf8JsonWriter json)
    {
        json.WriteStartArray("data");
        for (var id = 0; id < ContentPaths.BackgroundCount; id++)
        {
            json.WriteStartObject();
            json.WriteNumber("id", id);
            // Ids start at 0 here, so the first two backgrounds are unlocked.
            json.WriteBoolean("isUnlock", id <= 1);
            json.WriteString("sprite", ContentPaths.Background(id));
            json.WriteString("UISprite", ContentPaths.BackgroundThumb(id));
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }
}
