namespace Purrlour.Game.Fisher;

/// <summary>
/// A blotting paper held on the face: the longer it lies on the oiled skin the more the face glows, and the oil marks
/// fade. Eight seconds in all, kept across releases.
/// </summary>
public sealed class Fi_AbsorbOilHand : ArmTool
{
    public Node hitPoint = null!;
    public Collider tarColl2D = null!;
    public List<Sprite> oilItemList = [];

    /// <summary>Alpha of the blotted look added in a second of blotting.</summary>
    public float maskFadeSpeed = 0.125f;

    public Slot maskSlot = null!;

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        if (isWorkFin || !tarColl2D.Bounds.Contains_IgnoreZ(hitPoint.Position))
            return;

        float alpha = maskSlot.Color.A + DeltaTime * maskFadeSpeed;
        if (alpha >= 1)
        {
            tarColl2D.Node.Hide();
            alpha = 1;
            isWorkFin = true;
            LetGo();
            SetCanTouch(false);
            onWorkFin?.Invoke();
        }

        maskSlot.Color = maskSlot.Color.WithAlpha(alpha);
        foreach (Sprite oil in oilItemList)
            oil.Alpha = Math.Max(1 - 1.2f * alpha, 0);
    }

    protected override void Reset()
    {
        base.Reset();
        depth = 7.5f;
    }

    protected override void OnStart()
    {
        base.OnStart();
        FisherCat_Spa spa = FisherCat_Spa.instance!;
        hitPoint = Node.FindInChild("hit");
        tarColl2D = spa.catTf.FindInChild<Collider>("absorbOilTar");
        tarColl2D.Node.Show();
        oilItemList = [.. spa.catTf.FindInChild("oilSeats").Children.Select(seat => seat.Children[0].Get<Sprite>()!)];
        maskSlot = spa.catSkAnim.FindSlot("mianmo")!;
        maskSlot.Attachment = "anmo2_2";
        maskSlot.Color = new Color(1, 1, 1, 0);
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        LoopWhileHeld(SoundType.d49_paintFaceMask5);
    }
}
