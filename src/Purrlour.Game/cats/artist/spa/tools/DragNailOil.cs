/*
 * Gives PolishBrush the layers and clips for the current nowNailType: yellow paints through
 * "yellowNails", and plays "7_2_huang" off a nail and "7_2_huang2" on one.
 */
namespace Purrlour.Game.Artist;

/// <summary>The brush of the coloured polish of the chosen design.</summary>
public sealed class DragNailOil : PolishBrush
{
    public string animName = "";

    protected override string ViewLayer => $"{ArtistCat_Spa.instance!.nowNailType}Nails";

    protected override string CountLayer => "paintCalcuNails";

    protected override string OffNailClip => animName;

    protected override string OnNailClip => animName + "2";

    public override void Reset2Def()
    {
        // Must be set before the base reset, which plays OffNailClip and so reads animName.
        animName = ArtistCat_Spa.instance!.nowNailType switch
        {
            NailType.yellow => "7_2_huang",
            NailType.pink => "7_2_fen",
            NailType.purple => "7_2_zi",
            _ => "7_2_lan",
        };
        base.Reset2Def();
    }

    protected override void OnClawDone(Node claw)
    {
        claw.FindInChild("bigDefNails").Hide();
        base.OnClawDone(claw);
    }
}
