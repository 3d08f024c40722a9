/*
 * Collects frame times per scene and rates them against reference frames timed in the same scene,
 * so a ratio of 2 means twice the reference's time. RowFor hands out the row to fill; Print and
 * the two worst ratios read the rows afterwards. A row needs at least one frame and one reference
 * by then, since its medians fail on an empty list.
 */
namespace Purrlour.Playtest;

/// <summary>The frames of each scene, and the reference frames that were timed among them.</summary>
public sealed class FrameTable
{
    private const int LongestListed = 12;

    private readonly OrderedDictionary<string, Row> rows = [];

    /// <summary>
    /// Loading scenes count here, unlike in WorstFrameRatio. With no rows the result is 0.
    /// </summary>
    public double WorstSceneRatio => rows.Values.Select(row => row.Median / row.Reference).DefaultIfEmpty().Max();

    public double WorstFrameRatio => LongestInPlay().FirstOrDefault().Ratio;

    /// <summary>
    /// The loading flag is taken only when the row is created; later calls for that scene leave it
    /// as it is.
    /// </summary>
    public Row RowFor(string scene, bool isLoading) =>
        rows.TryGetValue(scene, out Row? row) ? row : rows[scene] = new Row(scene, isLoading);

    public void Print()
    {
        Console.WriteLine($"{"scene (times in ms)",-30} frames  median longest  reference (longest)  scene  frame");
        foreach (Row row in rows.Values)
        {
            TimeSpan longest = row.Frames.Max(frame => frame.Whole);
            Console.WriteLine(
                $"{row.Scene,-30} {row.Frames.Count,6} {Ms(row.Median)} {Ms(longest)}    {Ms(row.Reference)}   {Ms(row.References.Max())}"
                + $" {row.Median / row.Reference,6:0.00} {(row.IsLoading ? "-" : $"{longest / row.Reference:0.00}"),6}");
        }

        Console.WriteLine($"\n{"longest frames",-30}   at s ticking drawing  frame");
        foreach ((Row row, Frame frame, double ratio) in LongestInPlay().Take(LongestListed))
        {
            Console.WriteLine(
                $"{row.Scene,-30} {(float)frame.Tick / Clock.TicksPerSecond,6:0.00} {Ms(frame.Ticking)} {Ms(frame.Drawing)} {ratio,6:0.00}");
        }

        static string Ms(TimeSpan time) => $"{time.TotalMilliseconds,7:0.0}";
    }

    /// <summary>
    /// Ordered by ratio, not by time, so a shorter frame can come first if its scene's reference
    /// was faster.
    /// </summary>
    private IEnumerable<(Row Row, Frame Frame, double Ratio)> LongestInPlay() =>
        from row in rows.Values
        where !row.IsLoading
        let reference = row.Reference
        from frame in row.Frames
        orderby frame.Whole / reference descending
        select (row, frame, frame.Whole / reference);

    /// <summary>One picture, with the ticks that led up to it.</summary>
    public readonly record struct Frame(long Tick, TimeSpan Ticking, TimeSpan Drawing)
    {
        public TimeSpan Whole => Ticking + Drawing;
    }

    /// <summary>A scene is held against its own reference frames, which met the same load on the machine.</summary>
    public sealed record Row(string Scene, bool IsLoading)
    {
        public List<Frame> Frames { get; } = [];

        public List<TimeSpan> References { get; } = [];

        /// <summary>
        /// An even count takes the upper of the two middle frames: of 4, the third.
        /// </summary>
        public TimeSpan Median => Frames.Select(frame => frame.Whole).Order().ElementAt(Frames.Count / 2);

        /// <summary>
        /// An even count takes the lower of the two middle times: of 4, the second.
        /// </summary>
        public TimeSpan Reference => References.Order().ElementAt((References.Count - 1) / 2);
    }
}
