namespace Purrlour.Game.Fisher;

/// <summary>A warm towel that rubs the dirt off the fisher's face, one spot at a time.</summary>
public sealed class Fi_WipeTowel : ArmTool
{
    /// <summary>Alpha at and below which a spot is gone.</summary>
    private const float Clean = 0.3f;

    /// <summary>Alpha rubbed off a spot in a second.</summary>
    public float fadeSpeed = 1.5f;

    public List<Sprite> dirtySRs = [];
    public Collider hitColl2D = null!;

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        if (isWorkFin)
            return;

        Bounds contact = hitColl2D.Bounds;
        if (dirtySRs.Find(spot => contact.Contains_IgnoreZ(spot.Node.Position)) is { } under)
        {
            float alpha = Math.Max(under.Alpha - DeltaTime * fadeSpeed, 0);
            if (alpha <= Clean)
                alpha = 0;
            under.Alpha = alpha;
            if (alpha == 0)
                dirtySRs.Remove(under);
        }
        else if (dirtySRs.Count == 0)
        {
            Finish();
        }
    }

    protected override void Reset()
    {
        base.Reset();
        depth = 7.6f;
    }

    protected override void OnStart()
    {
        base.OnStart();
        hitColl2D = Node.FindInChild<Collider>("hit");
        dirtySRs = [.. FisherCat_Spa.instance!.catTf.FindInChild("dirty").Children.Select(spot => spot.Get<Sprite>()!)];
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        LoopWhileHeld(SoundType.d19_towelWipeDirty);
    }
}
