/*
 * Drives the net-mending puzzle with simulated touches and checks its notes, its path and its
 * change of level. The constructor starts the prefab and then its first level, so each test begins
 * on a fresh board. Cells written as (row, column) are looked up in the game's own blocks and
 * turned into positions, which the pointer calls from TouchTest then press and move to. The tests
 * walk all or part of Snake and read what the game exposes.
 */
using Purrlour.Game.Fisher;

namespace Purrlour.Game.Tests;

/// <summary>The net-mending puzzle on its real levels.</summary>
public sealed class BlockGameTests : TouchTest
{
    // Level 1 is three by three, begun at its top left corner; this snake covers it.
    private static readonly (int Row, int Column)[] Snake =
        [(2, 0), (2, 1), (2, 2), (1, 2), (1, 1), (1, 0), (0, 0), (0, 1), (0, 2)];

    private readonly Fi_BlockGame game;

    public BlockGameTests()
    {
        game = Start<Fi_BlockGame>("game use=/fisher/beach/blockGame.prefab");
        game.StartGame();
        Tick();
    }

    [Fact]
    public void TheNotesFollowThePathAndBeginAgainAfterTheLastOfTheTune()
    {
        List<string> notes = [];
        Press(Snake[0]);
        foreach ((int, int) cell in Snake[1..^1])
        {
            Move(cell);
            notes.Add(NewestNote());
        }

        // The first cell is only pressed and the last is left out, since reaching it would finish
        // the level. The seven moves between them play the four notes once and then the first
        // three again.
        Assert.Equal(["note1_1", "note1_2", "note1_3", "note1_4", "note1_1", "note1_2", "note1_3"], notes);
        Assert.Equal(4, game.totalMusic);
    }

    [Fact]
    public void AFinishedLevelLetsGoOfTheFingerAndTakesNoMoreStrokesUntilTheNext()
    {
        Press(Snake[0]);
        foreach ((int, int) cell in Snake.Skip(1))
            Move(cell);
        Assert.Equal(-1, game.touchItem.FingerID);
        List<Fi_BlockGame.Block> path = [.. game.connected];

        // The same finger goes back over the path, and the reset is pressed, while the wave of light runs along it.
        Move(Snake[3]);
        Move(Snake[1]);
        Tap(game.btnResetRt.WorldCenter.X, game.btnResetRt.WorldCenter.Y);
        // Compared with the copy made above, because connected itself would show any change on
        // both sides.
        Assert.Equal(path, game.connected);
        Assert.True(game.endSpot.Active);

        TickUntil(() => game.levelId == 2 && game.touchItem.CanTouch());
        Lift();
        Press(Snake[0]);
        Move(Snake[1]);
        Pass(6);
        Assert.Equal(2, game.levelId);
    }

    [Fact]
    public void TouchingThePathCutsItBackAndTheResetTakesItToTheStart()
    {
        Press(Snake[0]);
        foreach ((int, int) cell in Snake.Skip(1).Take(4))
            Move(cell);
        Move(Snake[1]);
        // Five cells were joined. Going back to the second keeps two, and the three at indices 2
        // to 4 return to idle.
        Assert.Equal(2, game.connected.Count);
        Assert.Equal(2, game.line.Points.Count);
        Assert.All(Snake[2..5], cell => Assert.Equal(Fi_BlockGame.BlockState.Idle, Block(cell).state));

        // From (2, 1) this goes to (1, 2), a diagonal neighbour, which must not join the path.
        Move(Snake[1].Row - 1, Snake[1].Column + 1);
        Assert.Equal(2, game.connected.Count);
        Lift();
        Assert.True(game.resetBtnShowed);

        Pass(1);
        Tap(game.btnResetRt.WorldCenter.X, game.btnResetRt.WorldCenter.Y);
        Assert.Single(game.connected);
        Assert.Single(game.line.Points);
        Press(Snake[0]);
        Move(1, 0);
        Assert.Equal(Block((1, 0)), game.current);
    }

    private Fi_BlockGame.Block Block((int Row, int Column) cell) => game.blocks[new(cell.Row, cell.Column)];

    private Vector3 Centre((int Row, int Column) cell) => Block(cell).spr.Node.Position;

    private void Press((int, int) cell) => Press(Centre(cell).X, Centre(cell).Y);

    private void Move((int, int) cell) => Move(Centre(cell).X, Centre(cell).Y);

    private void Move(int row, int column) => Move((row, column));

    /// <summary>
    /// Takes the source with the highest audioId as the newest, so it relies on ids rising with
    /// each sound. The note is what follows the last '#' in the clip's name.
    /// </summary>
    private static string NewestNote() =>
        AudioManager.Instance.SourceItems.Where(item => item.audioId > 0 && item.audioSource.Clip is not null)
            .MaxBy(item => item.audioId)!.audioSource.Clip!.Name.Split('#')[^1];
}
