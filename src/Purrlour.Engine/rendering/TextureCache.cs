using SkiaSharp;

namespace Purrlour.Engine;

/// <summary>Keeps each piece of art rasterised at about the scale it is shown at, for as long as something may show it.</summary>
/// <remarks>With a graphics device, textures are made in the background and a stale one serves meanwhile.</remarks>
public sealed class TextureCache : IDisposable
{
    private const float MostEnlargement = 1.12f;
    private const float MostReduction = 2.01f;
    private const int FramesKept = 180;
    private const int UploadPixelsPerFrame = 600_000;

    private static readonly TaskFactory Background = new(new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, 2).ConcurrentScheduler);

    private readonly Dictionary<Art, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture> arriving = [];
    private float viewScale = 1;
    private long frame;

    internal TextureCache(GRContext? device) => Device = device;

    /// <summary>Null when drawing into memory.</summary>
    public GRContext? Device { get; }

    /// <summary>Has a texture made in the background unless there is one, and keeps it from being dropped.</summary>
    public void Prepare(Art art, float scale)
    {
        Entry entry = EntryFor(art);
        if (entry.Textures.Count == 0 && Device is not null)
            Order(entry, art, scale);
    }

    /// <summary>The texture to draw now for so many surface pixels to one of the art's.</summary>
    public Texture Get(Art art, float scale)
    {
        Entry entry = EntryFor(art);
        Texture texture = entry.Fitting(Step(scale)) ?? Order(entry, art, scale);
        texture.LastDrawn = frame;
        if (Device is null)
            return texture;

        if (!texture.IsReady)
            texture = entry.LargestReady() ?? texture;
        if (!texture.IsUploaded)
            texture.Upload(Device);
        return texture;
    }

    public void Dispose()
    {
        foreach (Entry entry in entries.Values)
            entry.Textures.ForEach(static texture => texture.Release());
        entries.Clear();
        arriving.Clear();
    }

    internal void BeginFrame(float pictureScale)
    {
        frame++;
        viewScale = pictureScale;
        int budget = UploadPixelsPerFrame;
        for (int i = 0; i < arriving.Count && budget > 0; i++)
        {
            Texture texture = arriving[i];
            if (!texture.IsReady)
                continue;

            arriving.RemoveAt(i--);
            if (!texture.IsUploaded)
            {
                budget -= texture.Image.Width * texture.Image.Height;
                texture.Upload(Device!);
            }
        }
    }

    /// <summary>Drops the art that nothing has drawn or prepared lately, and the sizes that are no longer shown.</summary>
    internal void Sweep()
    {
        foreach ((Art art, Entry entry) in entries)
        {
            bool unwanted = frame - entry.LastWanted > FramesKept;
            for (int i = entry.Textures.Count - 1; i >= 0; i--)
            {
                Texture texture = entry.Textures[i];
                if (unwanted || entry.LastDrawn - texture.LastDrawn > FramesKept)
                {
                    texture.Release();
                    arriving.Remove(texture);
                    entry.Textures.RemoveAt(i);
                }
            }

            if (unwanted)
                entries.Remove(art);
        }
    }

    private Entry EntryFor(Art art)
    {
        if (!entries.TryGetValue(art, out Entry? entry))
            entries[art] = entry = new Entry();
        entry.LastWanted = frame;
        return entry;
    }

    private Texture Order(Entry entry, Art art, float scale)
    {
        var texture = new Texture(art, Step(scale)) { LastDrawn = frame };
        entry.Textures.Add(texture);
        if (Device is not null)
        {
            arriving.Add(texture);
            Background.StartNew(texture.Rasterise);
        }

        return texture;
    }

    // Scales come in half octaves of the picture's own, so unscaled art maps pixel for pixel in any window.
    private float Step(float scale) =>
        viewScale * MathF.Pow(2, Math.Max(-6, MathF.Ceiling(2 * MathF.Log2(scale / viewScale / MostEnlargement))) / 2);

    private sealed class Entry
    {
        public List<Texture> Textures { get; } = [];

        public long LastWanted { get; set; }

        public long LastDrawn
        {
            get
            {
                long last = 0;
                foreach (Texture texture in Textures)
                    last = Math.Max(last, texture.LastDrawn);
                return last;
            }
        }

        public Texture? Fitting(float scale)
        {
            foreach (Texture texture in Textures)
            {
                if (texture.Scale / scale is > 0.99f and < MostReduction)
                    return texture;
            }

            return null;
        }

        public Texture? LargestReady()
        {
            Texture? best = null;
            foreach (Texture texture in Textures)
            {
                if (texture.IsReady && (best is null || texture.Scale > best.Scale))
                    best = texture;
            }

            return best;
        }
    }
}
