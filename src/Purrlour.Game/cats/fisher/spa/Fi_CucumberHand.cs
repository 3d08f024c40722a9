namespace Purrlour.Game.Fisher;

/// <summary>
/// A paw that carries cucumber slices one at a time: from the plate onto the fisher's eyes, and later back again.
/// </summary>
public sealed class Fi_CucumberHand : ArmTool
{
    /// <summary>How near the holding point must come to a slice, or to a free place for it, in x and y.</summary>
    public const float Reach = 1.2f;

    public List<Fi_CucumberSliceItem> cucumberSliceItems = [];
    public List<Node> tarPoints = [];
    public Node cucumberPar = null!;

    /// <summary>Whether the slices go onto the eyes in this pass; otherwise they come off onto the plate.</summary>
    public bool isPutOn;

    /// <summary>The player may take the slices: the paw is offered, and some place of the pass is still free.</summary>
    public bool IsPassLive => canTouch && tarPoints.Exists(point => point.Children.Count == 0);

    private Fi_CucumberSliceItem? Carried => cucumberPar.Children.Count > 0
        ? cucumberPar.Children[0].Get<Fi_CucumberSliceItem>()
        : null;

    public void ResetData(Node tarPar)
    {
        isPutOn = !tarPar.Name.ToLowerInvariant().Contains("plate");
        tarPoints = [.. tarPar.Children];
        cucumberSliceItems.ForEach(slice => slice.ResetData(tarPoints));
        isWorkFin = false;
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        if (isWorkFin)
            return;

        Vector2 holder = cucumberPar.Position.XY();
        if (Carried is not { } carried)
        {
            if (cucumberSliceItems.Find(slice => !slice.isFin && Near(slice.pos.XY(), holder)) is { } slice)
                TakeUp(slice);
            return;
        }

        if (tarPoints.Find(point => point.Children.Count == 0 && Near(point.Position.XY(), holder)) is { } free)
            carried.PutOnSlice(free);
    }

    /// <summary>Takes a slice into the holding point.</summary>
    public void TakeUp(Fi_CucumberSliceItem slice)
    {
        if (!isPutOn)
            AudioManager.Instance.PlaySound(SoundType.d44_removeCucumber);
        slice.SetCanTouch(false);
        slice.Node.SetParent(cucumberPar, keepWorldPose: true);
        slice.Node.TweenLocalPosition(Vector3.Zero, 0.15f);
    }

    protected override void Reset()
    {
        base.Reset();
        depth = 8.4f;
    }

    protected override void OnStart()
    {
        base.OnStart();
        cucumberPar = Node.FindInChild("cucumberPar");
        ResetData(FisherCat_Spa.instance!.catTf.FindInChild("cucumberSlicePoint"));
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        Node.KillTweens();
        cucumberSliceItems.ForEach(slice => slice.SetCanTouch(false));
        if (!isPutOn)
            AudioManager.Instance.PlaySound(SoundType.d44_removeCucumber);
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        if (isWorkFin || !canMove)
            return;

        cucumberSliceItems.ForEach(slice => slice.SetCanTouch(true));
        Carried?.BackInPlate();
    }

    private static bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < Reach;
}
