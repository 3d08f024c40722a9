/*
 * Runs the plaque step on the first tooth. The hand's touch events switch isChecking, and while it
 * is on, OnTick tests the remaining pieces against the jet's hit point, lets them wobble and takes
 * out those that have had enough. While it is off, the pieces only swing to rest. An empty list
 * leads to StopGame, which sends the hand home, then below the edge, and only then raises
 * onWorkFin.
 */
namespace Purrlour.Game.Popstar;

/// <summary>
/// Plaque on the first tooth: each piece under the water jet wobbles and pales, and drops off after enough water. When
/// none is left the jet's hand goes home and away.
/// </summary>
public sealed class Po_CleanPlaque : Component
{
    public Po_CleanPlaqueHand hand = null!;
    public List<Item> items = [];
    public bool isChecking;
    public Action? onWorkFin;

    private readonly List<Item> fallen = [];

    public void StartGame() => hand.StartGame();

    public void StartCheck() => isChecking = true;

    public void StopCheck() => isChecking = false;

    public void StopGame()
    {
        hand.StopGame();
        isChecking = false;
        hand.Travel(hand.Node.TweenLocalPosition(hand.showLPos, 0.5f, Ease.InOutSine).OnComplete(() =>
            hand.Travel(hand.Node.TweenLocalY(Steps.Below(6), 1, Ease.InBack).OnComplete(() => onWorkFin?.Invoke()))));
    }

    protected override void OnStart()
    {
        hand = Node.FindInChild<Po_CleanPlaqueHand>("hand");
        items = [.. PopstarCat_Spa.instance!.tooth1.Child("items")!.Children.Select(piece => new Item(piece))];
        hand.MyOnTouchDown += StartCheck;
        hand.MyOnTouchUp += StopCheck;
    }

    protected override void OnTick()
    {
        if (!isChecking)
        {
            items.ForEach(item => item.Update(DeltaTime));
            return;
        }

        Vector3 hit = hand.hitTf.Position;
        // Fallen pieces are collected first and removed after the loop, since changing a List
        // while foreach goes through it throws.
        fallen.Clear();
        foreach (Item item in items)
        {
            item.Check(hit, DeltaTime);
            item.Update(DeltaTime);
            if (item.completed)
                fallen.Add(item);
        }

        foreach (Item item in fallen)
        {
            items.Remove(item);
            item.DoFall();
        }

        // StopGame clears isChecking, so the empty list is acted on once and not at the next tick
        // again.
        if (items.Count == 0)
            StopGame();
    }

    /// <summary>A piece of plaque: water it has had, and its wobble.</summary>
    public sealed class Item(Node view)
    {
        public const float Times = 0.3f;

        public Node view = view;
        public bool completed;
        public float value;
        public Sprite spr = view.Get<Sprite>()!;
        public float targetAngle;
        public float direction = 1;
        public float angle;

        public void Check(Vector3 worldPos, float dt)
        {
            if (!spr.Bounds.Contains_IgnoreZ(worldPos))
                return;
            // Adds 0.2 a second, so a piece falls after 2.5 seconds of water in all, at an alpha
            // of about 0.5. Breaks in between lose nothing.
            value += dt / 5;
            targetAngle += dt * 40;
            spr.SetColorA(1 - value);
            if (value >= 0.5f)
                completed = true;
        }

        public void Update(float dt)
        {
            if (completed)
                return;
            // Goes from 0 to targetAngle in about 0.3 seconds whatever its size: a target of 15
            // turns at 50 degrees a second. Under water the target gains 40 and loses 10 a second;
            // left alone it sinks to 0 and the wobble dies.
            angle += direction * dt * targetAngle / Times;
            view.SetLocalEulerAngleZ(angle);
            if (direction > 0 && angle >= targetAngle)
                direction = -1;
            else if (direction < 0 && angle <= -targetAngle)
                direction = 1;
            targetAngle = Math.Max(targetAngle - dt * 10, 0);
        }

        public void DoFall()
        {
            view.TweenLocalY(view.LocalPosition.Y - 2, 0.3f);
            foreach (Sprite sprite in view.GetAllBelow<Sprite>(includeInactive: true))
                sprite.TweenAlpha(0, 0.3f);
        }
    }
}
