/*
 * Streams a mixer's sound to SDL's default playback device. Open creates the device and has Start
 * connect it; from then on SDL calls Feed whenever it wants more samples. Feed finds its device
 * through the GC handle that was given to SDL as the callback's user pointer.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Purrlour.Desktop;

/// <summary>Plays a mixer on the system's default output, from SDL's audio thread.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int BlockFrames = 1024;

    /// <summary>
    /// Reused by every call of Feed, so that the audio callback does not allocate a buffer of its
    /// own.
    /// </summary>
    private readonly float[] block = new float[BlockFrames * Mixer.Channels];
    private GCHandle<AudioDevice> self;
    private SDL_AudioStream* stream;

    private AudioDevice() => self = new GCHandle<AudioDevice>(this);

    public Mixer Mixer { get; } = new();

    /// <summary>Null when there is nothing to play on.</summary>
    public static AudioDevice? Open()
    {
        var device = new AudioDevice();
        if (device.Start())
            return device;

        Log.Warning($"There is no audio device, so the game is silent: {SDL_GetError()}");
        device.Dispose();
        return null;
    }

    public void Dispose()
    {
        // The stream goes before the handle, since Feed looks its device up through that handle on
        // every call.
        SDL_DestroyAudioStream(stream);
        self.Dispose();
    }

    private bool Start()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return false;

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<AudioDevice>.ToIntPtr(self));
        // SDL opens the stream paused, so nothing is heard until it is resumed.
        return stream is not null && SDL_ResumeAudioStreamDevice(stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint handle, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int frameBytes = Mixer.Channels * sizeof(float);
        AudioDevice device = GCHandle<AudioDevice>.FromIntPtr(handle).Target;
        // Rounds the request up to whole frames, then serves it in blocks: 2500 frames go out as
        // 1024, 1024 and 452.
        for (int left = (bytesWanted + frameBytes - 1) / frameBytes; left > 0; left -= BlockFrames)
        {
            int frames = Math.Min(left, BlockFrames);
            device.Mixer.Fill(device.block.AsSpan(0, frames * Mixer.Channels));
            fixed (float* samples = device.block)
                SDL_PutAudioStreamData(stream, (nint)samples, frames * frameBytes);
        }
    }
}
