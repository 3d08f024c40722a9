/*
 * Pieces are dragged by a simulated hand to test joining, finishing and staying on screen. Both
 * pictures come from one template whose piece names are parameters, so the second can use c and d.
 * The constructor starts the first picture and waits for it to be ready, and every test works on
 * that one.
 */
using Purrlour.Game.Artist;

namespace Purrlour.Game.Tests;

/// <summary>The rules of the jigsaw, on two small pictures of two pieces each.</summary>
public sealed class JigsawTests : TouchTest
{
    private readonly PuzzleCtrl puzzle;

    public JigsawTests()
    {
        Files["pieces.prefab"] = """
            pieces $left=a $right=b
              complete off
              {left}_fin at=-1,0
              {right}_fin at=1,0
              {left} at=-5,2
                +PuzzleTouchItem
                +BoxCollider size=2,2
              {right} at=5,-2
                +PuzzleTouchItem
                +BoxCollider size=2,2
            """;
        puzzle = Start<PuzzleCtrl>("""
            puzzle
              +PuzzleCtrl finishStarPs=@stars puzzleTfs=[@one @two]
              one use=pieces.prefab off
              two use=pieces.prefab off $left=c $right=d
              stars
                +Particles
            """);
        puzzle.StartRoutine(puzzle.NextPattern(0));
        Pass(0.6f);
    }

    private PuzzleTouchItem Piece(string name) => puzzle.Node.FindInChild<PuzzleTouchItem>($"one/{name}");

    /// <summary>
    /// The two places lie at -1 and 1, so b belongs 2 to the right of a. Dropped at 2.95 or 1.3
    /// from a it joins, at 3.05 it does not. A joined piece becomes a child of the other's node.
    /// </summary>
    [Theory]
    [InlineData(0.95f, true)]
    [InlineData(-0.7f, true)]
    [InlineData(1.05f, false)]
    public void APieceDroppedWithinOneOfItsPlaceBesideAnotherJoinsIt(float off, bool joins)
    {
        PuzzleTouchItem a = Piece("a"), b = Piece("b");
        Drag(b, a.pos.X + 2 + off, a.pos.Y);

        Assert.Equal(joins ? a : null, b.parItem);
        Assert.Equal(joins ? a.Node : puzzle.Node.FindInChild("one"), b.Node.Parent);
    }

    [Fact]
    public void AGroupHeldAsItsLastJoinEndsIsLetGoAndThePictureStillComes()
    {
        PuzzleTouchItem a = Piece("a"), b = Piece("b");
        Drag(b, a.pos.X + 2, a.pos.Y);
        // Pressing b holds a, because b now belongs to a's group.
        Press(b.pos.X, b.pos.Y);
        Assert.True(a.IsHeld);

        Pass(0.4f);
        Assert.False(a.IsHeld);
        // The hand is still down, but the group was let go, so this move must not drag it away
        // from its place at -1,0.
        Move(0, 0);
        Lift();
        Pass(0.5f);
        Assert.True(puzzle.Node.FindInChild("one/complete").Active);
        Assert.False(a.Node.Active);
        Near(new Vector3(-1, 0, 0), a.Node.LocalPosition);

        Pass(3.2f);
        Assert.Equal(1, puzzle.nowPuzzleIndex);
    }

    /// <summary>
    /// The piece is 2 wide and high, so half of it takes 1 from each edge, leaving margins of 2 at
    /// the side and 1 at the bottom. It comes to rest at 6.6, -3.4.
    /// </summary>
    [Fact]
    public void APieceDroppedOffTheEdgeSlidesBackWithinTheMargins()
    {
        PuzzleTouchItem a = Piece("a");
        Drag(a, 9.4f, -5.3f);
        Pass(0.6f);
        Near(new Vector3(9.6f - 1 - 2, -5.4f + 1 + 1, 0), a.pos with { Z = 0 });
    }

    /// <summary>
    /// Pressing a piece at its own origin makes the drop point the place where that origin lands.
    /// </summary>
    private void Drag(PuzzleTouchItem piece, float x, float y)
    {
        Press(piece.pos.X, piece.pos.Y);
        Move(x, y);
        Lift();
    }
}
