namespace Purrlour.Engine.Synth;

/// <summary>Quick chance, seeded from a name, so that a sound comes out the same on every run.</summary>
internal sealed class Dice(string name, int variant = 0)
{
    private uint state = name.Aggregate((uint)variant * 7919 + 2166136261, (hash, c) => (hash ^ c) * 16777619) | 1;

    /// <summary>From -1 to 1.</summary>
    public float Signed()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (int)state * (1f / int.MaxValue);
    }

    /// <summary>From 0 to 1.</summary>
    public float Unit() => Math.Abs(Signed());
}
