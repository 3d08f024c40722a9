using Purrlour.Game;
using Purrlour.Game.Artist;

namespace Purrlour.Playtest;

/// <summary>The two games in the artist's studio: the jigsaw and the painting.</summary>
public static class ArtistStudio
{
    public static IReadOnlyList<Step> Steps { get; } =
    [
        new("jigsaw", world => world.Find<PuzzleCtrl>() is { IsRunning: true } puzzle && NextMove(puzzle) is var (piece, to)
            ? player => Join(player, piece, to)
            : null),
        Step.Tool<PaintHand>("painting", "tip", hand => Aim.Unpainted(hand.paint), rub: 0.3f),
    ];

    /// <summary>A group that can be taken, and where it belongs beside the first piece that is not in it.</summary>
    private static (PuzzleTouchItem Piece, Vector3 To)? NextMove(PuzzleCtrl puzzle)
    {
        if (puzzle.nowPuzzleIndex < 0 || puzzle.nowPuzzleDetail is not { } picture || picture.puzzlePar.IsTweening())
            return null;

        foreach (PuzzleTouchItem piece in picture.touchItems)
        {
            if (piece.parItem is not null || !Player.CanTake(piece) || piece.moveTween is { IsDone: false })
                continue;

            PuzzleTouchItem? other = picture.touchItems.Find(other => !piece.contentItems.Contains(other));
            if (other is null || other.moveTween is { IsDone: false } || (other.parItem?.moveTween is { IsDone: false }))
                continue;

            Vector3 inPicture = picture.puzzlePar.PointFromWorld(other.Node.Position) + picture.GetLPos(other, piece);
            return (piece, picture.puzzlePar.PointToWorld(inPicture));
        }

        return null;
    }

    /// <summary>Takes a piece by its middle and lays it down where it belongs.</summary>
    private static void Join(Player player, PuzzleTouchItem piece, Vector3 to)
    {
        Vector2 grip = Player.OnScreen(piece.this_Coll2D.Bounds.Center);
        Vector2 fromOrigin = grip - Player.OnScreen(piece.Node.Position);
        player.Hand.Drag(grip, Player.OnScreen(to) + fromOrigin);
    }
}
