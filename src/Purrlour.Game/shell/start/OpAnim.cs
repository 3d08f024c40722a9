using static Purrlour.Game.SoundType;

namespace Purrlour.Game;

/// <summary>The opening: five clips, shown once, behind which the start room gives way to the hall.</summary>
public sealed class OpAnim : BasicEntity
{
    public const int ConfigId = 5003;

    private const float SlideSeconds = 3;

    public readonly List<int> opSoundList = [];
    public int jumpAudioId;

    private Skeleton preSkAnim = null!;
    private Routine? playPreAnimCoro;
    private bool isLoadedFin, isAllowDoneLoading;

    private static float Edge => SceneProperty.Instance.HalfScreenHeight_World;

    private static HallRoom? Hall => RoomBase.Instance as HallRoom;

    public override void InitAll() => preSkAnim = Node.GetBelow<Skeleton>()!;

    public void PlayOpAnim() => playPreAnimCoro = CoroutineUtils.StartCoroutine_z(PlayOpAnim_IE());

    /// <summary>A shorter opening, about a gift, for a skeleton with the clip "moren". Nothing starts it.</summary>
    public void PlayPreAnim()
    {
        StopAllRoutines();
        AudioManager.Instance.StopSound(jumpAudioId);
        CoroutineUtils.StopCorounine_z(playPreAnimCoro);
        playPreAnimCoro = CoroutineUtils.StartCoroutine_z(PlayPreAnim_IE());
    }

    /// <summary>Changes from the active room to the hall without the loading screen.</summary>
    /// <param name="onLoadFin">Called when the hall's entities are being created.</param>
    /// <param name="allowDoneLoading">Holds back the announcement of the room.</param>
    public IEnumerator<Wait> LoadHallRoom(Action onLoadFin, Func<bool> allowDoneLoading)
    {
        (DontDestory navigator, SaveManager saves) = (DontDestory.Instance, SaveManager.Instance);
        (navigator.lastSceneName, navigator.nextSceneName) = (MyGlobal.Instance.activeRoomType, RoomNameType.HallRoom);
        navigator.sceneNameLayer.Push(navigator.lastSceneName);
        saves.DataInfo.watchedOPAnim = true;
        yield return Wait.NextFrame;

        EventManager.Instance.Send(EventID.StartLoading);
        saves.SaveData(isDeleRoom: true, () => MyGlobal.Instance.activeRoomType = RoomNameType.HallRoom);
        yield return Wait.Until(() => MyGlobal.Instance.activeRoomType == RoomNameType.HallRoom);
        yield return Wait.NextFrame;

        bool arrived = false;
        saves.ReadData(!saves.isReadedCommonData, isAsync: true, RoomNameType.HallRoom, AllowCreation);
        yield return Wait.Until(() => arrived);
        yield return Wait.NextFrame;

        onLoadFin();
        yield return Wait.Until(allowDoneLoading);

        EventManager.Instance.Send(EventID.DoneLoading, RoomNameType.HallRoom);
        yield return Wait.NextFrame;

        EventManager.Instance.Send(EventID.CloseLoading, RoomNameType.HallRoom);

        // The reader asks once it has loaded the templates.
        bool AllowCreation()
        {
            arrived = true;
            return true;
        }
    }

    // The hall is built behind the clips, and moves the camera to wherever it was left.
    protected override void OnLateTick() => Node.SetPosX(SceneProperty.Instance.camPos.X);

