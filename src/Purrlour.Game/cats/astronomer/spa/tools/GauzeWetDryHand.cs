using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Astronomer;

/// <summary>
/// A tool held over the gauze pads that carries the attendant's animated hand and changes how wet the pads look, from
/// the first frame that it is held over them.
/// </summary>
public abstract class GauzeWetDryHand : TouchDeltaHand
{
    private static readonly string[] PadSlots = ["shimao", "twm_13"];

    public Collider hitCol = null!;

    /// <summary>The tool's own hand, hidden while the animated one holds it.</summary>
    public Node shouT = null!;

    public Node handT = null!;
    public Node hitT = null!;
    public Skeleton maoSpine = null!;
    public Color theColor = Color.White;
    public float speedNum;
    public int audioId;
    public bool isPlaySound = true;

    /// <summary>The sound that runs from the opening of the tool until its work is done.</summary>
    protected abstract SoundType LoopSound { get; }

    protected bool IsOverPads => hitCol.Bounds.Contains_IgnoreZ(hitT.Position);

    public void OpenTool() => audioId = AudioManager.Instance.PlaySound(LoopSound, loop: true);

    public void InitToolFun(Node shouSpine)
    {
        shouSpine.SetParent(handT, keepWorldPose: false);
        shouSpine.LocalPosition = Vector3.Zero;
        shouT.Hide();
        canMove = true;
        SetCanTouch(true);
    }

    protected void ShowPads(float alpha)
    {
        theColor = theColor.WithAlpha(alpha);
        foreach (string slot in PadSlots)
            maoSpine.FindSlot(slot)!.Color = theColor;
    }

    protected void EndWork(float alpha)
    {
        AudioManager.Instance.StopSound(audioId);
        ShowPads(alpha);
        isWorkFin = true;
        SetCanTouch(false);
        canMove = false;
        Node.KillTweens();
    }
}

/// <summary>The steamer, held over the pads until they are wet through, some 3.3 s.</summary>
public sealed class DaShiHuHand : GauzeWetDryHand
{
    public DaShiHuHand() => speedNum = 0.3f;

    protected override SoundType LoopSound => zqZhengYan;

    protected override bool Polls => false;

    public override void OnTouchDragMoving(Vector3 posW)
    {
        base.OnTouchDragMoving(posW);
        CheckHit();
        if (!isWorkFin)
            return;

        LetGo();
        onWorkFin?.Invoke();
    }

    /// <summary>One test, on each drag.</summary>
    public void CheckHit()
    {
        if (IsOverPads)
            ShowPads(theColor.A + World.Clock.Delta * speedNum);
        if (theColor.A >= 0.98f && !isWorkFin)
            EndWork(alpha: 1);
    }

    protected override void OnStart()
    {
        base.OnStart();
        theColor = theColor.WithAlpha(0);
    }
}

/// <summary>The dryer, held over the wet pads until they are dry, some 8 s.</summary>
public sealed class ChuiFengJiHand : GauzeWetDryHand
{
    public ChuiFengJiHand() => speedNum = 1;

    protected override SoundType LoopSound => aschuifengji;

    protected override float CheckSpacing => 0.15f;

    protected override void OnTouchUp()
    {
        isPlaySound = true;
        base.OnTouchUp();
    }

    protected override void CheckOnce()
    {
        if (IsOverPads)
        {
            if (isPlaySound)
            {
                isPlaySound = false;
                AudioManager.Instance.PlayMaoJiao();
            }

            ShowPads(theColor.A - World.Clock.Delta * speedNum);
        }

        if (theColor.A > 0.1f || isWorkFin)
            return;

        EndWork(alpha: 0);
        onWorkFin?.Invoke();
    }
}
