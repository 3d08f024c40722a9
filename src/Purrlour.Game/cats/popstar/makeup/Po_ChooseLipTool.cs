/*
 * Each lipstick is a touch item that is moved by the finger, while one shared hand follows it and
 * shows the matching tool in place of the item's own picture. Every drag step hands the tip to the
 * base class's drop test, which ends the game for the right lipstick or slides a wrong one back
 * and makes her pout. A plain release slides it back without the pout.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Popstar;

/// <summary>
/// Four lipsticks on the table; hers is the pink one. A lipstick counts as given when its tip reaches her mouth, and the
/// attendant's hand holds it while it is dragged.
/// </summary>
public sealed class Po_ChooseLipTool : Po_Chooser
{
    /// <summary>
    /// Where the item lies from the hand, so the hand sits at the item minus this: an item at (0,
    /// 0) puts it at (4.95, -5.61).
    /// </summary>
    public static readonly Vector3 HandOffset = new(-4.95f, 5.61f, 0);
    public static readonly Vector3 TipPoint = new(0, 1.38f, 0);
    public const string RightItem = "t3";

    public List<Node> options = [];
    public Po_LipsHand hand = null!;

    protected override (Skeleton Cat, string Pout, string Wait) Moods => (Cat, "3_bukaixin", "3a");

    private static Skeleton Cat => PopstarCat_Pre.instance!.anim2;

    protected override void OnStart()
    {
        hand = Node.Parent!.FindInChild<Po_LipsHand>("lipsHand");
        hitCol = Node.FindInChild<Collider>("hit");
        hitCol.Node.Show();
        options = [];
        // Running through the items also enables touch and records each home position; indexes
        // start at 0, so "t3" shows tool 2.
        foreach ((TouchItem item, int toolIndex) in TakeItems())
        {
            ClearSlot(item);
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
        // Keeps the grabbed spot under the finger, and lets the drag handler accept this item.
        touchOffset[item] = item.pos - item.startTouchPos_W;
        Picture(item).Hide();
        hand.SetTool(toolIndex);
        // Stops a put-down slide still running, which would pull the hand off the new item.
        hand.Node.KillTweens();
        FollowItem(item);
    }

    private void OnItemDrag(TouchItem item)
    {
        if (!canTouch || !touchOffset.TryGetValue(item, out Vector3 grab))
            return;
        item.Node.Position = (item.touchPos_W.XY() + grab.XY()).WithZ(-0.11f);
        FollowItem(item);
        Dropped(item, item.Node.PointToWorld(TipPoint), RightItem, () => ReturnToTray(item), () => PutDown(item));
    }

    private void OnItemUp(TouchItem item)
    {
        if (GoesBackWhenLetGo(item))
            ReturnToTray(item).OnComplete(() => PutDown(item));
    }

    private Tween ReturnToTray(TouchItem item) =>
        item.Node.TweenLocalPosition(initPos[item], ReturnSeconds).OnUpdate(() =>
        {
            // Once the right lipstick is given, an item still sliding back must not move the hand.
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
