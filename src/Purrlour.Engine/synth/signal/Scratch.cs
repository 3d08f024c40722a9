using System.Runtime.InteropServices;

namespace Purrlour.Engine.Synth;

/// <summary>A silent run of samples outside the collected heap, for as long as one sound is being made.</summary>
/// <remarks>A long piece makes thousands of notes of a second or more. Allocated as arrays, each would be a large object
/// that only a full collection takes back, and a few pieces would leave the collector gigabytes; kept in a pool, they
/// would stay for a minute after. These go straight back to the system.</remarks>
internal readonly unsafe struct Scratch : IDisposable
{
    private readonly float* samples;

    public Scratch(int frames)
    {
        Frames = frames;
        samples = (float*)NativeMemory.AllocZeroed((nuint)Math.Max(frames, 1), sizeof(float));
    }

    public int Frames { get; }

    public Span<float> Samples => new(samples, Frames);

    /// <summary>Gives the samples back; the scratch is not to be used after, nor disposed of twice.</summary>
    public void Dispose() => NativeMemory.Free(samples);
}
