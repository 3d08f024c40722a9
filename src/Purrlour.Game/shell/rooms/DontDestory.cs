namespace Purrlour.Game;

/// <summary>The navigator: moves between rooms behind the loading screen. It also holds shared operations.</summary>
public sealed partial class DontDestory : MonoSingleton<DontDestory>
{
    private const float UncoverSeconds = 0.5f;

    /// <summary>The rooms that led here.</summary>
    public readonly Stack<RoomNameType> sceneNameLayer = [];
    public RoomNameType lastSceneName;
    public RoomNameType nextSceneName;

    private float progress;
    private bool allowClose;

    /// <summary>Saves and removes the active room, and builds another.</summary>
    /// <param name="nextRoomName">When going out, <see cref="RoomNameType.None"/> means the room that led here.</param>
    /// <param name="inOrOut">True goes in, false goes out.</param>
    public void LoadScene(RoomNameType nextRoomName, bool inOrOut)
    {
        if (TryAim(nextRoomName, inOrOut))
            ShowLoading();
    }

    /// <summary>Goes into a room, then forgets the rooms that came after the selection room.</summary>
    public void ReInRoom(RoomNameType nextSceneName, bool inOrOut)
    {
        LoadScene(nextSceneName, inOrOut: true);
        while (sceneNameLayer.Contains(RoomNameType.SelectRoom) && sceneNameLayer.Peek() != RoomNameType.SelectRoom)
            sceneNameLayer.Pop();
    }

    /// <summary>Changes rooms without saving: the room that is left waits, hidden, until the way out.</summary>
    public void LoadMiniGame(RoomNameType nextRoomName, bool inOrOut)
    {
        if (!TryAim(nextRoomName, inOrOut))
            return;

        Cover(() =>
        {
            ReleaseSounds();
            if (inOrOut)
                EnterMiniGame();
            else
                LeaveMiniGame();
        });
    }

    // The log file is begun as the scene is made, so that it has what the boot meets: a damaged save, a language file.
    protected override void OnCreate() => Node.AddOrGetComponent<MyLogSave>();

    protected override void OnStart() =>
        EventManager.Instance.PreRegister(EventID.onRefreshLanguage, RefreshLanguage);

    private static void ReleaseSounds()
    {
        AudioManager.Instance.StopAllSound();
        AudioManager.Instance.ReleaseClip();
    }

    /// <summary>Chooses the next room and keeps the stack. False when a change is under way already.</summary>
    private bool TryAim(RoomNameType nextRoomName, bool inOrOut)
    {
        // A change that the loading screen refuses must not redirect the one that is under way.
        if (Loading.Instance.RefusesRequest())
            return false;

        lastSceneName = MyGlobal.Instance.activeRoomType;
        nextSceneName = nextRoomName;
        if (inOrOut)
        {
            sceneNameLayer.Push(lastSceneName);
        }
        else if (nextRoomName == RoomNameType.None)
        {
            nextSceneName = sceneNameLayer.Pop();
            Log.Info(nextSceneName.ToString());
        }
        else
        {
            sceneNameLayer.TryPop(out _);
        }

        return true;
    }

    private void ShowLoading()
    {
        ReleaseSounds();
        Cover(() => SaveManager.Instance.SaveData(isDeleRoom: true, ReadNextRoom));
    }

    private void Cover(Action change)
    {
        (progress, allowClose) = (0, false);
        Loading.Instance.Load_ByProgress(() => progress, Loading.UsualSpeeds, Begin, Uncover, () => allowClose);

        void Begin()
        {
            TouchFrame.Instance.ForceUpAllFinger();
            TouchFrame.Instance.allTouchCanUse = false;
            EventManager.Instance.Send(EventID.StartLoading);
            progress = 0.2f;
            change();
        }
    }

    private void Uncover()
    {
        EventManager.Instance.Send(EventID.DoneLoading, nextSceneName);
        this.DelayCall(UncoverSeconds, () =>
        {
            TouchFrame.Instance.allTouchCanUse = true;
            EventManager.Instance.Send(EventID.CloseLoading, nextSceneName);
            allowClose = true;
        });
    }

    private void ReadNextRoom()
    {
        progress = 0.6f;
        MyGlobal.Instance.activeRoomType = nextSceneName;
        SaveManager.Instance.ReadData(!SaveManager.Instance.isReadedCommonData, isAsync: true, () => { progress = 1; });
    }

    private void EnterMiniGame()
    {
        MyGlobal.Instance.activeRoom_Tf?.Hide();
        RoomBase.Instance = null;
        ReadNextRoom();
    }

    private void LeaveMiniGame()
    {
        if (RoomBase.Instance is { } miniGame)
            SpawnManager.Instance.MyDestory(miniGame, isReal: true);

        MyGlobal.Instance.activeRoomType = nextSceneName;
        string name = nextSceneName.ToString();
        if (World.FindAll<RoomBase>(includeInactive: true).Find(room => room.Node.Name == name) is { } waiting)
            EventManager.Instance.Send(EventID.SetActiveRoom, new GoData(waiting.saveEntity.id.baseId, waiting.Node));
        MyGlobal.Instance.activeRoom_Tf?.Show();
        progress = 1;
    }
}
