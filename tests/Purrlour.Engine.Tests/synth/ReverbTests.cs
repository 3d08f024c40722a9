/*
 * Checks the reverb in two ways: against a plain model that moves eight delay lines on by one
 * sample at a time, and by its linearity, where two sends answered apart must add up to the answer
 * to their sum. The model, `SampleBySample`, has to follow the same arithmetic in the same order,
 * because the first test compares floats exactly.
 */
using Purrlour.Engine.Synth;

namespace Purrlour.Engine.Tests;

public sealed class ReverbTests
{
    private const float Life = 1.7f;

    [Theory]
    [InlineData(20_000, 2, true)]
    [InlineData(20_000, 1, false)]
    [InlineData(300, 2, true)] // shorter than the echoes, so the room hears it round many times first
    [InlineData(1, 1, true)]
    public void TheRoomAnswersSampleForSampleAsEightLinesWalkedOneSampleAtATime(int frames, int channels, bool loops)
    {
        float[] send = Noise(frames, seed: 1);
        // The output starts as noise and not as silence, which shows that the reverb adds to what
        // is there and does not replace it.
        float[] output = Noise(frames * channels, seed: 2), expected = (float[])output.Clone();

        Reverb.Add(send, output, Life, loops);
        SampleBySample.Add(send, expected, Life, loops);

        Assert.Equal(expected, output);
    }

    [Fact]
    public void TheAnswersToTwoSendsAddUpToTheAnswerToBoth()
    {
        float[] a = Noise(30_000, seed: 3), b = Noise(30_000, seed: 4);
        float[] both = [.. a.Zip(b, (x, y) => x + y)];
        float[] apart = new float[2 * a.Length], together = new float[2 * a.Length];

        Reverb.Add(a, apart, Life, loops: true);
        Reverb.Add(b, apart, Life, loops: true);
        Reverb.Add(both, together, Life, loops: true);

        // `Signal.Whisper` enters once in each run, so `apart` carries it twice and `together`
        // once; the tolerance covers that and rounding.
        for (int i = 0; i < apart.Length; i++)
            Assert.Equal(together[i], apart[i], 1e-5f);
    }

    private static float[] Noise(int length, int seed)
    {
        var random = new Random(seed);
        return [.. Enumerable.Range(0, length).Select(_ => random.NextSingle() - 0.5f)];
    }

    /// <summary>The room as plainly as it can be written: every line read, then every line written, for each sample.</summary>
    private sealed class SampleBySample
    {
        private static readonly int[] Delays = [1031, 1327, 1559, 1801, 2113, 2467, 2797, 3253];

        private readonly float[][] lines = [.. Delays.Select(delay => new float[delay])];
        private readonly int[] places = new int[8];
        private readonly float[] echoes = new float[8];
        /// <summary>
        /// One factor for each line, worked out from the seconds that one trip through it takes.
        /// </summary>
        private readonly float[] feedback;

        private SampleBySample(float life) =>
            feedback = [.. Delays.Select(delay => Signal.Decay((float)delay / Signal.Rate, life))];

        public static void Add(float[] send, float[] output, float life, bool loops)
        {
            var room = new SampleBySample(life);
            // A loop is heard as if it had been playing already, so the room first takes in one
            // life of sound and the answer is thrown away. With 300 samples, i = -1 and i = -301
            // both give index 299, and sample 0 follows it.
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
            float[] e = echoes;
            float sum = 0;
            // Each echo moves 45% of the way to what its line gives, which dulls it: from 0
            // towards 1 it goes to 0.45, then 0.6975.
            for (int n = 0; n < 8; n++)
                sum += e[n] += (lines[n][places[n]] * feedback[n] - e[n]) * 0.45f;

            // Taking away twice the mean of the eight echoes mixes the lines without adding
            // energy. It needs the whole sum, so no line can be written before all are read.
            float shared = input + Signal.Whisper - sum * 2 / 8;
            for (int n = 0; n < 8; n++)
            {
                lines[n][places[n]] = e[(n + 3) % 8] + shared;
                places[n] = (places[n] + 1) % lines[n].Length;
            }

            return ((e[0] - e[2] + e[5] - e[7]) * 0.4f, (e[1] - e[3] - e[4] + e[6]) * 0.4f);
        }
    }
}
