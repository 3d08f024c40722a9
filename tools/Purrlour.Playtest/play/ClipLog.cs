/*
 * After each tick, looks at what the skeletons are playing and keeps one chapter per track entry,
 * stretched for as long as that clip runs.
 */
namespace Purrlour.Playtest;

/// <summary>Notes when each story clip played, so that it can be shot.</summary>
internal sealed class ClipLog
{
    private const float ShortestStory = 1.5f;

    private readonly Dictionary<TrackEntry, Chapter> chapters = [];

    public ClipLog(Playthrough game) => game.Ticked += () => Note(game);

    public IEnumerable<Chapter> Chapters => chapters.Values;

    private void Note(Playthrough game)
    {
        foreach (Skeleton skeleton in game.World.FindAll<Skeleton>())
        {
            if (skeleton.Current() is not { Loop: false, IsDone: false, Time: > 0, Duration: >= ShortestStory } entry)
                continue;
            // The first sighting fixes the start and later ones move only End: seen from tick 100
            // to 190, a clip spans those.
            if (!chapters.TryGetValue(entry, out Chapter? chapter))
                chapters[entry] = chapter = new Chapter($"clip {skeleton.Node.Parent?.Name} {entry.Name}", game.Ticks);
            chapter.End = game.Ticks;
        }
    }
}
