namespace Purrlour.Game.Coder;

/// <summary>
/// Something on the shelf that the player carries down to the cat's paw. It reports how high above its target it still
/// is, 1 where it started and 0 at the target's height, and says when it has come close enough to be taken.
/// </summary>
public abstract class CoderCat_Pre_MakeCoffee_Ingredient : TouchItem
{
    /// <summary>How near its target it must come, in x and y.</summary>
    protected const float Reach = 2;

    private const float PulseScale = 1.05f, PulseSeconds = 0.8f, HomeSpeed = 7;

    public Vector3 initPos;
    public Node shadow = null!;
    public Action? onWorkFin;
    public Action<float>? OnProgress;
    public float dy;

    /// <summary>The world height at which it is taken.</summary>
    protected abstract float TargetY { get; }

    protected abstract bool IsNear { get; }

    /// <summary>Makes it pulse, and lets a finger take it.</summary>
    public virtual void StartGame()
    {
        Pulse();
        SetCanTouch(true);
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        OnProgress?.Invoke(MathF.Max(pos.Y - TargetY, 0) / dy);
        if (!IsNear)
            return;

        TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: false);
        SetCanTouch(false);
        Arrive();
    }

    protected void Pulse() => Node.TweenScale(PulseScale, PulseSeconds).Repeat(Tween.Forever, RepeatMode.Yoyo);

    /// <summary>Goes where the paw takes it, and says so.</summary>
    protected abstract void Arrive();

    /// <summary>Finds its target, once it is in the scene.</summary>
    protected abstract void FindTarget();

    protected override void OnCreate() => initPos = localPos;

    protected override void OnStart()
    {
        MyOnTouchDown += TouchDown;
        MyOnTouchUp += TouchUp;
        FindTarget();
        shadow = Node.Children[0];
        dy = pos.Y - TargetY;
    }

    private void TouchDown()
    {
        Node.KillTweens();
        Node.LocalScale = Vector3.One;
        KeepGrip();
        shadow.Hide();
    }

    // Let go on the way: it glides home, and may be taken again once there.
    private void TouchUp()
    {
        SetCanTouch(false);
        OnProgress?.Invoke(1);
        float distance = Vector2.Distance(localPos.XY(), initPos.XY());
        Node.TweenLocalPosition(initPos, distance / HomeSpeed, Ease.Linear).OnComplete(() =>
        {
            shadow.Show();
            SetCanTouch(true);
        });
    }
}

/// <summary>The milk carton. Near its target it goes into the paw's grip, turned as the grip holds it.</summary>
public sealed class CoderCat_Pre_MakeCoffee_Milk : CoderCat_Pre_MakeCoffee_Ingredient
{
    private const float TakeSeconds = 0.1f;

    public Node target = null!;

    protected override float TargetY => target.Position.Y;

    protected override bool IsNear => Vector2.Distance(pos.XY(), target.Position.XY()) < Reach;

    protected override void FindTarget() => target = Node.Parent!.FindInChild("milkTarget");

    protected override void Arrive()
    {
        Node grip = target.Children[0];
        Node.TweenPosition(grip.Position, TakeSeconds);
        Node.TweenLocalAngles(grip.LocalAngles, TakeSeconds).OnComplete(() => onWorkFin?.Invoke());
    }
}

/// <summary>The coffee can. The paw reaches for it at once, while it settles where it is held.</summary>
public sealed class CoderCat_Pre_MakeCoffee_CoffeeCan : CoderCat_Pre_MakeCoffee_Ingredient
{
    private const float SettleSeconds = 0.3f;

    public Node target = null!;

    public override void StartGame()
    {
        SetCanTouch(true);
        Pulse();
    }

    protected override float TargetY => target.Position.Y;

    protected override bool IsNear => Vector2.Distance(pos.XY(), target.Position.XY()) < Reach;

    protected override void FindTarget() => target = Node.Parent!.FindInChild("coffeeTarget");

    protected override void Arrive()
    {
        onWorkFin?.Invoke();
        Node.TweenLocalPosition(target.LocalPosition, SettleSeconds);
        Node.TweenLocalAngles(target.LocalAngles, SettleSeconds);
    }
}

/// <summary>
/// The sugar jar. Its target is a point in its parent's space, which it measures against its own height in the world,
/// so its parent must stand at the origin, unscaled.
/// </summary>
public sealed class CoderCat_Pre_MakeCoffee_Sugar : CoderCat_Pre_MakeCoffee_Ingredient
{
    private static readonly Vector3 HeldAt = new(-3.27f, 0.17f, -2.51f);

    public Vector3 targetPos = new(-0.22f, -0.8f, 0);

    protected override float TargetY => targetPos.Y;

    protected override bool IsNear => Vector2.Distance(localPos.XY(), targetPos.XY()) < Reach;

    /// <summary>Takes the sugar from its top: the spoon has it.</summary>
    public void HideSugar() => Node.Children[^1].Hide();

    protected override void FindTarget() => targetPos = targetPos with { Z = initPos.Z };

    protected override void Arrive()
    {
        Node.TweenLocalPosition(HeldAt, 0.2f);
        onWorkFin?.Invoke();
    }
}
