using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Traveler;

/// <summary>
/// Packing up the tent. A tapped peg brings the cat over to knock at it and opens the close-up in which the jack pulls
/// it; when the last is out, the cat knocks the tent down, it is rolled into a bundle, and the view follows the bundle.
/// </summary>
public sealed class Tr_PackupTent : Component
{
    public const float zoomScale = 2.77f, zoomX = -7.2f, zoomY = -1.4f, bundleX1 = -2.43f, bundleX2 = -0.96f;

    /// <summary>Where the tent stands while the close-up covers it.</summary>
    public const float outOfViewY = 500;

    /// <summary>Ticks, not seconds, that the bundle lies rolled before it walks off.</summary>
    public const int packFrames = 120;

    public Tr_Pt_Cat cat = null!;

    /// <summary>Left end, middle and right end of the cat's way round the tent.</summary>
    public List<Node> roadNodeList = [];

    public List<NailItem> nailItems = [];
    public Skeleton skAnim_tent = null!, skAnim_nail = null!;
    public Tr_Pt_LiftNail liftNail = null!;
    public Action? onFin;

    private static AudioManager Audio => AudioManager.Instance;

    /// <summary>Makes every peg tappable and shows where to tap.</summary>
    public void StartPackUp()
    {
        foreach (NailItem nail in nailItems)
        {
            nail.collBtn.canClick = true;
            nail.skAnim_clickHint.Node.Show();
        }
    }

    public IEnumerator<Wait> PullNail(int nailIndex)
    {
        foreach (NailItem each in nailItems)
        {
            each.collBtn.canClick = false;
            each.skAnim_clickHint.Node.Hide();
        }

        NailItem nail = nailItems[nailIndex];
        Vector3 peg = nail.nailTf.LocalPosition;
        cat.PlayAnim_Walk();

        // The way round the tent: the pegs at either end are reached past the middle, from the other side.
        float middleX = roadNodeList[1].LocalPosition.X;
        if ((nailIndex == 0 && CatX > middleX) || (nailIndex == 2 && CatX < middleX))
        {
            cat.FacingDir(isLeft: nailIndex == 0);
            yield return WalkTo(roadNodeList[1].LocalPosition);
        }

        Face(peg);
        Vector3 toMallet = cat.nailPoint.Position - cat.Node.Position;
        yield return WalkTo(new Vector3(peg.X - toMallet.X, peg.Y - toMallet.Y, 0));

        Face(peg);
        cat.PlayAnim_Busy();
        float tentY = Node.Position.Y;
        bool isOut = false;
        StartRoutine(liftNail.PlayLiftNailGame(
            nailIndex, showLiftFin: () => Node.SetPosY(outOfViewY), startHideList: () =>
            {
                Node.SetPosY(tentY);
                isOut = true;
            }));
        yield return Wait.Until(() => isOut);

        TrackEntry knock = cat.PlayAnim_Busy();
        (knock.Fade, knock.Time) = (0, 0.3f);
        this.ThisDelayCall(0.2f, () => nail.skAnim_smoke.Node.Show());
        yield return knock;

        nail.skAnim_smoke.Node.Hide();
        skAnim_nail.FindSlot(nail.nailSlotName)!.Color = Color.Clear;
        nail.isFin = true;
        cat.PlayAnim_Idle();
        foreach (NailItem each in nailItems.Where(each => !each.isFin))
        {
            each.collBtn.canClick = true;
            each.skAnim_clickHint.Node.Show();
        }

        if (nailItems.Exists(each => !each.isFin))
            yield break;

        yield return Wait.Seconds(1);
        cat.PlayAnim_Walk();
        bool onTheRight = CatX > middleX;
        cat.FacingDir(isLeft: !onTheRight);
        yield return WalkTo(roadNodeList[onTheRight ? 2 : 0].LocalPosition);

        Vector3 final = Node.FindInChild("finalPoint").LocalPosition;
        cat.Node.SetLocalPosZ(final.Z);
        Face(final);
        cat.Node.TweenScale(0.87f, 1, Ease.Linear);
        yield return WalkTo(final);

        // The footsteps go on through the knock-down: only the idle below stops them.
        cat.FacingDir(isLeft: false);
        cat.skAnim.Play("qiaoda_zhangpeng");
        Node bigSmoke = Node.FindInChild("bigSmoke");
        this.ThisDelayCall(0.2f, bigSmoke.Show);
        TrackEntry fall = skAnim_tent.Play("zhangpeng_yata");
        Audio.PlaySound(f26_tentFall);
        yield return fall;

        cat.PlayAnim_Idle();
        bigSmoke.Hide();
        skAnim_tent.Node.Hide();
        cat.Node.Hide();
        Node bundle = Node.FindInChild("packTentAnim");
        bundle.Show();
        Skeleton bundleAnim = bundle.Get<Skeleton>()!;
        bundleAnim.Play("shouzhangpeng");
        Audio.PlaySound(packTent);
        yield return Wait.Frames(packFrames);

        bundleAnim.Play("shouzhangpeng_zou", loop: true);
        bundle.TweenLocalX(bundleX1, 2, Ease.Linear);
        yield return Wait.Seconds(2);

        bundle.TweenLocalX(bundleX2, 2, Ease.Linear);
        Node.TweenScale(zoomScale, 2, Ease.Linear);
        Node.TweenLocalX(zoomX, 2, Ease.Linear);
        Node.TweenLocalY(zoomY, 2, Ease.Linear);
        yield return Wait.Seconds(2);

        onFin?.Invoke();
    }

    protected override void OnStart()
    {
        cat = Node.FindInChild<Tr_Pt_Cat>("cat");
        roadNodeList = [.. Node.FindInChild("roadNode").Children];
        IReadOnlyList<Node> pegs = Node.FindInChild("nailPar").Children;
        for (int i = 0; i < pegs.Count; i++)
        {
            int index = i;
            var nail = new NailItem(pegs[i]);
            nailItems.Add(nail);
            nail.collBtn.OnMouseClick += () => StartRoutine(PullNail(index));
            nail.skAnim_smoke.Node.Hide();
            nail.skAnim_clickHint.Node.Hide();
            nail.collBtn.canClick = false;
        }

        skAnim_tent = Node.FindInChild<Skeleton>("tent");
        skAnim_nail = Node.FindInChild<Skeleton>("nailAnim");
        liftNail = Node.Parent!.FindInChild<Tr_Pt_LiftNail>("liftNailGame");
    }

    private float CatX => cat.Node.LocalPosition.X;

    /// <summary>Turns the cat towards a point: left when it lies to the left, else right.</summary>
    private void Face(Vector3 point) => cat.FacingDir(isLeft: point.X < CatX);

    private ValueTween WalkTo(Vector3 point) =>
        cat.Node.TweenLocalPosition(point, Vector3.Distance(cat.Node.LocalPosition, point) / cat.moveSpeed, Ease.Linear);

    /// <summary>One peg: its button, its dust and its hint, and whether it is out.</summary>
    public sealed class NailItem(Node nailTf)
    {
        public Node nailTf = nailTf;
        public MyCollButton collBtn = nailTf.Get<MyCollButton>()!;
        public Skeleton skAnim_smoke = nailTf.FindInChild<Skeleton>("smoke");
        public Skeleton skAnim_clickHint = nailTf.FindInChild<Skeleton>("clickHint");
        public bool isFin;

        /// <summary>Also the name of its slot in the tent's pegs.</summary>
        public string nailSlotName = nailTf.Name;
    }
}
