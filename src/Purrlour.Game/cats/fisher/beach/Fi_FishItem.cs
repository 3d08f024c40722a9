/*
 * Handles one draggable fish, from touch to bucket. Touching it stops its breathing and its way
 * home and calls Grab on the shared Fi_PickupFish; letting go sends it back to defLPos and calls
 * LetGoOf. A drag that comes within DropRadius of the bucket picks it instead, and Picked takes
 * over from there.
 */
namespace Purrlour.Game.Fisher;

/// <summary>A fish in the net, which breathes where it lies and can be carried to the bucket.</summary>
public class Fi_FishItem : TouchItem
{
    public Fi_PickupFish pickupFish = null!;
    public Sprite SR = null!;

    /// <summary>Its place in the net.</summary>
    public Vector3 defLPos;

    public Tween? shakeTween, scaleTween, moveTween;

    /// <summary>A wriggle: a rotation shake of 20 degrees over a second, 15 times.</summary>
    public void ShakeHint()
    {
        shakeTween?.Kill();
        shakeTween = Node.ShakeRotation(1, new Vector3(0, 0, 20), vibrato: 15)
            .OnComplete(() => Node.LocalAngles = Node.LocalAngles with { Z = 0 });
    }

    public virtual void OnPicked() { }

    public void StopShakeTween()
    {
        shakeTween?.Kill();
        Node.TweenTurn(0, 0.1f);
    }

    public void SetOrder(int order) => SR.Order = order;

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        Vector2 hit = pickupFish.bucket_hitPoint.Position.XY();
        if (canTouch && Vector2.Distance(pos.XY(), hit) < Fi_PickupFish.DropRadius)
            Pick();
    }

    protected override void OnCreate()
    {
        defLPos = localPos;
        pickupFish = Node.GetAbove<Fi_PickupFish>()!;
        SR = Node.Get<Sprite>()!;
        scaleTween = Node.TweenScale(0.95f, 2, Ease.InOutSine).Repeat(-1, RepeatMode.Yoyo);
        // A random start within the two-second breath keeps the fish from pulsing in step.
        scaleTween.Seek(World.Random.Between(0, 2));
    }

    protected override void OnStart()
    {
        MyOnTouchDown += OnTouchDown;
        MyOnTouchUp += OnTouchUp;
    }

    protected virtual void OnTouchDown()
    {
        // Remembers where on the fish the finger landed, relative to its centre.
        offset = (pos - startTouchPos_W).XY();
        scaleTween?.Rewind();
        moveTween?.Kill();
        pickupFish.Grab(this);
    }

    protected virtual void OnTouchUp()
    {
        // A picked fish has canTouch cleared, so a release must neither send it home nor free the
        // claw through LetGoOf.
        if (!canTouch)
            return;

        localPos = localPos with { Z = 0.3f };
        moveTween = Node.TweenLocalPosition(defLPos, 0.6f, Ease.InOutSine);
        scaleTween?.Restart();
        pickupFish.LetGoOf(this);
    }

    private void Pick()
    {
        OnPicked();
        // Cleared before LetGo so that OnTouchUp, if the release raises it, returns early; it also
        // stops further drags from picking the fish twice.
        canTouch = false;
        LetGo();
        pickupFish.Picked(this);
    }
}
