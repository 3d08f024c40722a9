using System.Collections.Immutable;

namespace Purrlour.Game;

/// <summary>The side-scrolling room in which a cat is chosen. It runs one visit at a time.</summary>
public sealed partial class HallRoom : RoomBase
{
    private const float PanSpeed = 15;

    /// <summary>The order in which the cats become selectable.</summary>
    public static readonly ImmutableArray<MiniGameType> catUnlockSequence = [.. CatInfo.All.Select(cat => cat.Type)];

    private static readonly WorldLocal<bool> isFirstEnterHallRoom = new(() => true);
    private static readonly WorldLocal<List<MiniGameType>> clickedMiniGame = new(() => []);

    /// <summary>The minutes of idling in the hall that are reported.</summary>
    private static readonly float[] analyticsTimes = [1, 2, 5];

    /// <summary>Raised after every visit, for the cat buttons.</summary>
    public Action? onRefreshUnlock;

    private float eventTimes;
    private int analyticsIdx;

    /// <summary>The cats that have been chosen since the launch.</summary>
    public static List<MiniGameType> ClickedMiniGame => clickedMiniGame.Value;

    public Node baseTf { get; private set; } = null!;

    public Canvas canvas { get; private set; } = null!;

    public UnlockHintPanel unlockHintPanel { get; private set; } = null!;

    public Box BackButton { get; private set; } = null!;

    private static Node Cam => SceneProperty.Instance.MainCam.Node;

    private bool needAnalytics => analyticsIdx < analyticsTimes.Length;

    public override void InitAll()
    {
        base.InitAll();
        canvas = Node.GetBelow<Canvas>()!;
        canvas.Camera = SceneProperty.Instance.MainCam;
        baseTf = Node.FindInChild("base");
        unlockHintPanel = canvas.Node.FindInChild<UnlockHintPanel>("unlockHintPanel");
        BackButton = canvas.Node.FindInChild<Box>("backBtn");
        BackButton.Node.Get<Button>()!.Clicked += CloseBtnClick;
        EventManager.Instance.Register(EventID.CloseLoading, OnCloseLoading);
        EventManager.Instance.Register(EventID.SaveRoomData_Before, SaveRoomData_Before);
    }

    public override void OnDele()
    {
        base.OnDele();
        EventManager.Instance.UnRegister(EventID.CloseLoading, OnCloseLoading);
        EventManager.Instance.UnRegister(EventID.SaveRoomData_Before, SaveRoomData_Before);
    }

    /// <summary>Ends the visit, or leaves for the start room when there is none.</summary>
    public void CloseBtnClick()
    {
        if (nowCatCare is null)
            DontDestory.Instance.LoadScene(RoomNameType.StartRoom, inOrOut: false);
        else
            Cover(onStart: AbandonVisit);
    }

    /// <summary>Pans to <see cref="MyGlobal.TargetCat"/>, with all input off meanwhile, or after the visit that is shown.</summary>
    /// <remarks>Input that is already off, as the opening keeps it while the hall rises, is left to whoever turned it
    /// off: given back at the end of a shorter pan, it let the player tap and drag a hall that was still rising.</remarks>
    public void FindTargetCat()
    {
        MiniGameBtn? button = baseTf.GetAllBelow<MiniGameBtn>().Find(cat => cat.miniGameType == MyGlobal.TargetCat);
        float half = SceneProperty.Instance.HalfScreenWidth_World;
        float target = MyHelper.ClampLowFirst(
            button?.this_Coll2D.Bounds.Center.X ?? 0,
            MyGlobal.Instance.leftRange!.Position.X + half,
            MyGlobal.Instance.rightDownRange!.Position.X - half);

        // The camera looks at a visit for as long as the hall is hidden behind it; the visit's end brings it here.
        if (nowCatCare is not null)
        {
            lastCamPosX = target;
            if (!baseTf.Active)
                return;
        }

        bool holdsInput = TouchFrame.Instance.allTouchCanUse;
        if (holdsInput)
            GameUI.Instance.AllowInput(false);
        Cam.TweenX(target, Math.Abs(target - Cam.Position.X) / PanSpeed, Ease.Linear)
            .Delay(0.5f)
            .OnComplete(() =>
            {
                if (holdsInput)
                    GameUI.Instance.AllowInput(true);
            });
    }

    public void SaveRoomData_Before()
    {
        Node.KillTweens();
        pos = Vector3.Zero;
        if (nowCatCare is not null)
            camPosX = lastCamPosX;
    }

    protected override void OnTick()
    {
        CountDwell();
        WatchIdle();
    }

    private void OnCloseLoading()
    {
        if (DontDestory.Instance.lastSceneName == RoomNameType.StartRoom)
        {
            MyFlurry.LogEvent("进入选择界面的次数");
            if (isFirstEnterHallRoom.Value)
                MyFlurry.LogEvent("第一次进选择界面");
            isFirstEnterHallRoom.Value = false;
        }

        if (MyGlobal.TargetCat != MiniGameType.none)
            FindTargetCat();
    }

    private void CountDwell()
    {
        if (!needAnalytics || nowCatCare is not null || UI_GalleryPanel.instance.Node.Active)
            return;

        eventTimes += DeltaTime;
        float minutes = analyticsTimes[analyticsIdx];
        if (eventTimes < minutes * 60)
            return;

        MyFlurry.LogEvent($"选择页面停留超过{minutes}分钟的人数");
        analyticsIdx++;
    }
}
