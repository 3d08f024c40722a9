namespace Purrlour.Game.Fisher;

/// <summary>A damp cloth that wipes the golden mask off the face.</summary>
public sealed class Fi_WipeYellowMaskHand : EraseTool
{
    protected override SoundType WorkSound => SoundType.d39_wipeFaceMask;

    protected override void Reset()
    {
        base.Reset();
        depth = 7.7f;
    }

    protected override void OnStart()
    {
        base.OnStart();
        Node layer = FisherCat_Spa.instance!.catTf.FindInChild("yellowFaceMask");
        Node wipe = layer.FindInChild("wipe");
        Erase(wipe);

        // The painted layer gives way to one that is whole and can be erased.
        wipe.Show();
        layer.Children[0].Hide();
        paint.dragtumo = hitPoint;
        paint.isPaint = false;
    }
}
