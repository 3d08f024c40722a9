namespace Purrlour.Game;

/// <summary>Where achievements would be reported to a store. The game is in none, so nothing is kept.</summary>
public sealed class AchievementManager : MonoSingleton<AchievementManager>
{
    public void StoreAchievement(Achievement achievement) { }
}
