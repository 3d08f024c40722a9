namespace Purrlour.Game.Fisher;

/// <summary>The dropper bottle again, for the spots of the close-up nose; its drops all sound alike.</summary>
public sealed class Fi_NoseOilHand : Fi_OilDrop
{
    protected override Node SeatsHolder => FisherCat_Spa.instance!.noseTf;

    protected override SoundType DropSound => SoundType.d47_dropOil1;
}
