/*
 * Runs a one-stroke path over a grid of tiles. OnStart lays out level 1 and wires the touch item,
 * StartGame opens it to the finger, and each drag reaches CheckHit, which adds a neighbouring tile
 * to the path or cuts the path back to a tile already on it. connected holds the path in order,
 * current is its last tile and line.Points has one point per tile of it, so the three must change
 * together. A path as long as the level has tiles goes to Complete, whose routine ShowPassEffect
 * plays the win, then loads the next level through ParseBlock or raises onFin after the third.
 */
namespace Purrlour.Game.Fisher;

/// <summary>
/// Mending the net as a one-stroke puzzle: a path from the first tile through every tile of the level, each step a note.
/// </summary>
public sealed partial class Fi_BlockGame : Component
{
    public const float blockSize = 1.53f;

    /// <summary>The reset button's anchored y in view, and out of it.</summary>
    private const float ResetShownY = 1, ResetHiddenY = 344;

    private const float LevelFade = 0.8f;

    public static readonly Color idleColor = new(0.51f, 0.35f, 0.26f, 1);
    public static readonly Color activeColor = new(1.0f, 0.9f, 0.63f, 1);

    public Dictionary<BlockPos, Block> blocks = [];

    /// <summary>The board's area: x min, y min, width, height.</summary>
    public Rect zone;

    public Vector2 gap = new(0.167f, 0.167f);
    /// <summary>
    /// Must stay half of blockSize (1.53 / 2 = 0.765), since tile centres are turned into edges and
    /// back with it.
    /// </summary>
    public float halfBlockSize = 0.765f;
    /// <summary>
    /// The distance between neighbouring tile centres, 1.53 + 0.167 = 1.697, used for rows and
    /// columns alike. OnStart sets it before the first ParseBlock, which divides by it.
    /// </summary>
    public float blockWithGap;
    public Block? current;
    public List<Block> connected = [];
    public TouchItem touchItem = null!;
    public Node startSign = null!;
    public Line line = null!;
    public Node endSpot = null!;
    public int levelId;
    public int totalBlocks;

    /// <summary>Raised once, after the third level.</summary>
    public Action? onFin;

    public Button btnReset = null!;
    public Box btnResetRt = null!;
    public Canvas uiCanvas = null!;
    public Skeleton anim = null!;
    public FadeAnim animFade = null!;
    /// <summary>
    /// Keeps later steps from starting the button's slide again; ShowPassEffect clears it for the
    /// next level.
    /// </summary>
    public bool resetBtnShowed;
    public Particles ps = null!;
    public Node touched = null!;
    public Sprite touchedSpr = null!;

    /// <summary>How many notes of the tune have been used up by earlier rounds of it.</summary>
    public int totalMusic;

    /// <summary>Between a level's last tile and the next level, the board takes no strokes.</summary>
    private bool levelDone;

    public void StartGame() => touchItem.SetCanTouch(true);

    /// <summary>
    /// Rebuilds the board from the level's children. The first child becomes the start of the path,
    /// so the order of the children matters, and each tile needs a cell of its own: blocks keeps
    /// one tile per cell, while totalBlocks counts every child.
    /// </summary>
    public void ParseBlock(Node level)
    {
        totalMusic = 0;
        endSpot.Hide();
        connected = [];
        blocks = [];
        IReadOnlyList<Node> tiles = level.Children;
        totalBlocks = tiles.Count;

        // Min and Max throw on an empty sequence, so a level must have at least one tile.
        float xMin = tiles.Min(tile => tile.LocalPosition.X - halfBlockSize);
        float xMax = tiles.Max(tile => tile.LocalPosition.X + halfBlockSize);
        float yMin = tiles.Min(tile => tile.LocalPosition.Y - halfBlockSize);
        float yMax = tiles.Max(tile => tile.LocalPosition.Y + halfBlockSize);
        zone = new Rect(xMin, yMin, xMax - xMin, yMax - yMin);

        current = null;
        foreach (Node tile in tiles)
        {
            // Rounding forgives tiles placed slightly off the grid. A centre 3.4 to the right of
            // the leftmost one gives 3.4 / 1.697 = 2.003, so column 2, and the tile is then moved
            // to exactly 3.394.
            int column = (int)MathF.Round((tile.LocalPosition.X - halfBlockSize - zone.X) / blockWithGap);
            int row = (int)MathF.Round((tile.LocalPosition.Y - halfBlockSize - zone.Y) / blockWithGap);
            tile.LocalPosition = new Vector3(
                halfBlockSize + zone.X + blockWithGap * column, halfBlockSize + zone.Y + blockWithGap * row, 0);
            var sprite = tile.Get<Sprite>()!;
            sprite.Color = idleColor;

            var block = new Block(row, column, BlockState.Idle, sprite);
            if (current is null)
            {
                current = block;
                block.SetState(BlockState.Active);
                connected.Add(block);
                startSign.LocalPosition = tile.LocalPosition with { Z = -0.8f };
                line.Points = [startSign.LocalPosition.XY()];
            }
            else
            {
                block.SetState(BlockState.Idle);
            }

            blocks[block.Pos] = block;
        }
    }

