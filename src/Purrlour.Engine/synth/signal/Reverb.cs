namespace Purrlour.Engine.Synth;

/// <summary>A small soft room: eight damped delay lines that feed one another.</summary>
internal sealed class Reverb
{
    private const float Damping = 0.45f;

    private static readonly int[] Delays = [1031, 1327, 1559, 1801, 2113, 2467, 2797, 3253];

    private readonly float[][] lines = [.. Delays.Select(delay => new float[delay])];
    private readonly int[] places = new int[Delays.Length];
    private readonly float[] echoes = new float[Delays.Length];
    private readonly float[] feedback;

    private Reverb(float life) =>
        feedback = [.. Delays.Select(delay => Signal.Decay((float)delay / Signal.Rate, life))];

    /// <summary>Adds the room's answer to <paramref name="send"/> to one or two interleaved channels.</summary>
    /// <param name="loops">Whether the end's echoes are to be heard at the start.</param>
    public static void Add(ReadOnlySpan<float> send, Span<float> output, float life, bool loops)
    {
        var room = new Reverb(life);
        for (int i = loops ? -Signal.Frames(life) : 0; i < 0; i++)
            room.Step(send[(i % send.Length + send.Length) % send.Length]);

        int channels = output.Length / send.Length;
        for (int i = 0; i < send.Length; i++)
        {
            (float left, float right) = room.Step(send[i]);
            output[i * channels] += left;
            if (channels == 2)
                output[i * 2 + 1] += right;
        }
    }

    private (float Left, float Right) Step(float input)
    {
        Span<float> e = echoes;
        float sum = 0;
        for (int n = 0; n < e.Length; n++)
            sum += e[n] += (lines[n][places[n]] * feedback[n] - e[n]) * Damping;

        // A Householder reflection mixes every line into the others without changing the energy.
        float shared = input + Signal.Whisper - sum * 2 / e.Length;
        for (int n = 0; n < e.Length; n++)
        {
            lines[n][places[n]] = e[(n + 3) % 8] + shared;
            places[n] = places[n] + 1 == lines[n].Length ? 0 : places[n] + 1;
        }

        return ((e[0] - e[2] + e[5] - e[7]) * 0.4f, (e[1] - e[3] - e[4] + e[6]) * 0.4f);
    }
}
