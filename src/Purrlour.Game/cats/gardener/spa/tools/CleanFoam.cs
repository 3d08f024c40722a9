/*
 * Lathers both palms and then has a towel wipe them. Reset2Def builds one ClawFoamDetail per paw
 * and shrinks its foam, and dragging lets Lather grow each foam that the hit point reaches. When
 * the last one is full, HandOver passes control to WipeWithTheTowel, which turns the pictures into
 * masks, gives the same list of details to foamTowel and waits for its work.
 */
namespace Purrlour.Game.Gardener;

/// <summary>The bottle that lathers both palms. Its work is done only when its towel has wiped them again.</summary>
public sealed class CleanFoam : PawTool
{
    public const string OpeningClip = "5qingjie";

    private const float SmallestFoam = 0.2f, ThickeningPerGrowth = 2.5f;

    public Skeleton handSkanim = null!;
    public float fadeSpeed = 0.5f;
    public FoamTowel foamTowel = null!;

    private Node hitPoint = null!;
    private Particles ps = null!;
    private int finCount;

    public List<ClawFoamDetail> tarFoamDetails { get; private set; } = [];

    /// <summary>
    /// Throws if the stage is of another type, so this tool works only in the gardener's spa.
    /// </summary>
    private GardenerCat_Spa Spa => (GardenerCat_Spa)Stage;

    public override void Reset2Def()
    {
        base.Reset2Def();
        tarFoamDetails = [.. Spa.Claws.Select(claw => new ClawFoamDetail(claw))];
        foreach (ClawFoamDetail foam in tarFoamDetails)
        {
            foam.tarSR.Alpha = 0;
            foam.Scale = SmallestFoam * foam.tarDefScale;
            foam.tarColl2D.Node.Show();
        }
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        foreach (ClawFoamDetail foam in tarFoamDetails)
        {
            if (Reaches(hitPoint, foam.tarColl2D))
                Lather(foam, World.Clock.Delta * fadeSpeed);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        hitPoint = Node.FindInChild("hit");
        ps = Node.FindInChild<Particles>("ps");
        Reset2Def();
        ps.Node.Hide();
        handSkanim.Freeze(OpeningClip);
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        ps.Node.Show();
        LoopWhileHeld(SoundType.a06_2_bubble);
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        ps.Node.Hide();
    }

    private void Lather(ClawFoamDetail foam, float growth)
    {
        foam.bubblePS.Node.Show();
        // With a full scale of 1 and growth of 0.5 a second, the foam is opaque after 1 / 2.5 /
        // 0.5 = 0.8 seconds and full size after (1 - 0.2) / 0.5 = 1.6 seconds.
        foam.tarSR.Alpha = Math.Min(foam.tarSR.Alpha + growth * ThickeningPerGrowth, 1);
        foam.Scale = Math.Min(foam.Scale + growth, foam.tarDefScale);
        if (foam.Scale < foam.tarDefScale)
            return;

        // Keeps a finished foam from being lathered and counted again; otherwise one paw could
        // supply both counts while the other is still bare.
        foam.tarColl2D.Enabled = false;
        if (++finCount == tarFoamDetails.Count)
            HandOver(WipeWithTheTowel());
    }

    private IEnumerator<Wait> WipeWithTheTowel()
    {
        yield return Steps.GoHome(this, seconds: 0.3f, wait: 0.5f);
        Travel(Node.TweenLocalY(Steps.Below(13), 0.8f, Ease.OutBack));
        yield return Wait.Seconds(1);

        foreach (ClawFoamDetail foam in tarFoamDetails)
        {
            foam.tarSR.Node.Hide();
            foam.paint.Node.Show();
            // The stains go while foam covers the palm, so the towel uncovers a clean one.
            foam.palm.FadeSlot("stains", 0);
        }

        // Must be set before the towel can be touched, since these are the foams it is to wipe.
        foamTowel.tarFoamDetails = tarFoamDetails;
        yield return Steps.FlyIn(foamTowel);
        foamTowel.SetCanTouch(true);
        // Keeps the bottle's own work open until the towel is done, so the spa's step goes on only
        // after both.
        yield return Steps.WorkDone(foamTowel);

        // The last bubbles are left to float away.
        this.DelayCall(4, () => tarFoamDetails.ForEach(foam => foam.tarColl2D.Node.Hide()));
    }

    /// <summary>The foam on one paw: a picture while it grows, and then a mask to be wiped.</summary>
    public sealed class ClawFoamDetail
    {
        public readonly Collider tarColl2D;
        public readonly Sprite tarSR;
        public readonly float tarDefScale;
        public readonly QXCustomSpriteRender paint;
        public readonly Particles bubblePS;
        public readonly Skeleton palm;

        public ClawFoamDetail(Node claw)
        {
            tarColl2D = claw.FindInChild<Collider>("cFoam");
            tarSR = tarColl2D.Node.GetBelow<Sprite>(includeInactive: true)!;
            // Takes the sprite's present scale as full size, so tarSR has to be assigned first and
            // the foam must not have been shrunk yet.
            tarDefScale = Scale;
            paint = tarColl2D.Node.FindInChild<QXCustomSpriteRender>("paint");
            bubblePS = tarColl2D.Node.FindInChild<Particles>("Bubble");
            palm = GardenerCat_Spa.SkeletonOf(claw);
            paint.Node.Hide();
            bubblePS.Node.Hide();
        }

        /// <summary>
        /// Reads X alone and writes the same value to all three axes, so the foam picture has to be
        /// scaled evenly.
        /// </summary>
        public float Scale { get => tarSR.Node.LocalScale.X; set => tarSR.Node.LocalScale = new Vector3(value); }
    }
}
