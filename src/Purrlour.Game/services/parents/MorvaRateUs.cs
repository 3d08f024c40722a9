namespace Purrlour.Game.TRVM;

/// <summary>The parents' kit's own rate button, which only logs its click.</summary>
public sealed class MorvaRateUs : Component, IPressTarget
{
    void IPressTarget.OnClick(PointerEvent e) => Log.Info("clicked");
}
