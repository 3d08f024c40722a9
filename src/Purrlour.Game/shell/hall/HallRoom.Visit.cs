namespace Purrlour.Game;

public sealed partial class HallRoom
{
    private const float IdleSeconds = 60;

    /// <summary>The cat whose visit has begun and whose exit has not been reported yet.</summary>
    private CatInfo? guest;
    private float lastCamPosX;
    private float lastActive;
    private bool needCheck;

    /// <summary>The controller of the visit that runs, if one does.</summary>
    public CatCareBase? nowCatCare
    {
        get => field.IsAlive() ? field : null;
        private set;
    }

    /// <summary>Starts a visit behind the loading screen.</summary>
    public void CreatCatCare(MiniGameType type)
    {
        if (CatInfo.Of(type) is not { } cat)
        {
            Log.Error($"{type} is no cat");
            return;
        }

        // A visit that the loading screen refuses must not park the camera or open a timer.
        if (Loading.Instance.RefusesRequest())
            return;

        // What the last visit still has pending would bring the hall back in the middle of this one.
        StopAllRoutines();
        guest = cat;
        MyFlurry.LogEvent($"{cat.Word}进入的人数");
        MyFlurry.StartTime($"{cat.Word}的时长");
        MoveCam.Instance.SetCanUse(false);
        unlockHintPanel.ForceHidePanel();
        lastCamPosX = Cam.Position.X;
        Cam.KillTweens();
        Cam.SetPosX(0);
        Cover(onStart: () => MakeBehindCover(cat), onFinished: () => Spawn(cat));
    }

    public IEnumerator<Wait> DecShowThanks()
    {
        yield return Wait.Seconds(1);
        MoveCam.Instance.SetCanUse(true);
    }

    /// <summary>Plays the gardener and the artist in turn, for ever.</summary>
    public IEnumerator<Wait> Test_CircleCatCare()
    {
        while (true)
        {
            yield return PlayAlone(MiniGameType.GardenerCat);
            yield return PlayAlone(MiniGameType.ArtistCat);
        }

        Wait PlayAlone(MiniGameType type)
        {
            bool finished = false;
            var controller = SpawnManager.Instance.CreateObject_Temp<CatCareBase>(CatInfo.Of(type)!.ControllerId, Node);
            controller.onFin = () => finished = true;
            return Wait.Until(() => finished);
        }
    }

    /// <summary>Runs the loading screen for as long as its bar takes to fill.</summary>
    private static void Cover(Action? onStart = null, Action? onFinished = null) =>
        Loading.Instance.Load_ByProgress(() => 1, Loading.UsualSpeeds, onStart, onFinished, allowClose: () => true);

    /// <summary>None when the cat has no row, no template, or a template that is no controller.</summary>
    private static CatCareBase? CreateController(CatInfo cat)
    {
        try
        {
            IEntityBase entity = SpawnManager.Instance.CreateObject_Temp(cat.ControllerId).entityBase!;
            if (entity is CatCareBase controller)
                return controller;

            SpawnManager.Instance.MyDestory(entity, isReal: true);
        }
        catch (Exception e) when (e is KeyNotFoundException or ContentException)
        {
            // The spawner has logged what is missing.
        }

        return null;
    }

    /// <summary>
    /// Makes the controller hidden while the loading screen covers the hall. Nothing of it starts until it is shown,
    /// but what it makes hidden meanwhile, such as its opening stage, has its art prepared behind the screen.
    /// </summary>
    private void MakeBehindCover(CatInfo cat)
    {
        DestroyController();
        nowCatCare = CreateController(cat);
        nowCatCare?.Node.Hide();
    }

    private void Spawn(CatInfo cat)
    {
        baseTf.Hide();
        nowCatCare?.Node.Show();
        if (nowCatCare is null)
        {
            Log.Warning($"{cat.Type} cannot be visited: config id {cat.ControllerId} gives no controller");
            AbandonVisit();
            return;
        }

        SetCursor.instance?.ChangeCursorType(isCatCursor: false);
        (needCheck, lastActive) = (true, World.Clock.Time);
        nowCatCare.toReadyLofi += () => UI_GalleryPanel.instance.KeepSceneReady(cat.Type);
        nowCatCare.toShowLofi += () => ShowLofi(cat);
        nowCatCare.onFin += FinishVisit;
    }

    private void ShowLofi(CatInfo cat)
    {
        if (!CatInfo.IsPlayed(cat.Type))
        {
            SaveManager.Instance.DataInfo.playedMiniGame.Add(cat.Type);
            SaveManager.Instance.SaveMyDataInfo();
        }

        ReportExit();
        MyFlurry.LogEvent($"{cat.Word}跳转lofi的次数");
        UI_GalleryPanel.instance.Show(cat.Type);
        this.ThisDelayCall(2, () =>
        {
            AchievementManager.Instance.StoreAchievement(cat.Achievement);
            baseTf.Show();
            StartRoutine(DecShowThanks());
        });
    }

    private void FinishVisit()
    {
        ReturnToIdle();
        DestroyController();
    }

    private void AbandonVisit()
    {
        ReportExit();
        UI_GalleryPanel.instance.LetGoReadyScenes();
        DestroyController();
        AudioManager.Instance.StopAllSound();
        AudioManager.Instance.PlayMusic(SoundType.startRoom_bg);
        baseTf.Show();
        GameUI.Instance.AllowInput(true);
        ReturnToIdle();
        DontDestory.Instance.PlayClickSound();
    }

    private void ReturnToIdle()
    {
        needCheck = false;
        Cam.SetPosX(lastCamPosX);
        MoveCam.Instance.SetCanUse(true);
        SetCursor.instance?.ChangeCursorType(isCatCursor: true);
        onRefreshUnlock?.Invoke();
    }

    private void ReportExit()
    {
        if (guest is null)
            return;

        MyFlurry.LogEvent($"{guest.Word}退出的人数");
        MyFlurry.EndTime($"{guest.Word}的时长");
        guest = null;
    }

    private void DestroyController()
    {
        if (nowCatCare is not null)
            SpawnManager.Instance.MyDestory(nowCatCare, isReal: true);
    }

    private void WatchIdle()
    {
        if (!World.Input.Touches.IsEmpty)
            lastActive = World.Clock.Time;
        if (needCheck && World.Clock.Time - lastActive > IdleSeconds)
        {
            needCheck = false;
            AchievementManager.Instance.StoreAchievement(Achievement.ACH_Idle_1min);
        }
    }
}
