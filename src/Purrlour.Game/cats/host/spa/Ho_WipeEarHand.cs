using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Host;

/// <summary>A towel wet with alcohol: rubbed over the ear, the dirt passes from the ear to the towel.</summary>
public sealed class Ho_WipeEarHand : Ho_RubbingHand
{
    /// <summary>Alpha a second taken from the ear's dirt while the towel is on it.</summary>
    public float fadeSpeed = 0.1f;

    public Node hitTf = null!;
    public Sprite towelDirtySR = null!, towelAlcoholSR = null!;
    public Sprite tarDirty = null!;
    public Collider tarDirty_coll2D = null!;

    public override void Reset2Def()
    {
        base.Reset2Def();
        tarDirty = HostCat_Spa.instance!.nowEarTf.FindInChild<Sprite>("dirty");
        tarDirty_coll2D = tarDirty.Node.Get<Collider>()!;
        towelDirtySR.Alpha = 0;
        towelAlcoholSR.Alpha = 1;
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        if (isWorkFin || !World.Physics.Raycast(hitTf.Position.XY(), -Vector2.UnitY, 0.1f)
                .Exists(hit => hit.Collider == tarDirty_coll2D))
            return;

        float a = Math.Max(0, tarDirty.Alpha - fadeSpeed * World.Clock.Delta);
        (tarDirty.Alpha, towelAlcoholSR.Alpha, towelDirtySR.Alpha) = (a, a, 1 - a);
        if (a > 0)
            return;

        AudioManager.Instance.PlayMaoJiao();
        tarDirty_coll2D.Enabled = false;
        Finish();
    }

    protected override SoundType[] RubSounds => [e25_wipeEar1, e25_wipeEar2, e25_wipeEar3];

    protected override void OnCreate()
    {
        base.OnCreate();
        towelDirtySR = Node.FindInChild<Sprite>("dirty");
        towelAlcoholSR = Node.FindInChild<Sprite>("alcohol");
        hitTf = Node.FindInChild("hit");
    }
}
