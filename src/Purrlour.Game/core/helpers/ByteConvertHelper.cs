using System.Text.Json;

namespace Purrlour.Game;

/// <summary>Objects to and from bytes. The reader names the type, so the bytes never choose what is made.</summary>
public static class ByteConvertHelper
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static byte[] Object2Bytes(object? obj) => JsonSerializer.SerializeToUtf8Bytes(obj, Options);

    public static T? Bytes2Object<T>(byte[] bytes) => JsonSerializer.Deserialize<T>(bytes, Options);
}
