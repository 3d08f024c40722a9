namespace Purrlour.Game.Fisher;

/// <summary>A brush of the golden mask the fisher mixed itself. Once the mask is on, the brush is done.</summary>
public sealed class Fi_MaskHand_Yellow : Fi_MaskHand_Green
{
    protected override string LayerName => "yellowFaceMask";

    protected override void OnPainted()
    {
        paintSR.Shader = sprDefMat;
        FinishBrushing();
    }
}
