namespace Purrlour.Game;

/// <summary>A button in the scene, made of a collider. A release near its press is a click.</summary>
public class MyCollButton : BasicEntity
{
    public int FingerID = -1;
    public bool canClick = true;
    public bool ignoreUI;
    public bool clickPlaySound = true;

    /// <summary>How far the finger may stray, in units; on the screen, a hundred times as many pixels.</summary>
    public float canClickDis = 0.3f;

    public Action? OnMouseDown_, OnMouseUp_, OnMouseClick;
    public Vector3 clickPos_W;
    public Vector2 mouseDownPos_W, mouseUpPos_W;
    public Vector2 mouseDownPos, mouseUpPos;

    private Collider? _this_Coll2D;

    public virtual Collider this_Coll2D { get => _this_Coll2D ??= Node.Get<Collider>()!; set => _this_Coll2D = value; }

    /// <summary>The node's button, added if it has none.</summary>
    public static MyCollButton On(Node node) => node.Get<MyCollButton>() ?? node.Add<MyCollButton>();

    public override void OnDele()
    {
        base.OnDele();
        OnMouseDown_ = OnMouseUp_ = OnMouseClick = null;
    }

    public virtual void MouseDown() { }

    public virtual void MouseUp() => DecMouseClick();

    public virtual void DecMouseClick()
    {
        bool stayed = Vector2.Distance(mouseDownPos_W, mouseUpPos_W) < canClickDis
            && Vector2.Distance(mouseDownPos, mouseUpPos) < canClickDis * 100;
        if (!stayed || !canClick)
            return;

        // While this finger rested here, another may have hidden the button or opened something over it.
        if (!Node.ActiveInWorld || IsHitUI(mouseUpPos))
            return;

        clickPos_W = mouseUpPos_W.WithZ(0);
        if (clickPlaySound)
            DontDestory.Instance.PlayClickSound();
        OnMouseClick?.Invoke();
    }

    public virtual bool CanClick() => canClick;

    public virtual bool IsHitUI(Vector2 screenPoint) => !ignoreUI && DontDestory.IsPointerHitUI(screenPoint);

    protected override void OnCreate()
    {
        _this_Coll2D ??= Node.Get<Collider>() ?? Node.Add<BoxCollider>();
        OnMouseDown_ += MouseDown;
        OnMouseUp_ += MouseUp;
    }
}
