/*
 * Sums the harmonics of a moving pitch into a voice. The constructor turns the word of vowels into
 * four curves, three for the formants and one for the mouth's opening, which are read by how far
 * the sound has come. For each block, Render takes the pitch from the contour and has Shape work
 * out one level per harmonic, then adds those sines with a phase that carries on across blocks.
 */
namespace Purrlour.Engine.Synth;

/// <summary>A cat's voice: the harmonics of a pitch contour, shaped by a mouth that moves through vowels.</summary>
internal sealed class Throat : ISource
{
    private const int MostHarmonics = 32;
    private const float HighestHertz = 7000;

    /// <summary>Three formants, and how far the mouth is open. A cat's lie well above a person's.</summary>
    private static readonly Dictionary<char, Vector4> Vowels = new()
    {
        ['m'] = new(450, 1900, 3600, 0.12f),
        ['i'] = new(650, 3000, 4200, 0.6f),
        ['e'] = new(950, 2600, 4000, 0.85f),
        ['a'] = new(1400, 2150, 3800, 1),
        ['o'] = new(950, 1500, 3600, 0.7f),
        ['u'] = new(600, 1150, 3400, 0.35f),
    };

    private readonly Contour contour;
    private readonly Curve[] mouth;
    private readonly float size, breath;

    public Throat(Settings settings)
    {
        contour = new Contour(settings);
        Vector4[] said = [.. settings.Word("vowels").Select(letter => Vowels.TryGetValue(letter, out Vector4 vowel)
            ? vowel
            : throw settings.At.Error($"'{letter}' is not one of {string.Concat(Vowels.Keys)}"))];
        // One curve per axis of the vowels: "mia" gives the first formant the points 450, 650 and
        // 1400.
        mouth = [.. Enumerable.Range(0, 4).Select(axis => new Curve([.. said.Select(vowel => vowel[axis])]))];
        size = settings.Positive("size") ?? 1;
        breath = settings.Number("breath") ?? 0.04f;
    }

    public void Render(Span<float> samples, Take take, Dice dice)
    {
        float[] steps = contour.Steps(samples.Length, take, dice);
        Span<float> levels = stackalloc float[MostHarmonics];
        float phase = 0, air = 0;
        for (int block = 0; block < steps.Length; block++)
        {
            // Shape writes only the first count levels; those beyond are left from earlier blocks
            // and must not be read.
            int count = Shape(levels, steps[block] * Signal.Rate, (float)block / steps.Length);
            foreach (ref float sample in samples.BlockAt(block * Signal.Block))
            {
                // Dropping whole turns makes no click, since each harmonic multiplies the phase by
                // a whole number.
                phase += steps[block];
                phase -= MathF.Floor(phase);
                for (int n = 0; n < count; n++)
                    sample += levels[n] * Signal.Sine(phase * (n + 1) + 0.13f * n * n);

                // Noise that modulates the voice takes on its formants, as breath does.
                air += (dice.Signed() - air) * 0.08f;
                sample *= 1 + 8 * breath * air;
            }
        }
    }

    private int Shape(Span<float> levels, float pitch, float progress)
    {
        float first = mouth[0].At(progress), second = mouth[1].At(progress), third = mouth[2].At(progress);
        float open = mouth[3].At(progress), power = 0;
        // At 500 Hz this gives 14 harmonics, at 100 Hz the limit of 32. A pitch above 7000 Hz
        // still counts one, which the edge below silences.
        int count = Math.Clamp((int)(HighestHertz / pitch), 1, MostHarmonics);
        for (int n = 0; n < count; n++)
        {
            // A size of 2 puts every formant at half its frequency, leaving the pitch alone.
            float hertz = pitch * (n + 1), scaled = hertz * size;
            float formants = Resonance(scaled, first, 260)
                + open * (0.7f * Resonance(scaled, second, 320) + 0.25f * Resonance(scaled, third, 420));
            // Harmonics fade out between 4500 and 7000 Hz, so one that leaves the count as the
            // pitch rises is already silent.
            float edge = Math.Clamp((HighestHertz - hertz) / 2500, 0, 1);
            levels[n] = (formants + (n == 0 ? 0.3f : 0.03f * open)) * edge / MathF.Sqrt(n + 1);
            power += levels[n] * levels[n];
        }

        // Loudness follows the mouth, not the luck of a harmonic meeting a formant.
        Signal.Scale(levels[..count], (0.35f + 0.65f * open) / MathF.Sqrt(power + Signal.Whisper));
        return count;
    }

    /// <summary>
    /// Gives 1 at the centre and a half at one width to either side.
    /// </summary>
    private static float Resonance(float hertz, float centre, float width) =>
        width * width / (width * width + (hertz - centre) * (hertz - centre));
}
