using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Host;

/// <summary>
/// A swab of ointment dabbed on the red spots of both ears, one spot at a time; an ear whose spots are all covered
/// calms down and its redness fades.
/// </summary>
public sealed class Ho_RelieveRednessHand : Ho_RubbingHand
{
    /// <summary>Alpha a second that the spot under the swab gains.</summary>
    public float fadeSpeed = 0.3f;

    public Node hitTf = null!;
    public List<RendessDetail> rednessDetails = [];

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        if (isWorkFin)
            return;

        foreach (RendessDetail ear in rednessDetails.FindAll(ear => !ear.isAllPainted))
        {
            int spot = ear.rednessMedicineColl2Ds.FindIndex(spot =>
                spot.Enabled && spot.Bounds.Contains_IgnoreZ(hitTf.Position));
            if (spot < 0)
                continue;

            Sprite medicine = ear.rednessMedicineSRs[spot];
            medicine.Alpha = Math.Min(1, medicine.Alpha + fadeSpeed * World.Clock.Delta);
            if (medicine.Alpha < 1)
                continue;

            ear.rednessMedicineColl2Ds[spot].Enabled = false;
            if (ear.rednessMedicineColl2Ds.Exists(other => other.Enabled))
                continue;

            AudioManager.Instance.PlayMaoJiao();
            ear.isAllPainted = true;
            ear.rednessMedicineSRs.ForEach(each => each.TweenAlpha(0, 3, Ease.Linear));
            ear.extraSR.TweenAlpha(0, 3);
            ear.rednessSR.TweenAlpha(0, 3, Ease.Linear);
        }

        if (rednessDetails.TrueForAll(ear => ear.isAllPainted))
            Finish();
    }

    protected override SoundType[] RubSounds => [e28_semarOintment1, e28_semarOintment2, e28_semarOintment3];

    protected override void OnStart()
    {
        base.OnStart();
        hitTf = Node.FindInChild("hit");
        HostCat_Spa spa = HostCat_Spa.instance!;
        rednessDetails = [new RendessDetail(spa.lEarTf), new RendessDetail(spa.rEarTf)];
    }

    /// <summary>The redness of one ear, and the spots of ointment that cover it, which start clear.</summary>
    public sealed class RendessDetail
    {
        public readonly Sprite rednessSR, extraSR;
        public readonly List<Sprite> rednessMedicineSRs = [];
        public readonly List<Collider> rednessMedicineColl2Ds = [];
        public bool isAllPainted;

        public RendessDetail(Node ear)
        {
            rednessSR = ear.FindInChild<Sprite>("redness");
            extraSR = rednessSR.Node.Parent!.FindInChild<Sprite>("zl7_9");
            foreach (Node spot in rednessSR.Node.Children)
            {
                spot.Show();
                Sprite medicine = spot.Get<Sprite>()!;
                medicine.Alpha = 0;
                rednessMedicineSRs.Add(medicine);
                rednessMedicineColl2Ds.Add(spot.Get<Collider>()!);
            }
        }
    }
}
