using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Astronomer;

/// <summary>The hand that lays a gauze pad on each eye, one a trip.</summary>
public sealed class GVMFangMaBuHand : TouchDeltaHand
{
    /// <summary>Where the hand waits, off the top of the screen, with the next pad.</summary>
    public static readonly Vector2 TripTop = new(-9.24f, 23), TripBack = new(-9.24f, 10.75f);

    public Node mabuPic = null!;
    public Node hitPos = null!;
    public Node? curMaBu;
    public GVMMaBuHitTar mabuL = null!, mabuR = null!;
    public bool isMoving;

    protected override float CheckSpacing => 0.3f;

    protected override bool IsBusy => isWorkFin || isMoving;

    /// <summary>Puts a fresh pad in the hand.</summary>
    public void CreateMaBuFun()
    {
        Node pad = mabuPic.Clone(Node);
        pad.LocalPosition = mabuPic.LocalPosition;
        pad.Show();
        curMaBu = pad;
    }

    public void InitToolFun()
    {
        canMove = true;
        SetCanTouch(true);
    }

    // Nothing is laid while the hand is on its way for the next pad, or it would carry the laid one to the other eye.
    protected override void CheckOnce()
    {
        if (isMoving)
            return;

        if (!mabuL.isOver && mabuL.IsHitTar(hitPos.Position))
            Lay(mabuL, fuShiJin1);
        else if (!mabuR.isOver && mabuR.IsHitTar(hitPos.Position))
            Lay(mabuR, fuShiJin2);
    }

    private void Lay(GVMMaBuHitTar eye, SoundType sound)
    {
        AudioManager.Instance.PlaySound(sound);
        canMove = false;
        SetCanTouch(false);
        eye.AddMaBuFun(curMaBu!);
        if (mabuL.isOver && mabuR.isOver)
        {
            if (isWorkFin)
                return;

            isWorkFin = true;
            onWorkFin?.Invoke();
            LetGo();
            return;
        }

        isMoving = true;
        Node.KillTweens();
        Node.TweenLocalY(TripTop.Y, 1, Ease.InBack).OnComplete(() =>
        {
            Node.LocalPosition = Node.LocalPosition with { X = TripBack.X };
            CreateMaBuFun();
            Node.TweenLocalY(TripBack.Y, 1, Ease.OutBack).OnComplete(() =>
            {
                SetCanTouch(true);
                canMove = true;
                LetGo();
                isMoving = false;
            });
        });
    }
}

/// <summary>The hand that takes the gauze pads off again, one a trip.</summary>
public sealed class GVMMaBuHand : TakingHand
{
    public Node mabuPos = null!;
    public GVMMaBuHitTar mabuL = null!, mabuR = null!;

    protected override float TripTopY => GVMFangMaBuHand.TripTop.Y;

    protected override bool IsOver(bool left) => (left ? mabuL : mabuR).IsHitTar(hitPos.Position);

    protected override void Take(bool left)
    {
        AudioManager.Instance.PlaySound(asnazouShiJin);
        MarkTaken(left);
        (left ? mabuL : mabuR).Node.SetParent(mabuPos);
    }

    protected override void PutAway(bool left) => (left ? mabuL : mabuR).Node.Hide();
}

/// <summary>
/// A hand that takes something off each eye, one a trip. It stays touchable on its trip, but takes nothing until it is
/// back: what it took on the way would leave the finish to one more touch, with nothing to show for it. However it was
/// dragged on the way, it comes to rest where it waits.
/// </summary>
public abstract class TakingHand : TouchDeltaHand
{
    public Node hitPos = null!;
    public bool overLeft, overRight;

    private bool isOnTrip;

    protected override float CheckSpacing => 0.3f;

    /// <summary>The local height that the hand goes up to between the eyes.</summary>
    protected abstract float TripTopY { get; }

    public void InitToolFun()
    {
        canMove = true;
        SetCanTouch(true);
    }

    /// <summary>Whether the hand's point is over what lies on an eye.</summary>
    protected abstract bool IsOver(bool left);

    /// <summary>Takes what lies on an eye, sets it taken, and shows it in the hand.</summary>
    protected abstract void Take(bool left);

    /// <summary>Out of sight above the screen, puts away what was taken.</summary>
    protected abstract void PutAway(bool left);

    protected void MarkTaken(bool left)
    {
        if (left)
            overLeft = true;
        else
            overRight = true;
    }

    protected override void CheckOnce()
    {
        if (isOnTrip)
            return;

        if (!overLeft && IsOver(left: true))
            Take(left: true);
        else if (!overRight && IsOver(left: false))
            Take(left: false);
        else
            return;

        if (overLeft && overRight)
        {
            if (isWorkFin)
                return;

            isWorkFin = true;
            onWorkFin?.Invoke();
            LetGo();
            return;
        }

        bool taken = overLeft;
        (isWorkFin, isOnTrip) = (true, true);
        Node.KillTweens();
        Node.TweenLocalY(TripTopY, 1, Ease.InBack).OnComplete(() =>
        {
            Node.LocalPosition = Node.LocalPosition with { X = GVMFangMaBuHand.TripBack.X };
            PutAway(taken);
            Node.TweenLocalY(GVMFangMaBuHand.TripBack.Y, 1, Ease.OutBack).OnComplete(() =>
            {
                // A finger that held on as it came down may have dragged it aside, even out of reach.
                Node.LocalPosition = Node.LocalPosition with { X = GVMFangMaBuHand.TripBack.X };
                SetCanTouch(true);
                canMove = true;
                LetGo();
                (isWorkFin, isOnTrip) = (false, false);
            });
        });
    }
}

/// <summary>An eye that a gauze pad is laid on.</summary>
public sealed class GVMMaBuHitTar : Component
{
    public Collider hitCol = null!;
    public Sprite shiPic = null!;
    public Node mabuPos = null!;
    public bool isOver;

    public bool IsHitTar(Vector3 hitpos) => hitCol.Bounds.Contains_IgnoreZ(hitpos);

    public void AddMaBuFun(Node mabuT)
    {
        isOver = true;
        mabuT.SetParent(mabuPos);
        mabuT.KillTweens();
        mabuT.TweenLocalPosition(Vector3.Zero, 1).OnComplete(() =>
        {
            shiPic.KillTweens();
            shiPic.TweenAlpha(1, 1).Delay(1);
        });
    }
}
