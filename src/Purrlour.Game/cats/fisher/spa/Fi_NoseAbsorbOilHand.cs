/*
 * Drives the work on the nose from the drag steps, with the alpha of maskSlot as the measure of
 * progress. OnStart finds the parts and sets that alpha to 0; while the paper presses,
 * OnTouchDragMoving raises it to 1, sets isWipe, and lowers it to 0 again before raising
 * onWorkFin. Since progress lives in the slot, it is kept when the paper is lifted.
 */
namespace Purrlour.Game.Fisher;

/// <summary>
/// A blotting paper pressed on the close-up nose: it blots the oil for two seconds, then wipes the shine and the wrinkle
/// away for two more; while it presses it tugs the soft nose along, a little.
/// </summary>
public sealed class Fi_NoseAbsorbOilHand : ArmTool
{
    /// <summary>How far the nose is tugged at most, and how near below the paper it counts as pressed.</summary>
    private const float MaxTug = 2, PressedWithin = 0.1f;

    public Node hitPoint = null!;
    public Collider tarColl2D = null!;
    public Sprite oilItem = null!, wrinkleSR = null!, pressSR = null!;

    /// <summary>Alpha changed in a second of pressing.</summary>
    public float maskFadeSpeed = 0.5f;

    public Slot maskSlot = null!;
    public Node boneTf = null!;
    /// <summary>
    /// The bone's place at rest, read once in OnStart before anything tugs it; the pull is measured
    /// from here and the bone returns here.
    /// </summary>
    public Vector3 boneDefLPos;
    public bool isWipe;

    private readonly List<RayHit> hits = [];

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        if (isWorkFin)
            return;

        Vector2 tip = hitPoint.Position.XY();
        World.Physics.Raycast(tip, -Vector2.UnitY, 1, hits);
        // Without a match Find gives a default hit whose Collider is null, and the pattern takes
        // that as not pressed.
        if (hits.Find(hit => hit.Distance <= PressedWithin && hit.Collider == tarColl2D) is not { Collider: not null } pressed)
        {
            pressSR.Enabled = false;
            // Off the nose, each drag step takes back a tenth of what is left: an offset of 2
            // becomes 1.8, then 1.62.
            boneTf.LocalPosition += (boneDefLPos - boneTf.LocalPosition) * 0.1f;
            return;
        }

        pressSR.Enabled = true;
        boneTf.KillTweens();
        boneTf.Show();
        // The hit is in world space and the bone's rest place in its parent's, so the point is
        // brought into the parent's space before the two are compared.
        Matrix4x4.Invert(boneTf.Parent!.ToWorld, out Matrix4x4 toParent);
        Vector3 local = Vector3.Transform(pressed.Point.WithZ(0), toParent);
        Vector2 pull = (local - boneDefLPos).XY();
        float length = pull.Length();
        // A pull of almost no length has no direction, and dividing by it could give NaN.
        // Otherwise a pull of (3, 4) has length 5 and direction (0.6, 0.8), and capped at 2 it
        // moves the bone by (1.2, 1.6).
        Vector2 way = length > 0.00001f ? pull / length : Vector2.Zero;
        float tug = Math.Min(length, MaxTug);
        boneTf.LocalPosition = new Vector3(boneDefLPos.X + tug * way.X, boneDefLPos.Y + tug * way.Y, 0);

        if (!isWipe)
        {
            float blotted = maskSlot.Color.A + DeltaTime * maskFadeSpeed;
            if (blotted >= 1)
            {
                oilItem.Node.Hide();
                isWipe = true;
                blotted = 1;
            }

            maskSlot.Color = maskSlot.Color.WithAlpha(blotted);
            // The oil fades faster than the blotting grows: at 0.5 its alpha is 0.4, and from
            // about 0.83 on it is 0.
            oilItem.Alpha = Math.Max(1 - 1.2f * blotted, 0);
            return;
        }

        float left = maskSlot.Color.A - DeltaTime * maskFadeSpeed;
        if (left <= 0)
        {
            left = 0;
            // Later drag steps return early once the work is finished, so the bone needs a tween
            // of its own to get home.
            boneTf.TweenLocalPosition(boneDefLPos, 0.5f, Ease.InOutSine).OnComplete(boneTf.Hide);
            isWorkFin = true;
            LetGo();
            SetCanTouch(false);
            onWorkFin?.Invoke();
        }

        wrinkleSR.Alpha = left;
        maskSlot.Color = maskSlot.Color.WithAlpha(left);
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
        pressSR = Node.FindInChild<Sprite>("pressSR");
        pressSR.Enabled = false;
        boneTf = spa.noseSkAnim.Node.FindInChild("bizi2");
        boneDefLPos = boneTf.LocalPosition;
        wrinkleSR = spa.noseTf.FindInChild<Sprite>("wrinkle");
        hitPoint = Node.FindInChild("hit");
        tarColl2D = spa.noseTf.FindInChild<Collider>("absorbOilTar");
        tarColl2D.Node.Show();
        oilItem = spa.noseTf.FindInChild("oilSeats").Children[0].Children[0].Get<Sprite>()!;
        maskSlot = spa.noseSkAnim.FindSlot("bizi_6")!;
        maskSlot.Color = new Color(1, 1, 1, 0);
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        LoopWhileHeld(SoundType.d56_noseAbsorbOil);
    }
}