    public void CheckHit()
    {
        Vector3 finger = touchItem.touchPos_W;
        // The marker follows the finger even where the stroke itself is refused below.
        touched.Position = finger with { Z = -0.15f };
        if (levelDone || current is null || !zone.Contains(finger.X, finger.Y))
            return;

        // The inverse of the layout in ParseBlock, so a finger in a gap counts for the nearest
        // tile: 1.0 to the right of the leftmost centre gives 0.59, so column 1. Holes in the
        // level's shape have no entry in blocks and end the check.
        int column = (int)MathF.Round((finger.X - zone.X - halfBlockSize) / blockWithGap);
        int row = (int)MathF.Round((finger.Y - zone.Y - halfBlockSize) / blockWithGap);
        if (!blocks.TryGetValue(new BlockPos(row, column), out Block? hit))
            return;

        if (hit.state is BlockState.Active)
        {
            // Drags that stay on the path's last tile must change nothing.
            if (hit == current)
                return;

            CutBackTo(hit);
        }
        else
        {
            // Only a step of one cell along a row or a column counts. A finger that moves
            // diagonally or jumps over a tile is ignored until it touches a neighbour of current.
            bool neighbour = (hit.row == current.row && Math.Abs(hit.column - current.column) == 1)
                || (hit.column == current.column && Math.Abs(hit.row - current.row) == 1);
            if (!neighbour)
                return;

            hit.ToggleState(withAnim: true);
            connected.Add(hit);
            current = hit;
            // connected has already grown, so for a third tile this keeps two points and adds the
            // new one.
            line.Points = [.. line.Points.Take(connected.Count - 1), hit.spr.Node.Position.XY()];
            PlayNote();
            if (connected.Count == totalBlocks)
            {
                Complete(hit);
                return;
            }
        }

        if (connected.Count < totalBlocks && !resetBtnShowed)
        {
            resetBtnShowed = true;
            btnResetRt.TweenY(ResetShownY, 0.5f);
        }
    }

    public IEnumerator<Wait> ShowPassEffect()
    {
        touchedSpr.SetColorA(0);
        ps.Play();
        resetBtnShowed = false;
        btnResetRt.TweenY(ResetHiddenY, 0.5f);
        AudioManager.Instance.PlaySound(SoundType.block_game_win);

        // The loop spans many frames, and a list that changes while it is enumerated throws, so
        // connected must stay untouched until the wave has passed. Ten tiles take about one
        // second.
        foreach (Block block in connected)
        {
            new Sequence(block.spr)
                .Then(block.spr.TweenColor(Color.White, 0.2f))
                .Then(block.spr.TweenColor(activeColor, 0.2f));
            yield return Wait.Seconds(0.1f);
        }

        yield return Wait.Seconds(2);
        // Looked up before levelId goes up, so that the old level can still be hidden further
        // down.
        Node level = Node.FindInChild($"level{levelId}");
        line.Node.Get<FadeAnim>()!.FadeFrom1To0(LevelFade);
        level.Get<FadeAnim>()!.FadeFrom1To0(LevelFade);
        anim.Node.Show();
        TrackEntry mended = anim.Play($"bu{levelId}");
        // The clip is held at time scale 0 and posed at once, so that it fades in as a still
        // picture and starts moving only when fully visible.
        animFade.SetFade(0);
        (mended.TimeScale, mended.Fade) = (0, 0);
        anim.PoseNow();
        animFade.FadeTween(0, 1, LevelFade);
        yield return Wait.Seconds(LevelFade);
        mended.TimeScale = 1;
        yield return mended;

        levelId++;
        // Levels run from 1 to 3. On this way out levelDone stays true and touch stays off.
        if (levelId >= 4)
        {
            uiCanvas.Node.Hide();
            level.Hide();
            line.Node.Hide();
            startSign.Hide();
            endSpot.Hide();
            onFin?.Invoke();
            yield break;
        }

        animFade.FadeTween(1, 0, LevelFade);
        yield return Wait.Seconds(LevelFade);
        line.Points = [.. line.Points.Take(1)];
        level.Hide();
        Node next = Node.Child($"level{levelId}")!;
        next.Show();
        var nextFade = next.Get<FadeAnim>()!;
        nextFade.SetFade(0);
        yield return Wait.EndOfFrame;

        nextFade.FadeTween(0, 1, LevelFade);
        // The new tiles, path and current must be in place before levelDone is cleared; touch
        // itself opens only after the fade.
        ParseBlock(next);
        levelDone = false;
        line.Node.Get<FadeAnim>()!.FadeTween(0, 1, LevelFade);
        yield return Wait.Seconds(LevelFade);
        touchItem.SetCanTouch(true);
    }

