namespace Purrlour.Game;

public sealed partial class UI_GalleryPanel
{
    /// <summary>The real time at which the gallery was last shown.</summary>
    private float startStamp;

    /// <summary>Whether a stay in the overview is being timed.</summary>
    private bool eventStarted;

    /// <summary>The seconds of that stay, up to <see cref="lastStamp"/> and without those spent in scenes.</summary>
    private float times;
    private float lastStamp;

    /// <summary>Begins a stretch in the overview; the first begins the stay.</summary>
    public void StartTime()
    {
        lastStamp = World.Clock.Time;
        if (eventStarted)
            return;

        MyFlurry.LogEvent("lofi画廊进入的人数");
        (eventStarted, times) = (true, 0);
    }

    /// <summary>Ends a stretch in the overview.</summary>
    public void PauseTime()
    {
        times += World.Clock.Time - lastStamp;
        lastStamp = World.Clock.Time;
    }

    private void CountStay()
    {
        if (eventStarted)
        {
            PauseTime();
            MyFlurry.LogEvent("lofi画廊退出的人数");
            MyFlurry.LogTime("lofi画廊的时长", times);
        }

        SaveManager.MyDataInfo data = SaveManager.Instance.DataInfo;
        data.lofiTimes += World.Clock.RealTime - startStamp;
        if (data.lofiTimes >= 15 * 60)
            AchievementManager.Instance.StoreAchievement(Achievement.ACH_Lofi_15mins);
        if (data.lofiTimes >= 60 * 60)
            AchievementManager.Instance.StoreAchievement(Achievement.ACH_Lofi_60mins);
    }
}
