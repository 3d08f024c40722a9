namespace Purrlour.Game;

/// <summary>Where a store's review prompt would be requested.</summary>
public sealed class InAppReview : MonoSingleton<InAppReview>
{
    public void Review() => Log.Info("InAppReview Success");
}
