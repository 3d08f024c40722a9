/*
 * Deals out the constellations one at a time and has the player drag the markers onto each.
 * SetItemFun picks one and lays out the markers; a touch starts CheckHit, which polls the
 * distances; Hit locks the item, and ShowLineAnima draws the line, whose end either calls
 * SetItemFun again or raises onWorkFin. The owner makes the first call to SetItemFun and waits for
 * onWorkFin. Each line is also recorded in the list of AstronomyCat_Pre, so that it can be redrawn
 * when the stars move.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Astronomer;

/// <summary>
/// Three markers laid out like a constellation hidden in the sky. Dragged until each lies on its star, it lights the
/// first two and draws a line between them, then brings the next constellation, until none is left.
/// </summary>
public sealed class StarGameItem : TouchItem
{
    /// <summary>How close, in three dimensions, a marker must come to its star.</summary>
    public const float HitDistance = 0.2f;

    private const float CheckSpacing = 0.15f;

    public bool isWorkFin;
    public Action? onWorkFin;

    public Sprite pos1 = null!, pos2 = null!, pos3 = null!;
    public Sprite guang1 = null!, guang2 = null!, guang3 = null!;
    public Sprite startguang1 = null!, startguang2 = null!, startguang3 = null!;

    /// <summary>Copied, hidden, for the line of every joined constellation.</summary>
    public Node lineItem = null!;

    /// <summary>Copied for the sparkle at every joined constellation.</summary>
    public Node unlockEffect = null!;

    /// <summary>The constellations in the sky, as content gives them: each node's first three children are its stars.</summary>
    public List<Node> shapes = [];

    public List<StarShapeInfo> starShapeInfos = [];
    public StarShapeInfo? curInfo;
    public Vector3 lastPos;
    public float speedNum = 1;
    public Vector3 rootPos = new(0, 0, -1);
    public float aTime = 2;
    /// <summary>
    /// Constellations dealt so far. The hint bars are laid while it is 0 and put out by the hit
    /// that finds it at 1.
    /// </summary>
    public int createNum;

    private static float W => SceneProperty.Instance.HalfScreenWidth_World;

    private static float H => SceneProperty.Instance.HalfScreenHeight_World;

    private Sprite[] Markers => [pos1, pos2, pos3];

    private Sprite[] Bars => [guang1, guang2, guang3];

    private Sprite[] HintBars => [startguang1, startguang2, startguang3];

    /// <summary>Lays a stretching bar, whose pivot is at its start, from one point to another.</summary>
    public static void LayBar(Sprite bar, Vector3 from, Vector3 to)
    {
        // From (0, 0) to (3, 4) the bar becomes 5 wide and turns by about 53 degrees. Its height
        // is kept, or taken from the drawn bounds if no size was set.
        Vector3 along = to - from;
        bar.Size = new Vector2(along.XY().Length(), bar.Size?.Y ?? bar.Bounds.Size.Y);
        bar.Node.Position = from;
        bar.Node.Angles = new Vector3(0, 0, MathF.Atan2(along.Y, along.X) * 180 / MathF.PI);
    }

    public void SetItemFun()
    {
        if (isWorkFin)
            return;

        ComeBack();
        foreach (Sprite sprite in Markers.Concat(Bars))
            sprite.Alpha = 0;

        // Picked at random and removed below, so none is dealt twice. The list must not be empty
        // here: ShowLineAnima checks that before its call, and the first call relies on the
        // content.
        curInfo = starShapeInfos[World.Random.Next(starShapeInfos.Count)];
        (Vector3 s0, Vector3 s1, Vector3 s2) = Stars(curInfo);
        if (createNum == 0)
        {
            LayBar(startguang1, s0, s1);
            LayBar(startguang2, s1, s2);
            LayBar(startguang3, s2, s0);
            foreach (Sprite bar in HintBars)
            {
                bar.KillTweens();
                bar.TweenAlpha(0.3f, 1, Ease.Linear).Repeat(Tween.Forever, RepeatMode.Yoyo);
            }
        }

        createNum++;
        starShapeInfos.Remove(curInfo);

        // Moves the stars' centre onto the item while keeping their spacing, so one drag can bring
        // all three markers home together. Stars at (0, 0), (3, 0) and (0, 3) have their centre at
        // (1, 1); with the item at (5.5, -2.43) each marker is set off from its star by (4.5,
        // -3.43).
        Vector3 shift = Node.Position - (s0 + s1 + s2) / 3;
        (pos1.Node.Position, pos2.Node.Position, pos3.Node.Position) = (s0 + shift, s1 + shift, s2 + shift);
        float maxX = Markers.Max(marker => marker.Node.Position.X);
        float maxY = Markers.Max(marker => marker.Node.Position.Y);
        if (maxX + 1 > W)
            Node.Position -= new Vector3(maxX + 1 - W, 0, 0);
        if (maxY - 1 < -H)
            Node.Position += new Vector3(0, -H - (maxY - 1), 0);

        LayBar(guang1, pos1.Node.Position, pos2.Node.Position);
        LayBar(guang2, pos2.Node.Position, pos3.Node.Position);
        LayBar(guang3, pos3.Node.Position, pos1.Node.Position);
        (pos1.Art, pos2.Art, pos3.Art) = (ArtOf(curInfo, 0), ArtOf(curInfo, 1), ArtOf(curInfo, 2));

        foreach (Sprite sprite in Bars.Concat([pos1, pos2]))
            sprite.TweenAlpha(1, 1);
        // Kept out of the loop above because its end opens the item to touch, when the markers
        // have fully appeared.
        pos3.TweenAlpha(1, 1).OnComplete(() =>
        {
            SetCanTouch(true);
            canMove = true;
        });

        Node.KillTweens();
        Pulse();
    }

    public override void OnTouchDragMoving(Vector3 point)
    {
        // Moves by the finger's change since the last call, so the item does not jump to centre
        // itself under it. lastPos follows the finger even while the clamp holds the item, which
        // therefore moves as soon as the finger turns back.
        Vector2 delta = (point - lastPos).XY();
        lastPos = point;
        Vector3 at = Node.Position;
        Node.Position = new Vector3(Math.Clamp(at.X + delta.X, -W, W), Math.Clamp(at.Y + delta.Y, -H, H), -1);
    }

    public bool IsHitStar()
    {
        Sprite[] markers = Markers;
        for (int k = 0; k < 3; k++)
        {
            if (Vector3.Distance(curInfo!.shapeList[k].Position, markers[k].Node.Position) > HitDistance)
                return false;
        }

        return true;
    }

    protected override void OnCreate()
    {
        // Replaces the field's own value and brings the starting place onto narrow screens: with W
        // at 4, X becomes 4.
        rootPos = new Vector3(Math.Clamp(5.5f, -W, W), Math.Clamp(-2.43f, -H, H), rootPos.Z);
        if (starShapeInfos.Count == 0)
            starShapeInfos = [.. shapes.Select(shape => new StarShapeInfo { shapeList = [.. shape.Children.Take(3)] })];
    }

    protected override void OnStart()
    {
        MyOnTouchDown += TouchDown;
        MyOnTouchUp += TouchUp;
    }

    protected override void OnDestroy() => StopRoutines(nameof(CheckHit));

    private static (Vector3, Vector3, Vector3) Stars(StarShapeInfo shape) =>
        (shape.shapeList[0].Position, shape.shapeList[1].Position, shape.shapeList[2].Position);

    private static Art? ArtOf(StarShapeInfo shape, int k) => shape.shapeList[k].Get<Sprite>()?.Art;

    private void ComeBack()
    {
        Node.Position = rootPos;
        lastPos = touchPos_W = rootPos;
    }

    private void Pulse() => Node.TweenScale(1.1f, aTime, Ease.Linear).Repeat(Tween.Forever, RepeatMode.Yoyo);

    private void TouchDown()
    {
        // The pulse must stop at scale 1, because the markers match the stars' spacing at that
        // scale: at 1.1, stars 3 apart would meet markers 3.3 apart.
        Node.KillTweens();
        Node.LocalScale = Vector3.One;
        lastPos = startTouchPos_W;
        StartRoutine(nameof(CheckHit), CheckHit());
    }

    private void TouchUp()
    {
        StopRoutines(nameof(CheckHit));
        if (!canMove)
            return;

        Node.KillTweens();
        Pulse();
    }

    private IEnumerator<Wait> CheckHit()
    {
        while (!isWorkFin)
        {
            yield return Wait.Seconds(CheckSpacing);
            if (curInfo is not null && IsHitStar())
                Hit(curInfo);
        }
    }

    private void Hit(StarShapeInfo shape)
    {
        AudioManager.Instance.PlaySound(starGameRight);
        ComeBack();
        if (createNum <= 1)
        {
            foreach (Sprite bar in HintBars)
            {
                bar.KillTweens();
                bar.Alpha = 0;
            }
        }

        foreach (Sprite sprite in Markers.Concat(Bars))
            sprite.Alpha = 0;
        SetCanTouch(false);
        canMove = false;
        ShowLineAnima(shape.shapeList[0], shape.shapeList[1]);
        // Comes last, after canMove is cleared. If letting go raises TouchUp, that stops the very
        // routine running this method, and it would start the pulse again if the item could still
        // move.
        LetGo();
    }

    private void ShowLineAnima(Node startT, Node targetT)
    {
        foreach (Sprite star in new[] { startT, targetT }.Select(star => star.Get<Sprite>()).OfType<Sprite>())
        {
            // Ends any endless twinkle on the star, which would otherwise go on changing its
            // alpha.
            star.KillTweens();
            star.Alpha = 1;
        }

        Node sparkle = unlockEffect.Clone(Node.Parent);
        sparkle.Position = startT.Position;
        sparkle.Show();
        sparkle.GetBelow<Particles>()?.Play();

        Node lineNode = lineItem.Clone(Node.Parent);
        lineNode.Show();
        lineNode.Position = startT.Position;
        Line line = lineNode.Get<Line>()!;
        line.InWorld = true;
        // Both ends begin at the first star, and after a second's delay the tween carries the
        // second one across. It takes speedNum seconds per unit, so 2.5 units take 2.5 seconds at
        // 1, and a larger speedNum is slower.
        line.Points = [startT.Position.XY(), startT.Position.XY()];
        AstronomyCat_Pre.instance?.linerList.Add(new StarLinerInfo(line, startT, targetT));

        float seconds = Vector3.Distance(startT.Position, targetT.Position) * speedNum;
        this.TweenValue(() => startT.Position, point => line.Points[1] = point.XY(), targetT.Position, seconds)
            .Delay(1)
            .OnComplete(() =>
            {
                if (starShapeInfos.Count > 0)
                {
                    SetItemFun();
                    return;
                }

                isWorkFin = true;
                // The copied lines hang from the item's parent, so hiding the item leaves them in
                // view.
                Node.Hide();
                onWorkFin?.Invoke();
            });
    }
}

/// <summary>A constellation: the first three are its stars, in the order that the markers show them.</summary>
public sealed class StarShapeInfo
{
    public List<Node> shapeList = [];
}

/// <summary>A line drawn between two stars, which can be told to meet them again wherever they now are.</summary>
public sealed record StarLinerInfo(Line linerRender, Node point1, Node point2)
{
    public void UpdateLinerFun()
    {
        // A record can outlive its line, so each update checks before it touches the points.
        if (linerRender.IsDestroyed)
            return;

        linerRender.Points[0] = point1.Position.XY();
        linerRender.Points[1] = point2.Position.XY();
    }
}

public sealed class StarGameManager : MonoSingleton<StarGameManager>
{
}
