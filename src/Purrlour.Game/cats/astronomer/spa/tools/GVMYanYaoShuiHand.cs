/*
 * Gives each eye its drop while the bottle is held over it. A touch starts a looping sound and the
 * CheckHit routine, which tests the left eye and then the right. An eye found in two tests 0.3 s
 * apart is marked over by Drop, and IsHitTar then passes it by. Once both are over, IsFinished
 * closes the tool and raises onWorkFin; a release before that stops the sound and the routine.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Astronomer;

/// <summary>The eye-drop bottle: held over an eye for two tests in a row, it gives that eye its drop.</summary>
public sealed class GVMYanYaoShuiHand : TouchDeltaHand
{
    private const string CheckHitName = "CheckHit";
    private const float Spacing = 0.3f;

    public Particles effect = null!;
    public Node hitPos = null!;
    public GVMYYShuiHitTar yysL = null!, yysR = null!;
    public Skeleton shouSpine = null!;
    public int audioId;

    /// <summary>
    /// With polling off, the base starts no CheckOnce loop; CheckHit runs under the same routine
    /// name instead.
    /// </summary>
    protected override bool Polls => false;

    public void InitToolFun(Node yysSpine)
    {
        yysSpine.SetParent(Node.FindInChild("handT"));
        effect.Play();
        canMove = true;
        SetCanTouch(true);
    }

    protected override void OnTouchDown()
    {
        audioId = AudioManager.Instance.PlaySound(diYanYaoShui, loop: true);
        base.OnTouchDown();
        // Comes after the base call, which stops any routine of this name and would end this one
        // too.
        StartRoutine(CheckHitName, CheckHit());
    }

    protected override void OnTouchUp()
    {
        AudioManager.Instance.StopSound(audioId);
        StopRoutines(CheckHitName);
        base.OnTouchUp();
    }

    private IEnumerator<Wait> CheckHit()
    {
        if (isWorkFin)
            yield break;

        yield return Wait.Seconds(Spacing);
        while (true)
        {
            GVMYYShuiHitTar? picked = yysL.IsHitTar(hitPos.Position) ? yysL
                : yysR.IsHitTar(hitPos.Position) ? yysR
                : null;
            if (picked is not null)
            {
                // Held still from the touch on, the bottle gives its drop after 0.3 + 0.3 = 0.6 s;
                // leaving the eye before the second test loses it.
                yield return Wait.Seconds(Spacing);
                if (picked.IsHitTar(hitPos.Position))
                    Drop(picked);
            }

            if (IsFinished())
                yield break;

            yield return Wait.Seconds(Spacing);
        }
    }

    private void Drop(GVMYYShuiHitTar eye)
    {
        bool left = eye == yysL;
        AudioManager.Instance.PlayMaoJiao();
        eye.isOver = true;
        shouSpine.Queue(left ? "6_zuo" : "6_you", track: left ? 1 : 2);
        shouSpine.FindSlot(left ? "twm_2" : "twm_19")!.Attachment = "twm_2";
    }

    private bool IsFinished()
    {
        if (!yysL.isOver || !yysR.isOver || isWorkFin)
            return isWorkFin;

        AudioManager.Instance.StopSound(audioId);
        canMove = false;
        // Set before LetGo, since IsBusy reads it and a release that finds it false sends the
        // bottle home.
        isWorkFin = true;
        SetCanTouch(false);
        onWorkFin?.Invoke();
        LetGo();
        return true;
    }
}

/// <summary>An eye waiting for its drop.</summary>
public sealed class GVMYYShuiHitTar : Component
{
    public Collider hitCol = null!;
    public bool isOver;
    public Particles? effect;

    public bool IsHitTar(Vector3 hitPos) => !isOver && hitCol.Bounds.Contains_IgnoreZ(hitPos);

    public void OverFun() => isOver = true;
}
