namespace Purrlour.Game.Artist;

/// <summary>A manicure tool, which works on the layers of the claw that the stage shows.</summary>
public abstract class ClawTool : ArtistTool
{
    /// <summary>Nails done on the current claw.</summary>
    public int finCount;

    protected static Node Claw => ArtistCat_Spa.instance!.nowClawTf;

    /// <summary>A layer of the current claw, shown; its children are the nails, in order.</summary>
    protected static Node ShowLayer(string name)
    {
        Node layer = Claw.FindInChild(name);
        layer.Show();
        return layer;
    }

    protected static IEnumerable<Node> NailsOf(Node layer) => layer.Children;

    /// <summary>Reports the claw done, takes the finger off the tool and puts the worked layer away.</summary>
    protected void FinishClaw(string layer)
    {
        Finish();
        Claw.FindInChild(layer).Hide();
    }

    /// <summary>Whether the tool readies itself for the first claw as it first comes on, or the stage does.</summary>
    protected virtual bool ResetsOnArrival => true;

    protected override void OnStart()
    {
        base.OnStart();
        FindParts();
        if (ResetsOnArrival)
            ResetOnArrival();
    }

    /// <summary>Finds the tool's own children that it works with.</summary>
    protected virtual void FindParts() { }

    public override void Reset2Def()
    {
        base.Reset2Def();
        SetCanTouch(true);
        canMove = true;
        finCount = 0;
    }
}
