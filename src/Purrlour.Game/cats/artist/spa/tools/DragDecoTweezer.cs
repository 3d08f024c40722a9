using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Artist;

/// <summary>
/// Tweezers that come up holding a decoration of the chosen design. Brought over a nail, they put it on; they slide
/// away and come back with the next, and after the first two nails they turn the claw.
/// </summary>
public sealed class DragDecoTweezer : ArtistTool
{
    /// <summary>How far below the screen they wait between decorations.</summary>
    public const float Depth = 4;

    private const float TurnSeconds = 0.5f;

    public List<Collider> tarColl2Ds = [];
    public Node hitPoint = null!;
    public Node lTweezerTf = null!, rTweezerTf = null!;
    public Dictionary<NailType, Node> nailDecoDic = [];
    public int finCount;
    public bool isRotateClaw;

    private static readonly Dictionary<NailType, string> Prefixes = new()
    {
        [NailType.yellow] = "hudiejie_",
        [NailType.pink] = "xiaohua_",
        [NailType.purple] = "xing_",
        [NailType.blue] = "xin_",
    };

    private static ArtistCat_Spa Spa => ArtistCat_Spa.instance!;

    public override void Reset2Def()
    {
        base.Reset2Def();
        finCount = 0;
        isRotateClaw = false;
        Node targets = Spa.nowClawTf.FindInChild("nailsDeco");
        targets.Show();
        tarColl2Ds = [.. targets.Children.Select(nail => nail.Get<Collider>()).OfType<Collider>()];
    }

    /// <summary>Brings them up holding a decoration; they can be taken once they are there.</summary>
    public void ShowTweezer()
    {
        Node.Show();
        Node.LocalPosition = showLPos;
        // Not a journey: a finger let go on the way sends them home, and that must not cut their arrival short.
        Node.TweenLocalY(Steps.Below(Depth), 0.6f, Ease.OutBack).From().OnComplete(() =>
        {
            hitPoint.Show();
            SetCanTouch(true);
        });
        nailDecoDic[Spa.nowNailType].Show();
        DoTweezers(isClamp: true, 0);
    }

    public void HideTweezer() =>
        Node.TweenLocalY(Steps.Below(Depth), 0.6f, Ease.InBack).OnComplete(() =>
        {
            foreach (Node held in nailDecoDic.Values)
                held.Hide();
            Node.Hide();
        });

    public void DoTweezers(bool isClamp, float duration)
    {
        lTweezerTf.KillTweens();
        rTweezerTf.KillTweens();
        lTweezerTf.TweenTurn(isClamp ? -2 : 0, duration);
        rTweezerTf.TweenTurn(isClamp ? 2 : 0, duration);
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        foreach (RayHit hit in World.Physics.Raycast(hitPoint.Position.XY(), -Vector2.UnitY, 0.1f))
        {
            if (tarColl2Ds.Contains(hit.Collider))
            {
                CoroutineUtils.StartCoroutine_z(Place(hit.Collider));
                return;
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        lTweezerTf = Node.FindInChild("l");
        rTweezerTf = Node.FindInChild("r");
        hitPoint = Node.FindInChild("hitPoint");
        foreach (Node held in Node.FindInChild("decoPar").Children)
        {
            nailDecoDic[Enum.Parse<NailType>(held.Name)] = held;
            held.Hide();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        ResetOnArrival();
    }

    private IEnumerator<Wait> Place(Collider target)
    {
        if (!hitPoint.Active)
            yield break;

        AudioManager.Instance.PlaySound(c17_putonDeco);
        finCount++;
        hitPoint.Hide();
        target.Enabled = false;

        Node prepared = target.Node.Children.First(child => child.Name.StartsWith(Prefixes[Spa.nowNailType]));
        DoTweezers(isClamp: false, 0.1f);
        Node held = nailDecoDic[Spa.nowNailType];
        Node flying = held.Clone(held.Parent!);
        flying.Position = held.Position;
        flying.Rotation = held.Rotation;
        held.Hide();
        flying.SetParent(prepared.Parent, keepWorldPose: true);
        yield return flying.TweenLocalPosition(prepared.LocalPosition, 0.6f, Ease.Linear);

        // The routine outlives the tweezers; with them gone, the visit is over and nothing is left to do.
        flying.Destroy();
        if (IsDestroyed)
            yield break;

        var outline = prepared.Children[0].Get<Sprite>()!;
        outline.Alpha = 0;
        new Sequence(outline).Then(outline.TweenAlpha(1, 0.5f, Ease.Linear)).Then(outline.TweenAlpha(0, 0.5f, Ease.Linear));
        prepared.Show();
        Vector3 scale = prepared.LocalScale;
        prepared.LocalScale = scale * 1.1f;
        prepared.TweenScale(scale, 0.5f, Ease.OutBack);
        yield return Wait.Seconds(1);
        if (IsDestroyed)
            yield break;

        SetCanTouch(false);
        if (finCount < tarColl2Ds.Count)
        {
            HideTweezer();
            if (!isRotateClaw && tarColl2Ds is [{ Enabled: false }, { Enabled: false }, ..])
            {
                isRotateClaw = true;
                Spa.TurnClaw(TurnSeconds);
            }

            yield return Wait.Seconds(1);
            if (!IsDestroyed)
                ShowTweezer();
        }
        else
        {
            isWorkFin = true;
            onWorkFin?.Invoke();
            LetGo();
        }
    }
}
