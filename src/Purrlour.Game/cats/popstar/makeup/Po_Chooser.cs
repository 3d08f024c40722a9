using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Popstar;

/// <summary>
/// Four things on the table to drag onto her; one is hers. Hers ends the game, and any other goes back while she pouts,
/// with nothing to be taken until she has.
/// </summary>
public abstract class Po_Chooser : Component
{
    public const float ReturnSeconds = 0.3f;

    public Action? onFin;
    public Dictionary<TouchItem, Vector3> touchOffset = [];
    public Dictionary<TouchItem, Vector3> initPos = [];
    public bool canTouch;
    public Collider hitCol = null!;
    public bool isRight;

    /// <summary>The skeleton that she pouts on, her pout, and the clip she waits in.</summary>
    protected abstract (Skeleton Cat, string Pout, string Wait) Moods { get; }

    /// <summary>She pouts; the items wait until she has.</summary>
    public void PlayWrong()
    {
        if (isRight)
            return;
        AudioManager.Instance.PlaySound(ps_8choose_wrong);
        canTouch = false;
        (Skeleton cat, string pout, string wait) = Moods;
        TrackEntry pouting = cat.Play(pout);
        pouting.Fade = 0.2f;
        pouting.Completed += _ =>
        {
            if (isRight)
                return;
            canTouch = true;
            cat.Play(wait, loop: true).Fade = 0.2f;
        };
    }

    /// <summary>The four items, each with what it does when taken, dragged and let go.</summary>
    protected IEnumerable<(TouchItem Item, int Index)> TakeItems()
    {
        canTouch = true;
        (touchOffset, initPos) = ([], []);
        for (int index = 0; index < 4; index++)
        {
            var item = Node.FindInChild<TouchItem>("t" + (index + 1));
            initPos[item] = item.localPos;
            yield return (item, index);
        }
    }

    /// <summary>
    /// Whether an item let go should go back to the table: while items can be taken, or when it was already taken as
    /// another, dropped on her by a second finger, made her pout; left where it was, it would be lost.
    /// </summary>
    protected bool GoesBackWhenLetGo(TouchItem item) =>
        canTouch || (!isRight && touchOffset.ContainsKey(item) && item.localPos != initPos[item]);

    /// <summary>Whether the item has reached her, in which case it is let go, and the game ends or she pouts.</summary>
    protected bool Dropped(TouchItem item, Vector3 point, string rightItem, Func<Tween> goBack, Action afterWrong)
    {
        if (!hitCol.Bounds.Contains_IgnoreZ(point))
            return false;

        TouchFrame.Instance.RemoveTouchItem_Up(item, isExecuteUp: false);
        if (item.Node.Name == rightItem)
        {
            isRight = true;
            item.SetCanTouch(false);
            canTouch = false;
            onFin?.Invoke();
            return true;
        }

        // Nothing else may be taken while this one slides back: its release would be ignored, and it would be lost.
        canTouch = false;
        goBack().OnComplete(() =>
        {
            if (isRight)
                return;
            afterWrong();
            PlayWrong();
        });
        return true;
    }
}
