using System.Buffers;
using System.Runtime.InteropServices;

namespace Purrlour.Engine.Synth;

/// <summary>A silent run of samples, lent for as long as one sound is being made.</summary>
/// <remarks>A long piece makes thousands of notes of a second or more. Allocated afresh, each would be a large array that
/// only a full collection takes back, and a few pieces would leave the collector gigabytes. Short runs come from a shared
/// pool; runs as long as a whole piece, which are few and which the pool would keep for a minute, come from the system
/// and go straight back to it.</remarks>
internal readonly unsafe struct Scratch : IDisposable
{
    private const int MostLent = 1 << 20;

    private readonly float[]? lent;
    private readonly float* own;

    public Scratch(int frames)
    {
        Frames = frames;
        if (frames <= MostLent)
        {
            lent = ArrayPool<float>.Shared.Rent(frames);
            Samples.Clear();
        }
        else
        {
            own = (float*)NativeMemory.AllocZeroed((nuint)frames, sizeof(float));
        }
    }

    public int Frames { get; }

    public Span<float> Samples => lent is not null ? lent.AsSpan(0, Frames) : new Span<float>(own, Frames);

    /// <summary>Gives the samples back; the scratch is not to be used after, nor disposed of twice.</summary>
    public void Dispose()
    {
        if (lent is not null)
            ArrayPool<float>.Shared.Return(lent);
        else
            NativeMemory.Free(own);
    }
}
