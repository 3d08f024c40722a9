namespace Purrlour.Engine;

/// <summary>Sums what is playing for an audio device. A world with no device has no mixer.</summary>
public sealed class Mixer
{
    public const int SampleRate = AudioClip.SampleRate;
    public const int Channels = 2;

    private const int MostVoices = 96;
    private const float LongestWarmClip = 1.5f;

    private readonly List<Voice> voices = new(MostVoices);
    private readonly Limiter limiter = new();
    private readonly Lock gate = new();

    /// <summary>Writes the next frames, left and right in turn. For the device's thread: allocates nothing.</summary>
    public void Fill(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            for (int i = voices.Count - 1; i >= 0; i--)
            {
                if (!voices[i].MixInto(output))
                {
                    voices[i].LetGo();
                    voices.RemoveAt(i);
                }
            }

            limiter.Process(output);
        }
    }

    /// <summary>Starts making the clip's samples in the background, so that a later play begins at once.</summary>
    public void Prepare(AudioClip clip) => clip.RequestSamples();

    /// <summary>Reads the clips in the background and prepares the short ones, which answer touches.</summary>
    public Task Warm(ContentStore content, IEnumerable<string> addresses)
    {
        string[] waiting = [.. addresses];
        return Task.Run(async () =>
        {
            foreach (string address in waiting)
            {
                try
                {
                    if (content.Load<AudioClip>(address) is { Length: <= LongestWarmClip } clip)
                        await clip.RequestSamples();
                }
                catch (ContentException)
                {
                    // Whoever plays the clip meets the same mistake, and reports it.
                }
            }
        });
    }

    internal void Add(Voice voice)
    {
        lock (gate)
        {
            // Only a device that has stopped asking for samples gets this far behind.
            if (voices.Count == MostVoices)
            {
                voices[0].LetGo();
                voices.RemoveAt(0);
            }

            voices.Add(voice);
        }
    }
}
