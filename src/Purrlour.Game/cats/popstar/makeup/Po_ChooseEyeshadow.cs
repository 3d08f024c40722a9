using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Popstar;

/// <summary>
/// Four pots of eyeshadow on the table; one is hers. Dropped on her face, hers ends the game, and any other goes back
/// while she pouts.
/// </summary>
public sealed class Po_ChooseEyeshadow : Component
{
    public const string RightItem = "t2";
    public const float ReturnSeconds = 0.3f;

    public Action? onFin;
    public Dictionary<TouchItem, Vector3> touchOffset = [];
    public Dictionary<TouchItem, Vector3> initPos = [];
    public bool canTouch;
    public Collider hitCol = null!;
    public bool isRight;

    private static Skeleton Cat => PopstarCat_Pre.instance!.anim;

    /// <summary>She pouts; the items wait until she has.</summary>
    public void PlayWrong()
    {
        if (isRight)
            return;
        AudioManager.Instance.PlaySound(ps_8choose_wrong);
        canTouch = false;
        TrackEntry pout = Cat.Play("4_bukaixin");
        pout.Fade = 0.2f;
        pout.Completed += _ =>
        {
            if (isRight)
                return;
            canTouch = true;
            Cat.Play("4a", loop: true).Fade = 0.2f;
        };
    }

    protected override void OnStart()
    {
        hitCol = Node.FindInChild<Collider>("hit");
        canTouch = true;
        (touchOffset, initPos) = ([], []);
        for (int index = 1; index <= 4; index++)
        {
            var item = Node.FindInChild<TouchItem>("t" + index);
            initPos[item] = item.localPos;
            item.MyOnTouchDown += () => OnItemDown(item);
            item.MyOnTouchDrag += () => OnItemDrag(item);
            item.MyOnTouchUp += () => OnItemUp(item);
        }
    }

    private void OnItemDown(TouchItem item)
    {
        if (!canTouch)
            return;
        AudioManager.Instance.PlaySound(ps_7choose_lipstick);
        Cat.FindSlot(item.Node.Children[0].Name)!.Attachment = null;
        touchOffset[item] = item.pos - item.startTouchPos_W;
    }

    private void OnItemDrag(TouchItem item)
    {
        if (!canTouch || !touchOffset.TryGetValue(item, out Vector3 grab))
            return;
        Vector3 point = (item.touchPos_W.XY() + grab.XY()).WithZ(-0.11f);
        item.Node.Position = point;
        // Tested at the target's own depth, so only x and y count.
        if (!hitCol.Bounds.Contains_IgnoreZ(point))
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

        // Nothing else may be taken while this one slides back, as with the lipsticks.
        canTouch = false;
        item.Node.TweenLocalPosition(initPos[item], ReturnSeconds).OnComplete(PlayWrong);
    }

    private void OnItemUp(TouchItem item)
    {
        if (canTouch)
            item.Node.TweenLocalPosition(initPos[item], ReturnSeconds);
    }
}
