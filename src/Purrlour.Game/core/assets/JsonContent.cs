using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Purrlour.Game;

/// <summary>Reads the JSON files of the content: tables, languages and the sound table.</summary>
internal static class JsonContent
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static T? Read<T>(string address) where T : class => (T?)Read(address, typeof(T));

    /// <summary>What the file holds; null, with an error in the log, when it cannot be loaded.</summary>
    /// <exception cref="ContentException">The file is malformed.</exception>
    public static object? Read(string address, Type type)
    {
        try
        {
            string? text = MyAddressables.ReadText(address);
            return text is null ? null : JsonSerializer.Deserialize(text, type, Options);
        }
        catch (JsonException e)
        {
            throw new SourceLocation(address, (int)(e.LineNumber + 1 ?? 0)).Error(e.Message);
        }
    }
}
