namespace Purrlour.Game;

/// <summary>A tool that takes each nail of the current paw from one layer to the next.</summary>
/// <remarks>The layers are long, cut, buffed and polished nails; child i of every layer is the same nail.</remarks>
/// <param name="fromLayer">The nails as the tool finds them.</param>
/// <param name="toLayer">The nails as it leaves them.</param>
public abstract class NailTool(string fromLayer, string toLayer) : PawTool
{
    public Particles ps = null!;

    private Node layer = null!;

    /// <summary>Nails done on the current paw.</summary>
    protected int finCount { get; private set; }

    public override void Reset2Def()
    {
        base.Reset2Def();
        SetCanTouch(true);
        (canMove, finCount) = (true, 0);
        layer = ShowOnPaw(fromLayer);
        TakeUp(layer.Children.Zip(ShowOnPaw(toLayer).Children));
    }

    protected override void OnStart()
    {
        base.OnStart();
        ResetOnArrival();
    }

    /// <summary>Makes the tool's records of a new paw's nails, each given in both layers.</summary>
    protected abstract void TakeUp(IEnumerable<(Node Before, Node After)> nails);

    /// <summary>Counts a nail as done. The last one finishes the paw.</summary>
    protected void CountNail()
    {
        if (++finCount < layer.Children.Count)
            return;

        Finish();
        layer.Hide();
    }
}
