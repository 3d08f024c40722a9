using System.Diagnostics;

namespace Purrlour.Playtest;

/// <summary>Takes a mixer's output on a thread of its own at the pace of a sound card, and drops it.</summary>
internal sealed class SilentSpeaker : IDisposable
{
    private const int BlockFrames = 1024;

    private readonly Thread thread;
    private volatile bool stopping;

    public SilentSpeaker()
    {
        thread = new Thread(Play) { IsBackground = true };
        thread.Start();
    }

    public Mixer? Mixer { get; set; }

    public void Dispose()
    {
        stopping = true;
        thread.Join();
    }

    private void Play()
    {
        float[] block = new float[BlockFrames * Mixer.Channels];
        var clock = Stopwatch.StartNew();
        for (long played = 0; !stopping; Thread.Sleep(10))
        {
            for (; played < clock.Elapsed.TotalSeconds * Mixer.SampleRate; played += BlockFrames)
                Mixer?.Fill(block);
        }
    }
}
