/*
 * ChangeOpenClose sets the state, plays the sound and starts the slide, while ShowState switches
 * the Opened and Closed nodes to match. OnStart finds the nodes, hooks up the click and applies
 * the initial state last, because ChangeOpenClose needs the drawer node.
 */
namespace Purrlour.Game;

/// <summary>A drawer that a click slides out and in. It is not saved.</summary>
public class OpenCloseDrawer : Component
{
    public bool isOpened;
    public Vector3 openStateLocalPos, closeStateLocalPos;
    public float duration = 0.2f;
    public SoundType openSound = SoundType.none;
    public SoundType closeSound = SoundType.none;

    private Tween? moveTween;
    private Node drawerObj = null!;
    private Node? opened_Obj, closed_Obj;

    /// <param name="isInit">Play no sound.</param>
    public virtual void ChangeOpenClose(bool isOpened, bool isInit)
    {
        this.isOpened = isOpened;
        // Otherwise a second click during a slide would leave two tweens moving the same node.
        moveTween?.Kill();
        if (!isInit)
            AudioManager.Instance.PlaySound(isOpened ? openSound : closeSound);

        // Opening shows the opened look as the slide starts; closing keeps it until the slide
        // ends.
        moveTween = drawerObj.TweenLocalPosition(isOpened ? openStateLocalPos : closeStateLocalPos, duration);
        if (isOpened)
            ShowState();
        else
            moveTween.OnComplete(ShowState);
    }

    protected override void OnStart()
    {
        drawerObj = Node.FindInChild("Drawer");
        (opened_Obj, closed_Obj) = (Node.FindInChild("Opened"), Node.FindInChild("Closed"));
        MyCollButton? button = Node.Get<MyCollButton>() ?? drawerObj.Get<MyCollButton>();
        button?.OnMouseClick += () => ChangeOpenClose(!isOpened, isInit: false);
        ChangeOpenClose(isOpened, isInit: true);
    }

    private void ShowState()
    {
        closed_Obj?.Active = !isOpened;
        opened_Obj?.Active = isOpened;
    }
}
