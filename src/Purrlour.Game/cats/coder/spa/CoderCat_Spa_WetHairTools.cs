namespace Purrlour.Game.Coder;

/// <summary>
/// The shower head: once it has come in, it wets the fur while its spray is over the head, 12 s of it in all, and
/// drops run down the wet fur.
/// </summary>
public sealed class CoderCat_Spa_WashHeadHand : CoderCat_Spa_HairTool
{
    private const float WorkSeconds = 12, TurnsDark = 0.7f;

    public Skeleton anim = null!;
    public TrackEntry? track;
    public Node hitTf = null!;
    public Sprite toShow = null!, toHide = null!;
    public Collider targetCol = null!;
    public List<WaterDrop>? bubbles;
    public int audioId;

    /// <summary>How much water every drop and the wet fur show.</summary>
    public void SetWaterAlpha(float a)
    {
        foreach (WaterDrop drop in bubbles ?? [])
            drop.alpha = a;
        toShow.SetColorA(a);
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        if (!CoderCat_Spa_Hair.Over(hitTf, targetCol))
            return;

        float a = toShow.Alpha + World.Clock.Delta / WorkSeconds;
        toShow.SetColorA(a);
        if (a > TurnsDark)
            toHide.SetColorA(1 + TurnsDark - a);
        foreach (WaterDrop drop in bubbles!)
            drop.alpha = a;
        if (a < 1)
            return;

        toHide.TweenAlpha(0, 0.5f);
        Done(audioId);
    }

    protected override void OnStart()
    {
        base.OnStart();
        anim = Node.FindInChild<Skeleton>("anim");
        hitTf = anim.Node.FindInChild("water/hit");
        track = anim.Current()!;
        track.Loop = false;
        SetCanTouch(false);
        StartRoutine(Enter());
    }

    protected override void OnTick()
    {
        foreach (WaterDrop drop in bubbles ?? [])
            drop.Update(World.Clock.Delta);
    }

    private IEnumerator<Wait> Enter()
    {
        CoroutineUtils.StartCoroutine_z(DelayToInvoke.DelayToInvokeDo(
            () => audioId = AudioManager.Instance.PlaySound(SoundType.cc38), 0.5f));
        yield return track!;

        AudioManager.Instance.StopSound(audioId);
        audioId = AudioManager.Instance.PlaySound(SoundType.cc39, loop: true);
        track = anim.Play("6");
        Node head = Node.Parent!.Parent!.Children.First(child => child.Name == "catHead");
        toHide = head.FindInChild<Sprite>("head/1");
        toShow = head.FindInChild<Sprite>("head/wet");
        toShow.Node.Show();
        bubbles = [.. toShow.Node.Children.Select(child => new WaterDrop(child))];
        targetCol = Node.Parent.FindInChild<Collider>("cat");
        SetCanTouch(true);
    }

    /// <summary>A drop that runs down the wet fur, fading out near its end, and starts again at its top.</summary>
    public sealed class WaterDrop
    {
        private const float Run = 1.2f, FadeShare = 0.2f;

        public float alpha;
        public readonly Sprite spr;
        public readonly float speed;
        public readonly Vector2 ys;
        public readonly float alphaY;

        public WaterDrop(Node node)
        {
            spr = node.Get<Sprite>()!;
            speed = 1 + (float)World.Current.Random.NextDouble();
            float top = node.LocalPosition.Y;
            ys = new Vector2(top, top - Run);
            alphaY = ys.Y + FadeShare * (ys.X - ys.Y);
        }

        public void Update(float dt)
        {
            float y = spr.Node.LocalPosition.Y - speed * dt;
            float shown = alpha;
            if (y <= ys.Y)
                y = ys.X;
            else if (y < alphaY)
                shown = alpha * (1 - (alphaY - y) / (alphaY - ys.Y));
            spr.SetColorA(shown);
            spr.Node.SetLocalPosY(y);
        }
    }
}

/// <summary>
/// The towel: rubbed over the head, it dries the fur in 12 s and takes the water away, with a rub of its own at a
/// time wherever it is held.
/// </summary>
public sealed class CoderCat_Spa_ScratchHand : CoderCat_Spa_HairTool
{
    private const float WorkSeconds = 12, TurnsDry = 0.7f;

    public Skeleton anim = null!;
    public TrackEntry? track;
    public Node hitTf = null!;
    public Sprite toShow = null!, furSpr = null!;
    public Collider hitCol = null!;
    public CoderCat_Spa_WashHeadHand washHand = null!;
    public SoundType[] randomSds = [SoundType.cc41_1, SoundType.cc41_2, SoundType.cc41_3];
    public bool isPlayingSound;

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        if (!isPlayingSound)
        {
            isPlayingSound = true;
            AudioManager.Instance.PlaySound(AudioManager.RandomSoundType(randomSds), () => isPlayingSound = false);
        }

        if (!CoderCat_Spa_Hair.Over(hitTf, hitCol))
            return;

        float a = toShow.Alpha + World.Clock.Delta / WorkSeconds;
        toShow.SetColorA(a);
        if (a > TurnsDry)
            washHand.SetWaterAlpha(1 + TurnsDry - a);
        if (a < 1)
            return;

