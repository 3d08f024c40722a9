using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Host;

/// <summary>A towel wet with alcohol: rubbed over the ear, the dirt passes from the ear to the towel.</summary>
public sealed class Ho_WipeEarHand : DragHand
{
    /// <summary>Alpha a second taken from the ear's dirt while the towel is on it.</summary>
    public float fadeSpeed = 0.1f;

    public Node hitTf = null!;
    public Sprite towelDirtySR = null!, towelAlcoholSR = null!;
    public Sprite tarDirty = null!;
    public Collider tarDirty_coll2D = null!;

    private int audioId = -1;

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

    /// <summary>Plays one of the rubbing sounds, and another each time one ends, until the towel is let go.</summary>
    public void RandomPlaySound()
    {
        audioId = AudioManager.Instance.PlaySound(AudioManager.RandomSoundType(e25_wipeEar1, e25_wipeEar2, e25_wipeEar3));
        if (AudioManager.Instance.GetAudioSourceItem(audioId) is { } source)
            source.onComplete += RandomPlaySound;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        towelDirtySR = Node.FindInChild<Sprite>("dirty");
        towelAlcoholSR = Node.FindInChild<Sprite>("alcohol");
        hitTf = Node.FindInChild("hit");
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        KeepGrip();
        RandomPlaySound();
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        AudioManager.Instance.StopSound(audioId);
        if (isWorkFin)
            return;

        SetCanTouch(false);
        GoHome().OnComplete(() => SetCanTouch(true));
    }
}