    private IEnumerator<Wait> PlayOpAnim_IE()
    {
        foreach (Visual layer in (Visual[])[Node.FindInChild<Sprite>("bg"), preSkAnim])
        {
            layer.Alpha = 0;
            layer.TweenAlpha(1, 1, Ease.Linear);
        }

        TrackEntry first = preSkAnim.CutTo("1");
        first.TimeScale = 0;
        yield return Wait.Seconds(1);

        AudioManager.Instance.PlaySound(op_openDoor, delay: 1);
        first.TimeScale = 1;

        // Drawn behind the clips, which cover it whole, the hall would double the cost of every frame, and the frame
        // that first drew it would wait for its art: it is hidden as it is made, until the last clip ends.
        EventManager.Instance.Register(EventID.OnCreatObj, HideHallAsItIsMade);
        BeginChange();
        yield return first;

        Hall?.baseTf.Hide();
        yield return preSkAnim.CutTo(
            "2", (op_putStuff_2, 1.33f), (op_putStuff_3, 3.33f), (op_putStuff_1, 5.43f), (op_putStuff_4, 7.53f));
        yield return preSkAnim.CutTo("3", (op_putPlanter, 0.767f), (op_waterSlider, 5.87f));
        yield return preSkAnim.CutTo("4", (op_wipGlass, 0.867f));

        // The hall shows as the last clip ends. Its art, let go while it was hidden, is made ready behind that clip.
        if (Hall is { } hall)
            hall.baseTf.KeepsArtReady = true;
        yield return preSkAnim.CutTo("5", (op_flipSign, 0.83f), (op_signBuling, 1.9f), (op_catHappy, 7.93f));

        MyFlurry.LogEvent("看完片头动画的次数");
        while (Hall is null)
            yield return Wait.NextFrame;

        float below = -11 - Edge;
        Node.TweenLocalY(below, SlideSeconds, Ease.Linear);
        Hall.baseTf.Show();
        Hall.BackButton.Node.Hide();
        yield return Hall.Node.TweenLocalY(below, SlideSeconds, Ease.Linear);
        yield return Wait.For(HandOver(hall => hall.TweenLocalY(0, SlideSeconds, Ease.Linear)));
    }

    public override void OnDele()
    {
        base.OnDele();
        EventManager.Instance.UnRegister(EventID.OnCreatObj, HideHallAsItIsMade);
    }

    private void HideHallAsItIsMade(object?[] args)
    {
        if (args is not [GoData { entityBase: HallRoom hall }, ..])
            return;

        hall.baseTf.Hide();
        EventManager.Instance.UnRegister(EventID.OnCreatObj, HideHallAsItIsMade);
    }

    private IEnumerator<Wait> PlayPreAnim_IE()
    {
        BeginChange();
        TrackEntry clip = preSkAnim.Play("moren");
        (SoundType Sound, float Delay)[] cues =
        [
            (op_giftJump, 0.33f), (op_catCurious, 0.8f), (op_giftJump, 3.7f),
            (op_walkToGift, 4.4f), (op_openGift, 7.13f), (op_catCheer, 9.5f),
        ];
        foreach ((SoundType sound, float delay) in cues)
            opSoundList.Add(AudioManager.Instance.PlaySound(sound, delay));
        yield return clip;
        yield return Node.TweenLocalY(-8 - Edge, 1.5f, Ease.Linear);
        yield return Wait.For(HandOver(hall => hall.TweenLocalY(-9 - Edge, 1.5f, Ease.Linear).From()));
    }

    private void BeginChange()
    {
        GameUI.Instance.AllowInput(false);
        (isLoadedFin, isAllowDoneLoading) = (false, false);
        CoroutineUtils.StartCoroutine_z(LoadHallRoom(() => isLoadedFin = true, () => isAllowDoneLoading));
    }

    /// <summary>Once the opening has slid away: announces the hall, raises it, and gives the input back.</summary>
    private IEnumerator<Wait> HandOver(Func<Node, Tween> raiseHall)
    {
        yield return Wait.Seconds(0.5f);
        yield return Wait.Until(() => isLoadedFin);

        isAllowDoneLoading = true;
        Node.Hide();
        Box back = Hall!.BackButton;
        back.Node.Hide();
        yield return raiseHall(Hall.Node);

        back.Node.Show();
        GameUI.Instance.AllowInput(true);
        yield return back.TweenY(280, 0.6f, Ease.OutBack).From();

        SpawnManager.Instance.MyDestory(this);
    }
}
