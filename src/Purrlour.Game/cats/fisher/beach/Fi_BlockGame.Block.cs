namespace Purrlour.Game.Fisher;

public sealed partial class Fi_BlockGame
{
    public enum BlockState
    {
        Idle = 0,
        Active = 1,
    }

    /// <summary>A rectangle of the board: its lower left corner and its size. Its right and top edges lie outside it.</summary>
    public readonly record struct Rect(float X, float Y, float Width, float Height)
    {
        public bool Contains(float x, float y) => x >= X && x < X + Width && y >= Y && y < Y + Height;
    }

    /// <summary>A cell of the board, by row and column.</summary>
    public readonly record struct BlockPos(int row, int column);

    /// <summary>One tile of the net.</summary>
    public sealed class Block(int row, int column, BlockState state, Sprite spr)
    {
        private const float ToggleSeconds = 0.5f;

        public int row = row, column = column;
        public BlockState state = state;
        public Sprite spr = spr;

        public BlockPos Pos => new(row, column);

        public void SetState(BlockState to)
        {
            state = to;
            spr.Color = ColorOf(to);
        }

        public void ToggleState(bool withAnim)
        {
            state = state is BlockState.Active ? BlockState.Idle : BlockState.Active;
            if (!withAnim)
            {
                spr.Color = ColorOf(state);
                return;
            }

            spr.KillTweens();
            spr.TweenColor(ColorOf(state), ToggleSeconds);
        }

        private static Color ColorOf(BlockState state) => state is BlockState.Active ? activeColor : idleColor;
    }
}
