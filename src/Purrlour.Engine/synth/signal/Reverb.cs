namespace Purrlour.Engine.Synth;

/// <summary>A small soft room: eight damped delay lines that feed one another.</summary>
internal sealed unsafe class Reverb
{
    private const float Damping = 0.45f;
    private const int Lines = 8;

    private static readonly int[] Delays = [1031, 1327, 1559, 1801, 2113, 2467, 2797, 3253];

    // The lines one after another, each a ring with its own place in it.
    private readonly float[] memory = new float[Delays.Sum()];
    private readonly int[] starts = new int[Lines];
    private readonly int[] places = new int[Lines];
    private readonly float[] echoes = new float[Lines];
    private readonly float[] feedback;

    private Reverb(float life)
    {
        feedback = [.. Delays.Select(delay => Signal.Decay((float)delay / Signal.Rate, life))];
        for (int n = 1; n < Lines; n++)
            starts[n] = starts[n - 1] + Delays[n - 1];
    }

    /// <summary>Adds the room's answer to <paramref name="send"/> to one or two interleaved channels.</summary>
    /// <param name="loops">Whether the end's echoes are to be heard at the start.</param>
    public static void Add(ReadOnlySpan<float> send, Span<float> output, float life, bool loops)
    {
        var room = new Reverb(life);
        if (loops && send.Length > 0)
        {
            // The room first hears the end, as many times round as its echoes last.
            int lead = Signal.Frames(life), from = (send.Length - (lead % send.Length)) % send.Length;
            while (lead > 0)
            {
                int take = Math.Min(send.Length - from, lead);
                room.Run(send.Slice(from, take), [], channels: 0);
                (lead, from) = (lead - take, 0);
            }
        }

        room.Run(send, output, output.Length / Math.Max(send.Length, 1));
    }

    /// <param name="channels">How many channels the output interleaves; none if the answer is only listened to.</param>
    private void Run(ReadOnlySpan<float> input, Span<float> output, int channels)
    {
        float e0 = echoes[0], e1 = echoes[1], e2 = echoes[2], e3 = echoes[3];
        float e4 = echoes[4], e5 = echoes[5], e6 = echoes[6], e7 = echoes[7];
        float f0 = feedback[0], f1 = feedback[1], f2 = feedback[2], f3 = feedback[3];
        float f4 = feedback[4], f5 = feedback[5], f6 = feedback[6], f7 = feedback[7];
        fixed (float* lines = memory, heard = input, answer = output)
        {
            for (int i = 0; i < input.Length;)
            {
                // Until one of them comes round, every line moves on by one place a sample.
                int run = input.Length - i;
                for (int n = 0; n < Lines; n++)
                    run = Math.Min(run, Delays[n] - places[n]);

                float* l0 = lines + starts[0] + places[0], l1 = lines + starts[1] + places[1];
                float* l2 = lines + starts[2] + places[2], l3 = lines + starts[3] + places[3];
                float* l4 = lines + starts[4] + places[4], l5 = lines + starts[5] + places[5];
                float* l6 = lines + starts[6] + places[6], l7 = lines + starts[7] + places[7];
                for (int t = 0; t < run; t++, i++)
                {
                    float sum = 0;
                    sum += e0 += (l0[t] * f0 - e0) * Damping;
                    sum += e1 += (l1[t] * f1 - e1) * Damping;
                    sum += e2 += (l2[t] * f2 - e2) * Damping;
                    sum += e3 += (l3[t] * f3 - e3) * Damping;
                    sum += e4 += (l4[t] * f4 - e4) * Damping;
                    sum += e5 += (l5[t] * f5 - e5) * Damping;
                    sum += e6 += (l6[t] * f6 - e6) * Damping;
                    sum += e7 += (l7[t] * f7 - e7) * Damping;

                    // A Householder reflection mixes every line into the others without changing the energy.
                    float shared = heard[i] + Signal.Whisper - sum * 2 / Lines;
                    (l0[t], l1[t], l2[t], l3[t]) = (e3 + shared, e4 + shared, e5 + shared, e6 + shared);
                    (l4[t], l5[t], l6[t], l7[t]) = (e7 + shared, e0 + shared, e1 + shared, e2 + shared);
                    if (channels == 0)
                        continue;

                    answer[i * channels] += (e0 - e2 + e5 - e7) * 0.4f;
                    if (channels == 2)
                        answer[i * 2 + 1] += (e1 - e3 - e4 + e6) * 0.4f;
                }

                for (int n = 0; n < Lines; n++)
                    places[n] = (places[n] + run) % Delays[n];
            }
        }

        (echoes[0], echoes[1], echoes[2], echoes[3]) = (e0, e1, e2, e3);
        (echoes[4], echoes[5], echoes[6], echoes[7]) = (e4, e5, e6, e7);
    }
}
