using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Purrlour.Engine;

/// <summary>The text of a save file: one JSON object, with a record under each key.</summary>
/// <remarks>
/// A record is kept as the bytes of its JSON, so that what the game does not touch is written back as it was read.
/// </remarks>
public static class SaveText
{
    internal static readonly JsonDocumentOptions Reading = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static readonly JsonDocumentOptions ReadingContent = Reading with { AllowDuplicateProperties = false };

    private static readonly JsonReaderOptions Scanning = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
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
            if (string.IsNullOrWhiteSpace(text))
                return null;

            using var document = JsonDocument.Parse(text, ReadingContent);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new SourceLocation(address, 1).Error("the text is not a JSON object");
            if (!document.RootElement.TryGetProperty(key, out JsonElement json))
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

    /// <summary>The records of a save, each as the bytes of its JSON, in the order of the file.</summary>
    /// <param name="faults">Keys that were there but could not be kept.</param>
    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    internal static OrderedDictionary<string, ReadOnlyMemory<byte>> Parse(
        ReadOnlyMemory<byte> text, List<string> faults)
    {
        OrderedDictionary<string, ReadOnlyMemory<byte>> records = [];
        var reader = new Utf8JsonReader(text.Span, Scanning);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("not a JSON object");

        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string? key = NameOf(reader);
            reader.Read();
            int start = (int)reader.TokenStartIndex;
            reader.Skip();
            ReadOnlyMemory<byte> value = text[start..(int)reader.BytesConsumed];
            if (key is null)
                faults.Add($"a key at byte {start} cannot be read");
            else if (!records.TryAdd(key, value))
            {
                faults.Add($"{key} is there twice, and the last is kept");
                records[key] = value;
            }
        }

        if (reader.TokenType != JsonTokenType.EndObject)
            throw new JsonException("the object is cut short");

        // Whatever follows the object must be nothing but space and comments.
        if (reader.Read())
            throw new JsonException($"more follows the object at byte {reader.TokenStartIndex}");
        return records;
    }

    internal static byte[] ToBytes(IEnumerable<KeyValuePair<string, ReadOnlyMemory<byte>>> records)
    {
        using var bytes = new MemoryStream();
        using (var writer = new Utf8JsonWriter(bytes, Writing))
        {
            writer.WriteStartObject();
            foreach ((string key, ReadOnlyMemory<byte> value) in records)
            {
                writer.WritePropertyName(key);
                writer.WriteRawValue(value.Span, skipInputValidation: true);
            }

            writer.WriteEndObject();
        }

        return bytes.ToArray();
    }

    /// <summary>The JSON of one record, laid out as the file is.</summary>
    internal static byte[] ToBytes(JsonNode? record)
    {
        using var bytes = new MemoryStream();
        using (var writer = new Utf8JsonWriter(bytes, Writing))
        {
            if (record is null)
                writer.WriteNullValue();
            else
                record.WriteTo(writer);
        }

        return bytes.ToArray();
    }

    private static string? NameOf(Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            // An escape that is half of a character.
            return null;
        }
    }
}
