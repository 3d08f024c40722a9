using Purrlour.Game;
using Purrlour.Game.Artist;

namespace Purrlour.Playtest;

/// <summary>The two games in the artist's studio: the jigsaw and the painting.</summary>
public static class ArtistStudio
{
    /// <summary>Pixels that a drag keeps from the edges of the picture.</summary>
    private const float Margin = 40;

    public static IReadOnlyList<Step> Steps { get; } =
    [
        new("jigsaw", world => world.Find<PuzzleCtrl>() is { IsRunning: true } puzzle && NextMove(puzzle) is var (grip, to)
            ? player => player.Hand.Drag(grip, to)
            : null),
        Step.Tool<PaintHand>("painting", "tip", hand => Aim.Unpainted(hand.paint), rub: 0.3f),
    ];

    /// <summary>
    /// Where to take a group that can be taken, and where to lay it down beside a piece that is not in it, so that it
    /// joins; failing that, a move that brings a group nearer the middle, from where it can be joined.
    /// </summary>
    private static (Vector2 Grip, Vector2 To)? NextMove(PuzzleCtrl puzzle)
    {
        if (puzzle.nowPuzzleIndex < 0 || puzzle.nowPuzzleDetail is not { } picture || picture.puzzlePar.IsTweening())
            return null;

        PuzzleTouchItem[] roots = [.. picture.touchItems.Where(piece =>
            piece.parItem is null && Player.CanTake(piece) && piece.moveTween is not { IsDone: false })];
        foreach (PuzzleTouchItem piece in roots)
        {
            Vector2 grip = Player.OnScreen(piece.this_Coll2D.Bounds.Center);
            Vector2 fromOrigin = grip - Player.OnScreen(piece.Node.Position);
            foreach (PuzzleTouchItem other in picture.touchItems.Where(other => !piece.contentItems.Contains(other)))
            {
                Vector3 inPicture = picture.puzzlePar.PointFromWorld(other.Node.Position) + picture.GetLPos(other, piece);
                Vector2 to = Player.OnScreen(picture.puzzlePar.PointToWorld(inPicture)) + fromOrigin;
                if (Within(grip) && Within(to))
                    return (grip, to);
            }
        }

        return roots.Select(piece => Player.OnScreen(piece.this_Coll2D.Bounds.Center)).Where(Within)
            .Select(grip => ((Vector2, Vector2)?)(grip, (grip + Screen.Size / 2) / 2)).FirstOrDefault();
    }

    private static bool Within(Vector2 point) =>
        point.X >= Margin && point.Y >= Margin && point.X <= Screen.Width - Margin && point.Y <= Screen.Height - Margin;
}
