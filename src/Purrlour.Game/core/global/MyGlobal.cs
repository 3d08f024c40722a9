/*
 * Tracks the active room's node and ends, starts music and lists the drop targets, all in answer
 * to events. OnCreate hands over the camera lookup and the first room; OnStart registers the
 * handlers, and OnDestroy removes them through the same list. After that, SetActiveRoom replaces
 * the room, DoneLoading picks the music and counts entries to SelectRoom, and the object events
 * add or remove targets.
 */
namespace Purrlour.Game;

/// <summary>Knows the active room and starts its music. The scene places it, and names the first room.</summary>
public sealed partial class MyGlobal : MonoSingleton<MyGlobal>
{
    private static readonly WorldLocal<MiniGameType> targetCat = new();
    private static readonly WorldLocal<List<IDragHitTar>> dragHitTars = new(() => []);

    /// <summary>
    /// Must be set before OnCreate, which reads it as the first room; OnSetActiveRoom leaves it
    /// unchanged.
    /// </summary>
    public RoomNameType activeRoomType;
    public Node? activeRoom_Tf;

    /// <summary>The ends of the active room, if it marks them.</summary>
    public Node? leftRange, rightDownRange;
    public bool showEndAnim;
    public Camera? referenceCamera;

    /// <summary>The cat that the gallery has asked the hall to bring into view.</summary>
    public static MiniGameType TargetCat
    {
        get => targetCat.Value;
        set => targetCat.Value = value;
    }

    public static List<IDragHitTar> AllDragHitTars => dragHitTars.Value;

    /// <summary>
    /// Kept once found; while the search finds nothing, each read searches again.
    /// </summary>
    public PointerRouter? eventSystem => field ??= World.Find<PointerRouter>();

    /// <summary>For tools that edit the scene: looks the reference camera up again.</summary>
    public void Reset() =>
        referenceCamera = World.Roots.FirstOrDefault(root => root.Name == "ReferenceCamera")?.Get<Camera>();

    public void ResetAllArms() { }

    protected override void OnCreate()
    {
        SceneProperty.Instance.SetMainCam_Func = () => Camera.Main;
        DontDestory.Instance.nextSceneName = activeRoomType;
    }

    protected override void OnStart()
    {
        ForEachHandler(EventManager.Instance.Register, EventManager.Instance.Register);
        this.ThisDelayFrameCall(1, MoveListenerToCamera);
    }

    protected override void OnDestroy() =>
        ForEachHandler(EventManager.Instance.UnRegister, EventManager.Instance.UnRegister);

    /// <summary>
    /// Serves both registering and unregistering, so a handler added here is also removed on
    /// destruction.
    /// </summary>
    private void ForEachHandler(Action<EventID, Action> plain, Action<EventID, Action<object?[]>> withArgs)
    {
        plain(EventID.SaveRoomData_Before, SaveRoomData_Before);
        plain(EventID.StartLoading, OnStartLoad);
        withArgs(EventID.DoneLoading, OnLoadDone);
        withArgs(EventID.SetActiveRoom, OnSetActiveRoom);
        withArgs(EventID.OnCreatObj, OnCreatObj);
        withArgs(EventID.OnCollectObj, OnDeleObj);
    }

    private static void MoveListenerToCamera()
    {
        Node listener = AudioManager.Instance.listenerCtrl.Node;
        listener.SetParent(SceneProperty.Instance.MainCam.Node);
        listener.LocalPosition = Vector3.Zero;
        // Must follow the local reset, since it sets the world depth: with the camera at (3, 1,
        // -10), the listener ends at (3, 1, 0).
        listener.SetPosZ(0);
    }

    private static void SaveRoomData_Before() { }

    private static void OnStartLoad() { }

    private static void OnLoadDone(object?[] args)
    {
        var room = (RoomNameType)args[0]!;
        if (ConfigManager.Instance.GetRoomProperty(room.ToString()) is { } property)
            PlayRoomMusic(property.bgSoundType);
        if (room == RoomNameType.SelectRoom)
            CountEntry();
    }

    private static void PlayRoomMusic(SoundType music)
    {
        AudioManager audio = AudioManager.Instance;
        bool isSilent = audio.musicAudioSource.Volume == 0;
        // At zero volume the music is played whatever it is; otherwise only when it differs from
        // the current music and the audio manager has it.
        if (isSilent || (music != audio.nowMusicType && audio.HaveSoundType(music)))
            audio.PlayMusic(music);
    }

    private static void CountEntry()
    {
        SaveManager.MyDataInfo data = SaveManager.Instance.DataInfo;
        data.GetInRoom++;
        // The count has already risen, so the first entry gives 1 and is not due, while the second
        // gives 2 and is.
        ReviewOnce(data.getInAppReviewList, 0, isDue: data.GetInRoom > 1);
        ReviewOnce(data.getInAppReviewList, 1, isDue: data.openGameTimes > 1);
    }

    private static void ReviewOnce(List<bool> given, int occasion, bool isDue)
    {
        // The list comes from the save file, which may have lost entries.
        while (given.Count <= occasion)
            given.Add(false);
        if (!isDue || given[occasion])
            return;

        InAppReview.Instance.Review();
        given[occasion] = true;
    }

    /// <summary>
    /// Except drops targets already listed and repeats among the new ones, so a repeated event adds
    /// nothing.
    /// </summary>
    private static void OnCreatObj(object?[] args) =>
        AllDragHitTars.AddRange([.. TargetsIn(args).Except(AllDragHitTars)]);

    private static void OnDeleObj(object?[] args) => AllDragHitTars.RemoveAll(TargetsIn(args).Contains);

    /// <summary>
    /// Needs a GoData with a node as the first argument. Inactive targets count, so hidden ones are
    /// listed and removed too.
    /// </summary>
    private static List<IDragHitTar> TargetsIn(object?[] args) =>
        ((GoData)args[0]!).obj!.GetAllBelow<IDragHitTar>(includeInactive: true);

    private void OnSetActiveRoom(object?[] args)
    {
        // A null node clears both ends as well, and Fit_InScene then applies no limits.
        activeRoom_Tf = ((GoData)args[0]!).obj;
        (leftRange, rightDownRange) = (activeRoom_Tf?.Child("Left"), activeRoom_Tf?.Child("Right"));
    }
}
