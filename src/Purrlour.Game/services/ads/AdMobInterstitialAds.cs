namespace Purrlour.Game;

/// <summary>The place of a full-screen ad. None is shown: the caller goes on at once.</summary>
public sealed class AdMobInterstitialAds : MonoSingleton<AdMobInterstitialAds>
{
    /// <summary>Logged as an error, though it is only a trace for developers.</summary>
    public const string ShownMessage = "----出插屏";

    public int adsCount = 2;

    public void InitInterstitialAds(int count) => adsCount = count;

    public bool HaveLoadedAds() => true;

    public void ShowAds(CallBack? call = null)
    {
        Log.Error(ShownMessage);
        call?.Invoke();
    }

    public void ShowAds_FakeReward(CallBack? call = null)
    {
        Log.Error("----出插屏（假激励视频）");
        call?.Invoke();
    }
}
