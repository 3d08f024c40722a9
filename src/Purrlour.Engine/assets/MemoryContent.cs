namespace Purrlour.Engine;

/// <summary>Content files held in memory, laid over another source if one is given.</summary>
public sealed class MemoryContent(IContentSource? below = null) : IContentSource
{
    private readonly Dictionary<string, string> files = [];

    public IEnumerable<string> Addresses => files.Keys.Union(below?.Addresses ?? []);

    public string this[string address] { set => files[address] = value; }

    public string? Read(string address) => files.GetValueOrDefault(address) ?? below?.Read(address);
}
