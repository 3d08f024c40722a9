namespace Purrlour.Game.Artist;

/// <summary>The brush of the clear top coat.</summary>
public sealed class DragShineNailOil : PolishBrush
{
    protected override string ViewLayer => "shineNails";

    protected override string CountLayer => "paintCalcuNails_2";

    protected override string OffNailClip => "9_2";

    protected override string OnNailClip => "9_3";
}
