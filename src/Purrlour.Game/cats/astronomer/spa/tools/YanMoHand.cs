/*
 * Puts a mask on each eye and takes the masks off again, with a separate tool for each job. While
 * YanMoHand is held, the base calls CheckOnce every 0.3 s, and curIsLeft decides which eye is
 * tested; a hit hands the mask to that eye's YanMoHitTar. After the left eye the hand leaves on a
 * trip of its own and returns with the second mask, so only the right eye raises onWorkFin.
 * GVMNaYanMoHand supplies the per-side steps that TakingHand calls for.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Astronomer;

/// <summary>The hand that lays an eye mask on the left eye, then goes for the second and lays it on the right.</summary>
public sealed class YanMoHand : TouchDeltaHand
{
    /// <summary>The local heights of its trip below the screen, and the x at which it comes back.</summary>
    public const float TripBottomY = -25, TripBackY = -13, TripBackX = 14.035f;

    public Node moL = null!, moR = null!;
    public Node hitPos = null!;
    public YanMoHitTar yanMoHitTarL = null!, yanMoHitTarR = null!;
    public bool curIsLeft = true;

    protected override float CheckSpacing => 0.3f;

    public void InitToLeft()
    {
        curIsLeft = true;
        moL.Show();
    }

    protected override void CheckOnce()
    {
        if (curIsLeft)
        {
            if (!yanMoHitTarL.IsHitTar(hitPos.Position))
                return;

            // Here it only marks the trip as busy: it ends the poll and keeps a release from
            // sending the hand home.
            isWorkFin = true;
            AudioManager.Instance.PlaySound(asFuYanMo1);
            // Must come before the trip's tween, since Lay kills the tweens on this node.
            Lay(yanMoHitTarL, moL);
            Node.TweenLocalY(TripBottomY, 1, Ease.InBack).OnComplete(() =>
            {
                Node.LocalPosition = Node.LocalPosition with { X = TripBackX };
                curIsLeft = false;
                moR.Show();
                Node.TweenLocalY(TripBackY, 1, Ease.OutBack).OnComplete(() =>
                {
                    SetCanTouch(true);
                    canMove = true;
                    yanMoHitTarR.InitFun();
                    LetGo();
                    // Cleared after LetGo, so that this let-go still finds the hand busy. The poll
                    // has ended, so a new touch is needed before the right eye is tested.
                    isWorkFin = false;
                });
            });
            return;
        }

        if (!yanMoHitTarR.IsHitTar(hitPos.Position))
            return;

        AudioManager.Instance.PlaySound(asFuYanMo2);
        isWorkFin = true;
        Lay(yanMoHitTarR, moR);
        onWorkFin?.Invoke();
        LetGo();
    }

    private void Lay(YanMoHitTar eye, Node mask)
    {
        // The mask becomes a child of the eye's node, so it stays there when the hand moves away.
        eye.AddYanMo(mask);
        SetCanTouch(false);
        canMove = false;
        Node.KillTweens();
    }
}

/// <summary>The hand that takes the eye masks off again, one a trip.</summary>
public sealed class GVMNaYanMoHand : TakingHand
{
    public Collider yanmoL = null!, yanmoR = null!;
    public Node ymLeft = null!, ymRight = null!;
    public Node hideL = null!, hideR = null!;

    protected override float TripTopY => 30;

    protected override bool IsOver(bool left) => (left ? yanmoL : yanmoR).Bounds.Contains_IgnoreZ(hitPos.Position);

    protected override void Take(bool left)
    {
        AudioManager.Instance.PlaySound(nazouYanMo);
        (left ? hideL : hideR).Hide();
        MarkTaken(left);
        (left ? ymLeft : ymRight).Show();
    }

    protected override void PutAway(bool left) => (left ? ymLeft : ymRight).Hide();
}

/// <summary>An eye waiting for its mask, its outline blinking.</summary>
public sealed class YanMoHitTar : Component
{
    public Node moPos = null!;
    public Sprite xian = null!;
    public Collider theCol = null!;
    public bool isOver;

    public void InitFun()
    {
        // Ends a blink under way, so that a second call does not leave two endless tweens on one
        // alpha.
        xian.KillTweens();
        xian.TweenAlpha(1, 0.5f).Repeat(Tween.Forever, RepeatMode.Yoyo);
    }

    public bool IsHitTar(Vector3 hitPos) => !isOver && theCol.Bounds.Contains_IgnoreZ(hitPos);

    public void AddYanMo(Node yanMo)
    {
        isOver = true;
        // The blink repeats forever and would overwrite the alpha of 0 if it were left running.
        xian.KillTweens();
        xian.Alpha = 0;
        yanMo.SetParent(moPos);
        yanMo.TweenLocalPosition(Vector3.Zero, 0.3f);
        yanMo.TweenScale(1, 0.3f);
    }

    protected override void OnStart()
    {
        moPos = Node.FindInChild("moPos");
        xian = Node.FindInChild<Sprite>("xian");
    }
}
