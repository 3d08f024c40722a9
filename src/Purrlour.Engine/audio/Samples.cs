using System.Runtime.InteropServices;

namespace Purrlour.Engine;

/// <summary>A clip's sixteen-bit samples, held outside the collected heap.</summary>
/// <remarks>A piece of music is megabytes of samples. As an array it would lie among the collector's large objects, which
/// only a full collection takes back and whose room the collector keeps once they have gone. These go back to the system
/// as soon as the last of those that hold them lets go (<see cref="HeldSamples"/>), or else when the collector finds them
/// unreached.</remarks>
internal sealed unsafe class Samples
{
    private nint first;

    public Samples(int length)
    {
        Length = length;
        first = (nint)NativeMemory.Alloc((nuint)Math.Max(length, 1), sizeof(short));
    }

    ~Samples() => Free();

    public int Length { get; }

    /// <summary>Good until they are freed: whoever reads them holds them meanwhile.</summary>
    public Span<short> Span => new((void*)first, Length);

    internal bool IsFreed => Volatile.Read(ref first) == 0;

    /// <summary>Gives the samples back to the system; any second call does nothing.</summary>
    public void Free()
    {
        if (Interlocked.Exchange(ref first, 0) is not 0 and var was)
            NativeMemory.Free((void*)was);
        GC.SuppressFinalize(this);
    }
}

/// <summary>
/// One making of a clip's samples, with a count of those that hold them: the clip while it keeps them, and every voice
/// that plays them. The last to let go frees them, or, if they are still being made, their making does once it is done.
/// </summary>
internal sealed class HeldSamples
{
    private int holders = 1;
    private volatile Samples? made;

    /// <summary>Starts making the samples, held by the caller.</summary>
    public HeldSamples(Func<Samples> make, TaskFactory factory) => Making = factory.StartNew(() => Kept(make()));

    public Task<Samples> Making { get; }

    /// <summary>Holds them for one more. Only for one who holds them already, as the clip that keeps them does.</summary>
    public void Hold() => Interlocked.Increment(ref holders);

    /// <summary>For the device's thread too: allocates nothing.</summary>
    public void LetGo()
    {
        if (Interlocked.Decrement(ref holders) == 0)
            made?.Free();
    }

    // Whichever comes last, the making or the last letting go, frees them.
    private Samples Kept(Samples samples)
    {
        made = samples;
        if (Volatile.Read(ref holders) == 0)
            samples.Free();
        return samples;
    }
}
