using System.Runtime.InteropServices;

namespace Purrlour.Engine;

/// <summary>A clip's sixteen-bit samples, held outside the collected heap and given back to the system once nothing plays
/// or keeps them.</summary>
/// <remarks>A piece of music is megabytes of samples. As an array it would lie among the collector's large objects, which
/// only a full collection takes back and whose room the collector keeps once they have gone; every room change leaves a
/// few pieces behind, and the ten visits in a row left the collector holding more than twice its live objects. These are
/// given back when the collection that finds them unreached has finished.</remarks>
internal sealed unsafe class Samples
{
    private readonly short* first;

    public Samples(int length)
    {
        Length = length;
        first = (short*)NativeMemory.Alloc((nuint)Math.Max(length, 1), sizeof(short));
    }

    ~Samples() => NativeMemory.Free(first);

    public int Length { get; }

    /// <summary>Good while this is reachable: whoever reads it keeps hold of it meanwhile.</summary>
    public Span<short> Span => new(first, Length);
}
