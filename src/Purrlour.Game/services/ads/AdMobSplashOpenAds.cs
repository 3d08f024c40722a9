namespace Purrlour.Game;

/// <summary>The place of an ad at start-up. None is shown: the boot goes on at once.</summary>
public sealed class AdMobSplashOpenAds : MonoSingleton<AdMobSplashOpenAds>
{
    public void InitAndSplashAds(CallBack? onSplashEnd) => onSplashEnd?.Invoke();
}
