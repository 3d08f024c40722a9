using System.Diagnostics;
using Purrlour.Desktop;
using Purrlour.Game;

namespace Purrlour.Playtest;

/// <summary>Draws a playthrough in real time, and times each frame's ticks and drawing but not the player.</summary>
/// <remarks>The clock runs on through reference frames, so background work gets just the time it gets in play.</remarks>
internal sealed class FrameTimer
{
    private const int FramesPerReference = 12, TicksPerSkimmedFrame = 30;

    private readonly Player player;
    private readonly BenchWindow window;
    private readonly ReferenceFrame reference;
    private readonly FrameTable table;
    private readonly FramePacer pacer = new();
    private readonly Stopwatch clock = Stopwatch.StartNew(), ticking = new();
    private int ticksDue;

    public FrameTimer(Player player, BenchWindow window, ReferenceFrame reference, FrameTable table)
    {
        (this.player, this.window, this.reference, this.table) = (player, window, reference, table);
        player.Game.Ticking += ticking.Start;
        player.Game.Ticked += AfterTick;
    }

    /// <summary>If there are any, scenes whose names hold none of these are skimmed and not timed.</summary>
    public string[] Only { get; init; } = [];

    /// <summary>Never waits for the clock, which leaves background work less time than it gets in play.</summary>
    public bool Hurries { get; init; }

    private void AfterTick()
    {
        ticking.Stop();
        if (--ticksDue > 0)
            return;

        (string scene, bool isLoading) = SceneOnShow();
        if (Only.Length == 0 || Only.Any(scene.Contains))
            TimeFrame(table.RowFor(scene, isLoading));
        else if (player.Game.Ticks % TicksPerSkimmedFrame == 0)
            window.Draw();
        ticking.Reset();
    }

    private void TimeFrame(FrameTable.Row row)
    {
        long start = Stopwatch.GetTimestamp();
        window.Draw();
        row.Frames.Add(new FrameTable.Frame(player.Game.Ticks, ticking.Elapsed, Stopwatch.GetElapsedTime(start)));
        if (row.Frames.Count % FramesPerReference == 1)
            row.References.Add(reference.Time());

        while (!Hurries && (ticksDue = pacer.TakeDueTicks(clock.Elapsed)) == 0)
            Thread.Sleep(1);
    }

    private (string Name, bool IsLoading) SceneOnShow()
    {
        // The slideshow is the boot's loading screen: the first room is built behind it.
        if (PlaySpr.instance is not null)
            return ("splash", true);
        if (Lobby.IsLoading)
            return ("loading", true);

        Node? stage = player.World.Find<CatCareBase>()?.Node.Children.FirstOrDefault(node => node.Active);
        Node? story = stage?.Children.LastOrDefault(node => node.Active && node.Get<FadeAnim>() is not null);
        string place = story is not null ? $"{stage!.Name} {story.Name}" : stage?.Name ?? $"{MyGlobal.Instance.activeRoomType}";
        return (player.Doing ?? place, false);
    }
}
