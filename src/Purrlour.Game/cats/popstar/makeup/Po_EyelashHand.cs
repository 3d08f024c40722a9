using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Popstar;

/// <summary>
/// The mascara wand. Brushed over a group of lashes, it grows them one after another, each fading in as the wand keeps
/// moving; when both groups are full it reports its work. The stage sends it home and away.
/// </summary>
public sealed class Po_EyelashHand : Po_Hand
{
    /// <summary>Less movement than this in a frame brushes nothing.</summary>
    private const float LeastMove = 0.01f;

    private static readonly string[] groupNames = ["lashL", "lashR"];

    public Node hitTf = null!;
    public Vector2 boxSize;
    public Dictionary<Collider, LashItemData> dict = [];

    /// <summary>Seconds of brushing a lash takes.</summary>
    public float multi = 2;

    public bool isPlayingSd;
    public SoundType[] randSd = [ps_5eyelash_1, ps_5eyelash_2];

    private readonly List<Collider> hits = [];

    public SoundType GetRandomSd() => AudioManager.RandomSoundType(randSd);

    public override void Reset2Def()
    {
        isWorkFin = false;
        dict = [];
        Node catTf = PopstarCat_Pre.instance!.catTf;
        foreach (string name in groupNames)
        {
            Node group = catTf.Child(name)!;
            var lashes = new Sprite[3];
            for (int i = 0; i < lashes.Length; i++)
            {
                lashes[i] = group.Children[i].Get<Sprite>()!;
                lashes[i].Node.Show();
                lashes[i].SetColorA(0);
            }

            var particle = group.Parent!.FindInChild<Particles>(name[4..] + "finStar");
            dict[group.Get<Collider>()!] = new LashItemData(lashes, particle);
        }
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        if (Vector2.Distance(to.XY(), pos.XY()) < LeastMove)
            return;
        base.OnTouchDragMoving(to);

        if (!isPlayingSd)
        {
            isPlayingSd = true;
            AudioManager.Instance.PlaySound(GetRandomSd(), () => isPlayingSd = false);
        }

        World.Physics.BoxCast(hitTf.Position.XY(), boxSize, hitTf.LocalAngles.Z, -Vector2.UnitY, 0.01f, hits);
        foreach (Collider hit in hits)
        {
            if (!dict.TryGetValue(hit, out LashItemData? group))
                continue;
            group.time += DeltaTime / multi;
            group.lashes[group.idx].SetColorA(group.time);
            if (group.time < 1)
                continue;
            group.idx++;
            group.time = 0;
            if (group.idx < group.lashes.Length)
                continue;
            dict.Remove(hit);
            group.particle.Play();
        }

        if (dict.Count == 0)
        {
            TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: false);
            SetCanTouch(false);
            onWorkFin?.Invoke();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        hitTf = Node.Child("hit")!;
        boxSize = hitTf.Get<BoxCollider>()!.Size;
    }

    protected override void OnTouchDown()
    {
        StopDelayHint();
        offset = pos.XY() - startTouchPos_W.XY();
    }

    protected override void OnTouchUp()
    {
        if (isWorkFin)
            return;
        StartDelayHint();
        SetCanTouch(false);
        GoHome(0.5f, Ease.InOutSine).OnComplete(() => SetCanTouch(true));
    }

    /// <summary>A group of lashes: the three that grow in turn, the one growing, how far it is, and its sparkle.</summary>
    public sealed class LashItemData(Sprite[] lashes, Particles particle)
    {
        public Sprite[] lashes = lashes;
        public int idx;
        public float time;
        public Particles particle = particle;
    }
}
