namespace Purrlour.Game;

/// <summary>The base of the pop-up panels. A hidden panel is pooled, and keeps its fields and its wiring.</summary>
public class UIBase : BasicEntity
{
    private Node? panelTf;
    private Vector3 panelDefScale;
    private Tween? panelScaleTween;

    public UIPanelEnum panelType { get; set; }

    public override void InitAll()
    {
        panelTf = Node.FindInChild("panel");
        panelDefScale = panelTf?.LocalScale ?? Vector3.One;
    }

    /// <summary>Pops the panel in. The arguments are for derived panels.</summary>
    public virtual void Show(params object[] args)
    {
        panelScaleTween?.Kill();
        panelTf?.LocalScale = new Vector3(0.5f);
        panelScaleTween = panelTf?.TweenScale(panelDefScale, 0.3f, Ease.OutBack);
    }

    public virtual void Hide() => SpawnManager.Instance.MyDestory(this);

    /// <summary>Finds a button, and has each click on it play a sound and then act.</summary>
    protected Button Wire(string name, SoundType sound, Action action)
    {
        Button button = Node.FindInChild<Button>(name);
        button.Clicked += () =>
        {
            AudioManager.Instance.PlaySound(sound);
            action();
        };
        return button;
    }
}
