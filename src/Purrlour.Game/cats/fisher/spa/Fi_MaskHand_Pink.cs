namespace Purrlour.Game.Fisher;

/// <summary>A brush of the last, pink mask: it paints the mask on and, in the same stroke, wipes it away.</summary>
public sealed class Fi_MaskHand_Pink : Fi_MaskHand_Green
{
    protected override string LayerName => "pinkFaceMask";

    protected override SoundType[] WorkSounds => [SoundType.d56_noseAbsorbOil];

    protected override void Reset()
    {
        base.Reset();
        depth = 9;
    }

    protected override void OnPainted()
    {
        paint.Enabled = false;
        paintSR.Shader = sprDefMat;
        isWipe = true;
    }
}
