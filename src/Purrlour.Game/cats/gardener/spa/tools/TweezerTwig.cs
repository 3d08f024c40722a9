/*
 * Carries twigs one by one from the current paw to a plate. Pick moves a twig onto the tweezers
 * and slides the plate in; PutOnPlate lays it at the next free point and sends the plate away, or
 * finishes if no point is left. isHoldTwig decides which of the two a drag can start, and
 * plateColl2D is enabled only after the plate has arrived. OnCreate must come before Reset2Def,
 * which moves the plate whose shown place OnCreate records.
 */
namespace Purrlour.Game.Gardener;

/// <summary>Tweezers that pick the twigs out of a paw and lay each on a plate, which slides in to take it.</summary>
public sealed class TweezerTwig : Tweezers
{
    public Node plateTf = null!;

    private Node plateTwigPar = null!;
    private List<Node> plateTwigPoints = [];
    private Vector3 plateShowLPos;
    private int tweezeFinCount;

    public List<Collider> tarColl2Ds { get; private set; } = [];

    /// <summary>Enabled only while the plate stands ready for a twig.</summary>
    public Collider plateColl2D { get; private set; } = null!;

    public bool isHoldTwig { get; private set; }

    public Vector3 PlateHiddenLPos =>
        new(-7.5f - SceneProperty.Instance.HalfScreenWidth_World, Steps.Below(7.2f), plateTf.LocalPosition.Z);

    public override void Reset2Def()
    {
        base.Reset2Def();
        tweezeFinCount = 0;
        tarColl2Ds = ShowOnPaw("twigPar").GetAllBelow<Collider>();

        // Until a twig is picked, the paw's skeleton draws it.
        foreach (Collider twig in tarColl2Ds)
            twig.Node.Get<Sprite>()!.Enabled = false;

        // Clears the twigs laid down for an earlier paw.
        plateTwigPar.HideAllChildren();
        plateColl2D.Enabled = false;
        plateTf.Show();
        plateTf.LocalPosition = PlateHiddenLPos;
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        if (!isHoldTwig && FirstReached(hitPoint, tarColl2Ds) is { } twig)
            StartRoutine(Pick(twig));
        else if (isHoldTwig && Reaches(hitPoint, plateColl2D))
            StartRoutine(PutOnPlate(hitPoint.Children[0]));
    }

    protected override void Reset()
    {
        base.Reset();
        depth = 13.5f;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        plateTwigPar = plateTf.FindInChild("twigPar");
        plateColl2D = plateTf.Get<Collider>()!;
        plateShowLPos = plateTf.LocalPosition;
        plateTwigPoints =
            [.. plateTf.Children.Where(child => child.Name.StartsWith("twigPoint", StringComparison.Ordinal))];
        plateTwigPoints.ForEach(point => point.Hide());
    }

    private static void Tug(Node paw) =>
        paw.TweenLocalY(0.5f, 0.15f, Ease.OutSine).Delay(0.1f).OnComplete(() => paw.TweenLocalY(0, 0.3f, Ease.InQuad));

    private IEnumerator<Wait> Pick(Collider twig)
    {
        AudioManager.Instance.PlaySound(SoundType.a03_2_tweezerHold);
        GardenerCat_Spa.Meow();
        Tug(Stage.nowClawTf);

        isHoldTwig = true;
        twig.Enabled = false;
        EraseFromPaw(twig);
        Sprite picture = twig.Node.Get<Sprite>()!;
        (picture.Enabled, picture.Order) = (true, 0);
        twig.Node.SetParent(hitPoint);
        twig.Node.TweenLocalPosition(Vector3.Zero, 0.1f);
        CloseArms();
        yield return Wait.Seconds(0.2f);

        AudioManager.Instance.PlaySound(SoundType.a03_3_showPlate);
        SlidePlate(plateShowLPos, Ease.OutBack).OnComplete(() => plateColl2D.Enabled = true);
    }

    private IEnumerator<Wait> PutOnPlate(Node twig)
    {
        AudioManager.Instance.PlaySound(SoundType.a03_4_putInPlate);
        plateColl2D.Enabled = false;

        // The count serves as index before it grows: the third twig takes point 2 and leaves the
        // count at 3.
        Node place = plateTwigPoints[tweezeFinCount++];
        twig.SetParent(plateTwigPar);
        twig.Get<Sprite>()!.Order = place.Get<Sprite>()!.Order;
        // Ends any move towards the tweezers that is still running, which would compete with the
        // move to the plate.
        twig.KillTweens();
        twig.TweenLocalPosition(place.LocalPosition, 0.5f);
        OpenArms();
        yield return Wait.Seconds(0.8f);

        // Held true until the twig has settled, so no other can be picked while the plate is in
        // use.
        isHoldTwig = false;
        // Counts against the plate's points, not the paw's twigs, so a paw needs as many twigs as
        // there are points.
        if (tweezeFinCount < plateTwigPoints.Count)
        {
            SlidePlate(PlateHiddenLPos, Ease.InBack);
            yield break;
        }

        Finish(stayTouchable: true);
        Stage.nowClawTf.FindInChild("twigPar").Hide();
    }

    private Tween SlidePlate(Vector3 to, Ease ease)
    {
        // Stops an earlier slide, so two tweens never move the plate at once.
        plateTf.KillTweens();
        return plateTf.TweenLocalPosition(to, 0.3f, ease);
    }
}
