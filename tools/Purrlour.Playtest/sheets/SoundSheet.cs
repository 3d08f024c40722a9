/*
 * Renders each clip at an address once, and uses those samples for a WAV file, a loudness figure
 * and a picture. SaveWave writes all channels, while SoundPicture gets a mono mix. --span cuts
 * only that mix, so the WAV and the label still describe the whole clip. The pictures end up
 * together on one contact sheet.
 */
using System.Runtime.InteropServices;
using Purrlour.Engine.Synth;
using SkiaSharp;

namespace Purrlour.Playtest;

/// <summary>A WAV of each sound at an address, and one picture of their waveforms and spectrograms.</summary>
internal static class SoundSheet
{
    public static bool Make(ContentStore content, string address, string stem, Arguments arguments)
    {
        AudioClip[] clips = [.. SoundCheck.ClipsAt(content, address)];
        // A lone clip gets the bare stem and a large picture; several get their names added to the
        // stem and small tiles.
        bool alone = clips.Length == 1;
        var pictures = new List<(string Label, SKBitmap Picture)>();
        foreach (AudioClip clip in clips)
        {
            string name = Path.GetFileName(clip.Name).Split('#')[^1];
            float[] samples = clip.Render();
            SaveWave(samples, clip.Channels, alone ? $"{stem}.wav" : $"{stem}-{name}.wav");

            // Samples are interleaved, so each chunk is one moment across the channels: 0.5 and
            // -0.1 become 0.2.
            float[] mono = [.. samples.Chunk(clip.Channels).Select(frame => frame.Average())];
            // Take comes before Skip so that both ends count from the start of the clip: 1,3 keeps
            // the seconds from 1 to 3.
            if (arguments.Numbers("span") is [var from, var to])
                mono = [.. mono.Take((int)(to * AudioClip.SampleRate)).Skip((int)(from * AudioClip.SampleRate))];
            string label = $"{name}  {clip.Length:0.00} s  {Loudness.Integrated(samples, clip.Channels):0.0} LUFS";
            pictures.Add((label, SoundPicture.Of(mono, alone ? 1600 : 400, alone ? 800 : 260)));
        }

        if (pictures.Count == 0)
            throw new UsageException($"'{address}' has no sounds");

        using SKBitmap sheet = Pictures.ContactSheet(pictures, columns: 4);
        Pictures.Save(sheet, $"{stem}.png");
        pictures.ForEach(entry => entry.Picture.Dispose());
        return true;
    }

    private static void SaveWave(float[] samples, int channels, string path)
    {
        // The WAV format tag for floating-point samples, which lets the rendered values be written
        // without rounding.
        const short FloatFormat = 3;
        ReadOnlySpan<byte> data = MemoryMarshal.AsBytes(samples.AsSpan());
        int frameBytes = channels * sizeof(float);
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        // The size of all that follows this field: 4 bytes for "WAVE", 24 for the format chunk, 8
        // for the data header, then the samples.
        file.Write(36 + data.Length);
        file.Write("WAVEfmt "u8);
        // The length of the six format fields below: 2 + 2 + 4 + 4 + 2 + 2 bytes.
        file.Write(16);
        file.Write(FloatFormat);
        file.Write((short)channels);
        file.Write(AudioClip.SampleRate);
        file.Write(AudioClip.SampleRate * frameBytes);
        file.Write((short)frameBytes);
        file.Write((short)(8 * sizeof(float)));
        file.Write("data"u8);
        file.Write(data.Length);
        file.Write(data);
        Console.WriteLine(path);
    }
}
