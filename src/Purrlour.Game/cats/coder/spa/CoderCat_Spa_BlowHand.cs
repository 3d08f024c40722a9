namespace Purrlour.Game.Coder;

/// <summary>The hair dryer: held anywhere, it dries the last drops off the head in 4 s, and the fur blows about.</summary>
public sealed class CoderCat_Spa_BlowHand : DragHand
{
    private const float DrySpeed = 0.25f;

    public Skeleton anim = null!, cat = null!;
    public TrackEntry? track;
    public int audioId;
    public List<CoderCat_Spa_WashHeadHand.WaterDrop> bubbles = [];

    public void StartGame()
    {
        track!.TimeScale = 1;

        // The dryer's hum waits on the dryer, so that it never starts once the visit has been left.
        this.ThisDelayCall(0.8f, () => audioId = AudioManager.Instance.PlaySound(SoundType.cc60, loop: true));
        bool switched = false;
        track.Completed += _ =>
        {
            if (switched)
                return;

            switched = true;
            track = anim.Play("21", loop: true);
            SetCanTouch(true);
            base.OnStart();
        };
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        float a = bubbles[0].alpha - World.Clock.Delta * DrySpeed;
        foreach (CoderCat_Spa_WashHeadHand.WaterDrop drop in bubbles)
            drop.alpha = a;
        if (a > 0)
            return;

        AudioManager.Instance.StopSound(audioId);
        TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: true);
        SetCanTouch(false);
        onWorkFin?.Invoke();
    }

    // It comes in with the cat asleep under it; the usual tool start waits until it is switched on.
    protected override void OnStart()
    {
        anim = Node.FindInChild<Skeleton>("anim");
        cat = CoderCat_Spa.instance!.anim;
        cat.Node.SetLocalPosZ(0);
        cat.Play("21mao", loop: true);
        cat.TimeScale = 1;
        cat.Node.Get<FadeAnim>()!.SetFade(1);
        cat.Node.FindInChild("blowBg").Show();
        track = anim.Play("20", loop: true);
        SetCanTouch(false);
        bubbles = [.. Node.Parent!.FindInChild("bubbles").Children.Select(drop => new CoderCat_Spa_WashHeadHand.WaterDrop(drop))];
        foreach (CoderCat_Spa_WashHeadHand.WaterDrop drop in bubbles)
            drop.alpha = 1;
    }

    protected override void OnTick()
    {
        foreach (CoderCat_Spa_WashHeadHand.WaterDrop drop in bubbles)
            drop.Update(World.Clock.Delta);
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        KeepGrip();
        cat.Play("21mao3", loop: true);
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        cat.Play("21mao", loop: true);
    }
}
