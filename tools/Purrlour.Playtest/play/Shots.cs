/*
 * Turns the chapters it is given into a lookup from tick to labels. As the playthrough reaches
 * such a tick, the world is captured, saved full size and kept at half size. The contact sheets
 * are made from those copies in Dispose, so none exist until it runs.
 */
using SkiaSharp;

namespace Purrlour.Playtest;

/// <summary>
/// Draws the start, middle and end of given chapters as a playthrough passes them, and then contact sheets.
/// </summary>
internal sealed class Shots : IDisposable
{
    private const int Width = 1280, Height = 720, Columns = 3, ShotsPerSheet = 15;

    private readonly string folder;
    private readonly ILookup<long, string> due;
    private readonly List<(string Label, SKBitmap Picture)> thumbnails = [];
    private Renderer? renderer;

    public Shots(Playthrough game, IEnumerable<Chapter> chapters, string folder)
    {
        this.folder = folder;
        // ToLookup reads the chapters here and now, so ones added later get no shots. Sorting by
        // start makes the label numbers follow play order.
        due = chapters.OrderBy(chapter => chapter.Start).SelectMany(Moments)
            .ToLookup(shot => shot.Tick, shot => shot.Label);
        game.Launching += world => renderer = new Renderer(world);
        game.Closing += _ => renderer?.Dispose();
        // A tick without shots yields an empty sequence, so nothing is drawn.
        game.Ticked += () => due[game.Ticks].ToList().ForEach(Shoot);
    }

    public void Dispose()
    {
        var ordered = thumbnails.OrderBy(shot => shot.Label, StringComparer.Ordinal);
        // With 32 thumbnails the pages hold 15, 15 and 2.
        foreach ((int page, var shots) in ordered.Chunk(ShotsPerSheet).Index())
        {
            using SKBitmap sheet = Pictures.ContactSheet(shots, Columns);
            Pictures.Save(sheet, Path.Combine(folder, $"sheet-{page + 1:00}.png"));
        }

        thumbnails.ForEach(shot => shot.Picture.Dispose());
    }

    private static (long Tick, string Label)[] Moments(Chapter chapter, int index)
    {
        string label = $"{index + 1:000} {chapter.Name}";
        (long start, long end) = (chapter.Start, chapter.End);
        // A chapter from tick 100 to 205 is shot at 100, 152 and 205.
        return start == end
            ? [(start, label)]
            : [(start, $"{label} 1"), ((start + end) / 2, $"{label} 2"), (end, $"{label} 3")];
    }

    private void Shoot(string label)
    {
        using SKImage image = renderer!.Capture(Width, Height);
        using var picture = SKBitmap.FromImage(image);
        // "003 high five 2" is saved as "003-high-five-2.png".
        string name = string.Concat(label.Select(c => char.IsLetterOrDigit(c) ? c : '-'));
        Pictures.Save(picture, Path.Combine(folder, $"{name}.png"));
        thumbnails.Add(
            (label, picture.Resize(new SKSizeI(Width / 2, Height / 2), new SKSamplingOptions(SKFilterMode.Linear))));
    }
}
