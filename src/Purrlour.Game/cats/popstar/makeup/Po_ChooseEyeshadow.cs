using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Popstar;

/// <summary>Four pots of eyeshadow on the table; hers is the lilac one. A pot counts as given when its foot is on her face.</summary>
public sealed class Po_ChooseEyeshadow : Po_Chooser
{
    public const string RightItem = "t2";

    protected override (Skeleton Cat, string Pout, string Wait) Moods => (PopstarCat_Pre.instance!.anim, "4_bukaixin", "4a");

    protected override void OnStart()
    {
        hitCol = Node.FindInChild<Collider>("hit");
        foreach ((TouchItem item, _) in TakeItems())
        {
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
        Moods.Cat.FindSlot(item.Node.Children[0].Name)!.Attachment = null;
        touchOffset[item] = item.pos - item.startTouchPos_W;
    }

    private void OnItemDrag(TouchItem item)
    {
        if (!canTouch || !touchOffset.TryGetValue(item, out Vector3 grab))
            return;
        Vector3 point = (item.touchPos_W.XY() + grab.XY()).WithZ(-0.11f);
        item.Node.Position = point;
        // Tested at the target's own depth, so only x and y count.
        Dropped(item, point, RightItem, () => item.Node.TweenLocalPosition(initPos[item], ReturnSeconds), () => { });
    }

    private void OnItemUp(TouchItem item)
    {
        if (GoesBackWhenLetGo(item))
            item.Node.TweenLocalPosition(initPos[item], ReturnSeconds);
    }
}
