using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Popstar;

/// <summary>
/// Four lipsticks on the table; one is hers. Dragged by its tip onto her mouth, hers ends the game, and any other goes
/// back while she pouts. The attendant's hand holds the lipstick while it is dragged.
/// </summary>
public sealed class Po_ChooseLipTool : Component
{
    public static readonly Vector3 HandOffset = new(-4.95f, 5.61f, 0);
    public static readonly Vector3 TipPoint = new(0, 1.38f, 0);
    public const string RightItem = "t3";
    public const float ReturnSeconds = 0.3f;

    public Action? onFin;
    public List<Node> options = [];
    public Dictionary<TouchItem, Vector3> touchOffset = [];
    public Dictionary<TouchItem, Vector3> initPos = [];
    public bool canTouch;
    public Collider hitCol = null!;
    public Po_LipsHand hand = null!;
    public bool isRight;

    private static Skeleton Cat => PopstarCat_Pre.instance!.anim2;

    /// <summary>She pouts; the items wait until she has.</summary>
    public void PlayWrong()
    {
        if (isRight)
            return;
        AudioManager.Instance.PlaySound(ps_8choose_wrong);
        canTouch = false;
        TrackEntry pout = Cat.Play("3_bukaixin");
        pout.Fade = 0.2f;
        pout.Completed += _ =>
        {
            if (isRight)
                return;
            canTouch = true;
            Cat.Play("3a", loop: true).Fade = 0.2f;
        };
    }

    protected override void OnStart()
    {
        hand = Node.Parent!.FindInChild<Po_LipsHand>("lipsHand");
        hitCol = Node.FindInChild<Collider>("hit");
        hitCol.Node.Show();
        canTouch = true;
        (options, touchOffset, initPos) = ([], [], []);
        for (int index = 0; index < 4; index++)
        {
            int toolIndex = index;
            var item = Node.FindInChild<TouchItem>("t" + (index + 1));
            ClearSlot(item);
            initPos[item] = item.localPos;
            options.Add(item.Node);
            item.MyOnTouchDown += () => OnItemDown(item, toolIndex);
            item.MyOnTouchDrag += () => OnItemDrag(item);
            item.MyOnTouchUp += () => OnItemUp(item);
        }
    }

    private static Node Picture(TouchItem item) => item.Node.Children[0];

    private static void ClearSlot(TouchItem item) => Cat.FindSlot(Picture(item).Name)!.Attachment = null;

    private void FollowItem(TouchItem item) => hand.Node.SetPosXY(item.pos.XY() - HandOffset.XY());

    private void OnItemDown(TouchItem item, int toolIndex)
    {
        if (!canTouch)
            return;
        AudioManager.Instance.PlaySound(ps_7choose_lipstick);
        ClearSlot(item);
        touchOffset[item] = item.pos - item.startTouchPos_W;
        Picture(item).Hide();
        hand.SetTool(toolIndex);
        hand.Node.KillTweens();
        FollowItem(item);
    }

    private void OnItemDrag(TouchItem item)
    {
        if (!canTouch || !touchOffset.TryGetValue(item, out Vector3 grab))
            return;
        item.Node.Position = (item.touchPos_W.XY() + grab.XY()).WithZ(-0.11f);
        FollowItem(item);
        Vector3 tip = item.Node.PointToWorld(TipPoint);
        if (!hitCol.Bounds.Contains_IgnoreZ(tip))
            return;

        TouchFrame.Instance.RemoveTouchItem_Up(item, isExecuteUp: false);
        if (item.Node.Name == RightItem)
        {
            isRight = true;
            item.SetCanTouch(false);
            canTouch = false;
            onFin?.Invoke();
            return;
        }

        // Nothing else may be taken while this one slides back: its release would be ignored, and its picture lost.
        canTouch = false;
        ReturnToTray(item).OnComplete(() =>
        {
            if (isRight)
                return;
            PutDown(item);
            PlayWrong();
        });
    }

    private void OnItemUp(TouchItem item)
    {
        if (!canTouch)
            return;
        ReturnToTray(item).OnComplete(() => PutDown(item));
    }

    private Tween ReturnToTray(TouchItem item) =>
        item.Node.TweenLocalPosition(initPos[item], ReturnSeconds).OnUpdate(() =>
        {
            if (!isRight)
                FollowItem(item);
        });

    private void PutDown(TouchItem item)
    {
        AudioManager.Instance.PlaySound(ps_set_mktool);
        hand.Node.TweenLocalY(-17, ReturnSeconds);
        Picture(item).Show();
        hand.HideAllTool();
    }
}
