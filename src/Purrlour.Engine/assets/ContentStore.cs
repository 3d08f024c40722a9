using System.Collections.Concurrent;
using System.Reflection;

namespace Purrlour.Engine;

/// <summary>Loads assets by address, each once. Safe to use from any thread.</summary>
/// <remarks>
/// What is kept here is small: textures and samples are made from it on demand and have their own lifetimes.
/// </remarks>
/// <param name="source">Where the files are.</param>
/// <param name="components">The assemblies, besides the engine, whose components templates may name.</param>
public sealed class ContentStore(IContentSource source, params Assembly[] components)
{
    private readonly ConcurrentDictionary<(Type, string), object> loaded = [];

    [ThreadStatic]
    private static HashSet<(Type, string)>? reading;

    public IContentSource Source { get; } = source;

    /// <summary>Whether art is read on spare cores as soon as it loads. Only a game that is drawn needs it read at all.</summary>
    public bool ReadsArtAhead { get; set; }

    internal ComponentCatalog Components { get; } = new(components);

    /// <exception cref="ContentException">The content is missing or malformed.</exception>
    public T Load<T>(string address) where T : class, IAsset<T>
    {
        (Type, string) key = (typeof(T), address);
        if (loaded.TryGetValue(key, out object? asset))
            return (T)asset;

        if (!(reading ??= []).Add(key))
            throw new SourceLocation(address, 0).Error("includes itself");

        try
        {
            return (T)loaded.GetOrAdd(key, T.Read(this, address));
        }
        finally
        {
            reading.Remove(key);
        }
    }

    /// <summary>Loads what a content file refers to; if it is missing, the referring line is blamed.</summary>
    public T Load<T>(string reference, SourceLocation from) where T : class, IAsset<T>
    {
        try
        {
            return Load<T>(Resolve(reference, from.File));
        }
        catch (ContentException e) when (e.Location.Line == 0)
        {
            throw from.Error($"'{reference}': {e.Problem}");
        }
    }

    /// <summary>Forgets a loaded asset. Whoever still holds it may go on using it.</summary>
    public void Unload<T>(string address) where T : class, IAsset<T> => loaded.TryRemove((typeof(T), address), out _);

    public string ReadText(string address) =>
        Source.Read(address) ?? throw new SourceLocation(address, 0).Error("no such file");

    public IReadOnlyList<OutlineLine> ReadOutline(string address) => Outline.Parse(address, ReadText(address));

    /// <summary>
    /// Turns a reference into an address: relative to the referring file, or to the root if it starts with /.
    /// </summary>
    public static string Resolve(string reference, string fromFile)
    {
        List<string> parts = reference.StartsWith('/') ? [] : [.. fromFile.Split('/')[..^1]];
        foreach (string part in reference.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (part == ".." && parts.Count > 0)
                parts.RemoveAt(parts.Count - 1);
            else if (part is not ("." or ".."))
                parts.Add(part);
        }

        return string.Join('/', parts);
    }
}
