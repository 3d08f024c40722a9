namespace Purrlour.Engine;

/// <summary>A <c>.clips</c> file without a drawing, whose lines name nodes instead of bones.</summary>
public sealed class NodeClips : IAsset<NodeClips>
{
    private NodeClips(Rig rig) => Rig = rig;

    /// <summary>A bone for each node that is named, and no pieces.</summary>
    internal Rig Rig { get; }

    public static NodeClips Read(ContentStore content, string address)
    {
        IReadOnlyList<OutlineLine> lines = content.ReadOutline(address);
        IEnumerable<Bone> bones = lines.SelectMany(ClipReader.Body)
            .Select(line => line.Head)
            .Where(name => name is not ("event" or "play") && !name.Contains('*'))
            .Distinct()
            .Select(name => new Bone { Name = name });
        var rig = new Rig(new RigAddress(address), [.. bones], []);
        rig.ReadClips(lines, _ => false);
        return new NodeClips(rig);
    }
}
