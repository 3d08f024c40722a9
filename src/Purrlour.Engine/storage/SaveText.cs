using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Purrlour.Engine;

/// <summary>The text of a save file: one JSON object, with a record under each key.</summary>
public static class SaveText
{
    private static readonly JsonDocumentOptions Reading = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    private static readonly JsonWriterOptions Writing = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Reads a record from content, where fields may be left out. Null if there is none.</summary>
    /// <exception cref="ContentException">The text is malformed.</exception>
    public static T? Read<T>(string text, string key, RecordFormat format, string address) where T : class
    {
        try
        {
            if (string.IsNullOrWhiteSpace(text) || Parse(text)[key] is not { } json)
                return null;

            var reader = new RecordReader(format);
            var record = (T?)reader.Read(json, typeof(T), key);
            return reader.Faults is [var first, ..] ? throw new SourceLocation(address, 0).Error(first) : record;
        }
        catch (JsonException e)
        {
            throw new SourceLocation(address, (int)(e.LineNumber + 1 ?? 0)).Error(e.Message);
        }
    }

    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    internal static JsonObject Parse(string text)
    {
        try
        {
            JsonObject records = JsonNode.Parse(text, documentOptions: Reading) as JsonObject
                ?? throw new JsonException("not a JSON object");
            // Strings are decoded lazily: a broken escape has to come to light now, not at the next write.
            ToBytes(records);
            return records;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            throw new JsonException(e.Message, e);
        }
    }

    internal static byte[] ToBytes(JsonObject records)
    {
        using var bytes = new MemoryStream();
        using (var writer = new Utf8JsonWriter(bytes, Writing))
            records.WriteTo(writer);
        return bytes.ToArray();
    }
}
