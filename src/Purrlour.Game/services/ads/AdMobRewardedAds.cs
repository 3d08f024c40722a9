namespace Purrlour.Game;

/// <summary>The place of a rewarded video. None is shown: the reward is granted at once.</summary>
public sealed class AdMobRewardedAds : MonoSingleton<AdMobRewardedAds>
{
    public int adsCount = 2;

    public void InitRewardAds(int count) => adsCount = count;

    public void ShowAds(CallBack? call = null) => ShowAds(_ => call?.Invoke());

    public void ShowAds(CallBack<bool>? call)
    {
        Log.Error("----出激励视频");
        call?.Invoke(true);
    }
}
