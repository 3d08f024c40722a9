/*
 * Turns a drop of the dentist's hand into a choice: Po_ChooseTool sets col to the collider of the
 * tool asked for, and on letting go the hand raises onWorkFin for that tool or OnWrong for
 * another.
 */
namespace Purrlour.Game.Popstar;

/// <summary>The dentist's hand over the tray: dropped with its fingertips on a tool, it chooses that tool.</summary>
public sealed class Po_ChooseToolHand : Po_Hand
{
    public Node hitTf = null!;
    public Collider? col;
    public float initZ;
    public Action<Node>? OnWrong;

    public void SetTarget(Collider c) => col = c;

    public override void StartDelayHint() { }

    public override void StopDelayHint() { }

    public override void OnTouchDragMoving(Vector3 to) => Node.Position = Capped(to) with { Z = initZ };

    protected override void OnStart()
    {
        base.OnStart();
        hitTf = Node.Child("hit")!;
        Node.SetLocalPosY(Steps.Below(11));
        initZ = Node.Position.Z;
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        initZ = Node.Position.Z;
        offset = pos.XY() - startTouchPos_W.XY();
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        Vector3 hit = hitTf.Position;
        // Tries t1 to t4 and stops at the first that holds the fingertips, so one drop gives one
        // answer, and a drop on none gives no answer. With col null the names can't match, and the
        // tool counts as wrong.
        for (int i = 1; i <= 4; i++)
        {
            Node tool = Node.Parent!.Child("t" + i)!;
            if (!tool.Get<Collider>()!.Bounds.Contains_IgnoreZ(hit))
                continue;
            if (tool.Name == col?.Node.Name)
                onWorkFin?.Invoke();
            else
                OnWrong?.Invoke(tool);
            return;
        }
    }
}
