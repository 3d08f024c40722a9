/*
 * Runs the boot as one routine: it applies the saved sound and window settings, starts the
 * slideshow, waits for the splash ad to close and then asks the save manager to read the data. The
 * slideshow and the ad run side by side; isAllowCreatStartRoom, set when the slideshow ends, is
 * the condition handed to that read. OpenFirstRoom, handed over with it, announces the end of
 * loading and removes the slideshow and this component.
 */
namespace Purrlour.Game;

/// <summary>The boot: applies the settings, plays the slideshow and builds the first room behind it.</summary>
public sealed class Start_Anim : Component
{
    /// <summary>
    /// Height over width, as in 1080 / 1920. A 4:3 screen gives 0.75 / 0.5625, so FitScreen
    /// multiplies the half height by 1.33; a wider screen keeps a factor of 1.
    /// </summary>
    private const float DesignAspect = 0.5625f;

    public Canvas upCanvas = null!;

    private bool isAllowCreatStartRoom;

    public Vector2 GetHalfScreenWH_W()
    {
        Camera camera = SceneProperty.Instance.MainCam;
        // The view's corner less its centre gives half the width and half the height in world
        // units.
        Vector2 half = camera.ViewToWorld(Vector2.One) - camera.ViewToWorld(new Vector2(0.5f));
        Log.Info($"{half}");
        return half;
    }

    /// <summary>Widens the view of this node's camera on a screen that is taller than the design's.</summary>
    public void FitScreen() =>
        Node.Get<Camera>()?.HalfHeight *= Math.Max(1, Screen.Size.Y / Screen.Size.X / DesignAspect);

    protected override void OnStart() => StartRoutine(Boot());

    private IEnumerator<Wait> Boot()
    {
        SceneProperty.Instance.SetMainCam_Func = () => Camera.Main;
        SaveManager.MyDataInfo settings = SaveManager.Instance.DataInfo;
        settings.openGameTimes++;
        AudioManager.Instance.ChangeMusicVolume(settings.isMusic ? 1 : 0);
        AudioManager.Instance.ChangeSoundVolume(settings.isSound ? 1 : 0);
        AudioManager.Instance.PlayMusic(SoundType.startRoom_bg);
        DisplayMode.Apply(settings.isWindowed);

        // Subscribed before the slideshow starts, so that its end cannot be missed.
        PlaySpr.instance!.onFin += () => isAllowCreatStartRoom = true;
        PlaySpr.instance.DoPlaySprs();
        upCanvas.Enabled = false;

        MyFlurry.Instance.InitFirebase();
        AdMobInterstitialAds.Instance.adsCount = AdMobRewardedAds.Instance.adsCount = 1;
        bool isSplashClose = false;
        AdMobSplashOpenAds.Instance.InitAndSplashAds(() => isSplashClose = true);
        yield return Wait.Until(() => isSplashClose);

        MyVersionChecker.CheckVersion();
        SaveManager.Instance.ReadData(isReadAllData: false, isAsync: false, () => isAllowCreatStartRoom, OpenFirstRoom);
    }

    private void OpenFirstRoom()
    {
        EventManager.Instance.Send(EventID.DoneLoading, MyGlobal.Instance.activeRoomType);
        EventManager.Instance.Send(EventID.CloseLoading, MyGlobal.Instance.activeRoomType);
        PlaySpr.instance?.Node.Destroy();
        upCanvas.Enabled = true;
        Destroy();
    }
}
