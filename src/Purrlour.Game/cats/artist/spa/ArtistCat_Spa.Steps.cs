namespace Purrlour.Game.Artist;

// What the steps share: the spacing of the screen, a tool's flights, and waiting for a tool or a swap.
public sealed partial class ArtistCat_Spa
{
    private static AudioManager Audio => AudioManager.Instance;

    private static float H => SceneProperty.Instance.HalfScreenHeight_World;

    private static float W => SceneProperty.Instance.HalfScreenWidth_World;

    private Node Find(string name) => Node.FindInChild(name);

    private T Find<T>(string name) where T : Component => Node.FindInChild<T>(name);

    /// <summary>Waits for the tool's work, its handler put beside any others.</summary>
    private static Wait WorkAdded(DragHand tool) => Steps.Raised(ref tool.onWorkFin);

    /// <summary>Waits for the tool's work, its handler taking the place of all others.</summary>
    private static Wait WorkAssigned(DragHand tool)
    {
        bool done = false;
        tool.onWorkFin = () => done = true;
        return Wait.Until(() => done);
    }

    /// <summary>Moves the tool home and waits a little longer than that takes.</summary>
    private static Wait Park(DragHand tool)
    {
        tool.Node.TweenLocalPosition(tool.showLPos, 0.5f, Ease.InOutSine);
        return Wait.Seconds(0.6f);
    }

    private Wait Swap(float showLY, float? showLX, float hideOffsetLY, float showScale)
    {
        bool swapped = false;
        SwitchClaw(showLY, showLX, hideOffsetLY, showScale, () => swapped = true);
        return Wait.Until(() => swapped);
    }

    /// <summary>A from-tween of a node's local y: it snaps there now and comes back to where it is.</summary>
    private static Tween RiseFrom(Node node, float y, float seconds, Ease ease, float delay = 0) =>
        node.TweenLocalY(y, seconds, ease).From().Delay(delay);

    /// <summary>Tweens a node's local y, and hides it when it gets there.</summary>
    private static Tween LeaveTo(Node node, float y, float seconds, Ease ease, float delay = 0) =>
        node.TweenLocalY(y, seconds, ease).Delay(delay).OnComplete(node.Hide);

    /// <summary>Takes a tool down and away by its world y, hides it and puts it back at its height.</summary>
    private static Tween FlyOut(DragHand tool, float y, float seconds = 0.8f) =>
        tool.Node.TweenY(y, seconds, Ease.InBack).OnComplete(() =>
        {
            tool.Node.Hide();
            tool.Node.SetLocalPosY(tool.showLPos.Y);
        });
}
