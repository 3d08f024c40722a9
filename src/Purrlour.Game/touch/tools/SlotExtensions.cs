namespace Purrlour.Game;

/// <summary>What tools do to the slots of the skeleton that they work on.</summary>
public static class SlotExtensions
{
    /// <summary>Gives a slot an opacity, which lasts across clips.</summary>
    public static void FadeSlot(this Skeleton skeleton, string slot, float alpha) =>
        skeleton.FindSlot(slot)!.Color = Color.White.WithAlpha(alpha);
}