        washHand.SetWaterAlpha(0);
        Done();
    }

    // The usual tool start waits until the towel has come in.
    protected override void OnStart()
    {
        anim = Node.FindInChild<Skeleton>("anim");
        SetCanTouch(false);
        track = anim.Current()!;
        track.Loop = false;
        CoderCat_Spa_Hair.Later(SoundType.cc40, 1);
        StartRoutine(Enter());
    }

    private IEnumerator<Wait> Enter()
    {
        yield return track!;

        washHand = Node.Parent!.Parent!.FindInChild<CoderCat_Spa_WashHeadHand>("washhead/hand");
        track = anim.Play("8");
        furSpr = anim.Node.FindInChild<Sprite>("fur");
        furSpr.SetColorA(1);
        SetCanTouch(true);
        hitTf = Node.FindInChild("hit");
        Node head = Node.Parent!.Parent!.Children.First(child => child.Name == "catHead");
        toShow = head.FindInChild<Sprite>("head/dry");
        toShow.SetColorA(0);
        toShow.Node.Show();
        hitCol = Node.Parent!.FindInChild<Collider>("cat");
        base.OnStart();
    }
}

/// <summary>The comb: drawn through the fur for 12 s, it combs flakes out, a pair every half second.</summary>
public sealed class CoderCat_Spa_CombHand : CoderCat_Spa_HairTool
{
    private const float WorkSeconds = 12, EmitEvery = 0.5f, FlakeLife = 3;

    public Skeleton anim = null!;
    public TrackEntry? track;
    public Node hitTf = null!;
    public Collider targetCol = null!;
    public Particles ps = null!;
    public float count, lastCreate;
    public int audioId;

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        if (!CoderCat_Spa_Hair.Over(hitTf, targetCol))
            return;

        count += World.Clock.Delta / WorkSeconds;
        if (World.Clock.Time - lastCreate > EmitEvery)
        {
            lastCreate = World.Clock.Time;
            Shed();
            Shed();
            ps.Play();
        }

        if (count < 1)
            return;

        Done(audioId);
    }

    protected override void OnStart()
    {
        base.OnStart();
        anim = Node.FindInChild<Skeleton>("anim");
        hitTf = Node.FindInChild("hit");
        track = anim.Current()!;
        track.Loop = false;
        SetCanTouch(false);
        CoderCat_Spa_Hair.Later(SoundType.cc42, 0.5f);
        StartRoutine(Enter());
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        audioId = AudioManager.Instance.PlaySound(SoundType.cc43, loop: true);
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        AudioManager.Instance.StopSound(audioId);
    }

    private IEnumerator<Wait> Enter()
    {
        yield return track!;

        track = anim.Play("9_1");
        targetCol = Node.Parent!.FindInChild<Collider>("cat");
        ps = targetCol.Node.FindInChild<Particles>("ps");
        SetCanTouch(true);
    }

    // One flake falls from under the comb's teeth.
    private void Shed()
    {
        Random random = World.Random;
        Vector3 hit = hitTf.Position;
        ref Particle flake = ref ps.Emit(1)[0];
        flake.Position = new Vector2(hit.X + Between(random, -0.5f, 0.5f), hit.Y + Between(random, -1.5f, -0.5f));
        flake.Life = FlakeLife;
        flake.Size = Between(random, 0.3f, 0.5f);
        flake.Velocity = new Vector2(0, Between(random, -3, -1));
        flake.Spin = Between(random, -3, 3) * 180 / MathF.PI;
    }

    private static float Between(Random random, float from, float to) =>
        from + (to - from) * (float)random.NextDouble();
}

/// <summary>A tool for the fur: it keeps its grip, and let go before its work is done it goes home, and may be taken
/// again once there.</summary>
public abstract class CoderCat_Spa_HairTool : DragHand
{
    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        KeepGrip();
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        SetCanTouch(false);
        Node.TweenLocalPosition(showLPos, 0.5f).OnComplete(() => SetCanTouch(true));
    }

    /// <summary>The work is done: its sound stops, and the finger lets go of it without a touch-up.</summary>
    protected void Done(int sound = 0)
    {
        AudioManager.Instance.StopSound(sound);
        TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: false);
        SetCanTouch(false);
        onWorkFin?.Invoke();
    }
}

/// <summary>What the tools that work on the fur share.</summary>
internal static class CoderCat_Spa_Hair
{
    /// <summary>Whether the tool's working point is over its target, in the plane of the target.</summary>
    public static bool Over(Node hit, Collider target) =>
        target.Bounds.Contains_IgnoreZ(hit.Position with { Z = target.Node.Position.Z });

    public static void Later(SoundType sound, float seconds) => CoroutineUtils.StartCoroutine_z(
        DelayToInvoke.DelayToInvokeDo(() => AudioManager.Instance.PlaySound(sound), seconds));
}

/// <summary>A part of an earlier washing step, which does nothing.</summary>
public sealed class CoderCat_Spa_WashHead : Component;