    protected override void OnStart()
    {
        anim = Node.FindInChild<Skeleton>("anim");
        animFade = anim.Node.Get<FadeAnim>()!;
        touched = Node.Child("touched")!;
        touchedSpr = touched.Get<Sprite>()!;
        touchedSpr.SetColorA(0);
        touched.TweenScale(1.1f, 0.6f, Ease.Linear).Repeat(-1, RepeatMode.Yoyo);

        blockWithGap = gap.X + blockSize;
        touchItem.SetCanTouch(false);
        levelId = 1;
        ParseBlock(Node.Child("level1")!);

        touchItem.MyOnTouchDown += () =>
        {
            touched.Position = touchItem.startTouchPos_W;
            touchedSpr.SetColorA(1);
        };
        touchItem.MyOnTouchUp += () => touchedSpr.SetColorA(0);
        // Strokes are read from drags alone; touching down only places and shows the marker.
        touchItem.MyOnTouchDrag += CheckHit;

        uiCanvas = Node.FindInChild<Canvas>("Canvas");
        uiCanvas.Camera = SceneProperty.Instance.MainCam;
        btnReset = uiCanvas.Node.FindInChild<Button>("btnReset");
        btnResetRt = btnReset.Node.Get<Box>()!;
        btnReset.Clicked += ResetPath;
        ps = Node.FindInChild<Particles>("finStar");
        btnResetRt.Y = ResetHiddenY;
    }

    /// <summary>
    /// Keeps the path up to and including hit, which must be on it. With the path A, B, C, D and
    /// hit B, keep is 2: C and D turn idle, and two points of the line remain.
    /// </summary>
    private void CutBackTo(Block hit)
    {
        int keep = connected.IndexOf(hit) + 1;
        // Skip reads the list lazily, so the tiles must be toggled before RemoveRange takes them
        // out.
        foreach (Block cut in connected.Skip(keep))
            cut.ToggleState(withAnim: true);
        connected.RemoveRange(keep, connected.Count - keep);
        current = hit;
        line.Points = [.. line.Points.Take(connected.Count)];
    }

    /// <summary>
    /// Plays the note for the path's length, starting the tune again when the level runs out of
    /// notes. With five notes, steps 1 to 5 play 1 to 5; step 6 finds no sound, sets totalMusic to
    /// 5 and plays 1; step 7 plays 7 - 5 = 2. After a cut back to step 3, totalMusic is not below
    /// n, so note 3 plays.
    /// </summary>
    private void PlayNote()
    {
        int n = connected.Count - 1;
        int note = totalMusic > 0 && totalMusic < n ? n - totalMusic : n;
        if (!Enum.TryParse($"fisher_{levelId}_{note}", out SoundType sound) || !Enum.IsDefined(sound))
        {
            totalMusic = n - 1;
            // Parse throws on an unknown name, so each level needs at least its note 1.
            sound = Enum.Parse<SoundType>($"fisher_{levelId}_1");
        }

        AudioManager.Instance.PlaySound(sound);
    }

    // The finger is taken off and the board closed until the next level, so that a stroke that goes on cannot cut the
    // path that the wave of light walks, nor complete the level a second time.
    private void Complete(Block last)
    {
        levelDone = true;
        endSpot.LocalPosition = last.spr.Node.Position with { Z = -0.8f };
        endSpot.Show();
        touchItem.SetCanTouch(false);
        touchItem.LetGo();
        StartRoutine(ShowPassEffect());
    }

    private void ResetPath()
    {
        if (levelDone || connected.Count == 0)
            return;

        line.Points = [.. line.Points.Take(1)];
        endSpot.Hide();
        // The first tile stays active and becomes current, so the next stroke must start beside
        // it.
        CutBackTo(connected[0]);
    }
}
