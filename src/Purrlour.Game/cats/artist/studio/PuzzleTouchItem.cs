using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Artist;

/// <summary>A jigsaw piece. Joined to others it is a group, which its root carries; a group never comes apart.</summary>
public sealed class PuzzleTouchItem : TouchItem
{
    /// <summary>Sideways, a group keeps this far from the edges of the screen.</summary>
    private const float SideMargin = 2;

    /// <summary>Up and down, a group keeps this far from the edges of the screen.</summary>
    private const float EndMargin = 1;

    public PuzzleCtrl puzzle = null!;

    /// <summary>For a group's root: every piece of the group, itself first.</summary>
    public List<PuzzleTouchItem> contentItems = [];

    /// <summary>The root of the group that this piece was joined into, if it was.</summary>
    public PuzzleTouchItem? parItem;

    public Tween? moveTween;

    public PuzzleTouchItem() => canMove = true;

    private static AudioManager Audio => AudioManager.Instance;

    public void Init(PuzzleCtrl owner)
    {
        puzzle = owner;
        MyOnTouchDown += OnTouchDown;
        MyOnTouchUp += OnTouchUp;
        contentItems.Add(this);
    }

    public void OnTouchDown()
    {
        if (parItem is { } root)
        {
            // The whole group moves, whichever piece of it is taken.
            if (root.CanTouch())
                TouchFrame.Instance.AddTouchItem_Down(root, FingerID);
            TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: true);
            return;
        }

        Audio.PlaySound(c02_pickupPuzzle);
        moveTween?.Kill();
        KeepGrip();
        Node.SetLocalPosZ(-1);
    }

    public void OnTouchUp()
    {
        if (parItem is not null)
            return;

        Node.SetLocalPosZ(0);
        if (puzzle.nowPuzzleDetail.IsFinAPuzzle(this) is { } root)
            root.SetParPuzzle(this);
        else
            FitInScreen();
    }

    /// <summary>Takes a dropped group into this one, each piece sliding to its place beside this root.</summary>
    public void SetParPuzzle(PuzzleTouchItem dropped)
    {
        Audio.PlaySound(c01_putonPuzzle);
        contentItems.AddRange(dropped.contentItems);

        Tween? last = null;
        foreach (PuzzleTouchItem member in contentItems.Skip(1))
        {
            member.parItem = this;
            member.Node.SetParent(Node, keepWorldPose: true);
            member.moveTween?.Kill();
            last = member.moveTween = member.Node.TweenLocalPosition(
                puzzle.nowPuzzleDetail.GetLPos(this, member), 0.3f, Ease.InCubic);
        }

        last?.OnComplete(() =>
        {
            if (contentItems.Count >= puzzle.nowPuzzleDetail.touchItems.Count)
                puzzle.FinishPattern(this);
            else if (FingerID < 0)
                FitInScreen();
        });
    }

    /// <summary>Slides the group back inside the screen if it lies too near an edge or beyond it.</summary>
    public void FitInScreen()
    {
        Vector2 min = this_Coll2D.Bounds.Min.XY(), max = this_Coll2D.Bounds.Max.XY();
        foreach (PuzzleTouchItem piece in contentItems)
            (min, max) = (Vector2.Min(min, piece.this_Coll2D.Bounds.Min.XY()), Vector2.Max(max, piece.this_Coll2D.Bounds.Max.XY()));

        float w = SceneProperty.Instance.HalfScreenWidth_World, h = SceneProperty.Instance.HalfScreenHeight_World;
        Vector2 c = (min + max) / 2, e = (max - min) / 2;
        Vector2 target = new(Fit(c.X, -w + e.X + SideMargin, w - e.X - SideMargin), Fit(c.Y, -h + e.Y + EndMargin, h - e.Y - EndMargin));

        moveTween?.Kill();
        moveTween = Node.TweenPosition(Node.Position + (target - c).WithZ(0), 0.5f, Ease.InOutSine);
    }

    // The lower limit holds while the centre lies below it; otherwise the upper one does.
    private static float Fit(float centre, float lower, float upper) => centre < lower ? lower : Math.Min(centre, upper);
}
