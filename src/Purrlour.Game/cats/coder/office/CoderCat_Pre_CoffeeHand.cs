/*
 * Runs the spoon through sugar and then coffee with one shared hit test: the tip at hitTf against
 * the collider in hitCol, which each step swaps for the next goal. OnStart parks the spoon and
 * aims it at the sugar, and PickSugar and HideSugar let the coffee corner show or hide that sugar
 * without a drag. Prepare4Coffee must run before coffee can be carried, since it sets both
 * colliders and turns touch on. Each pour raises onPourCoffee, and the second then raises
 * onWorkFin.
 */
namespace Purrlour.Game.Coder;

/// <summary>
/// The spoon in the cat's other paw. It scoops the sugar by itself; then the player carries two spoonfuls of coffee
/// from the can in the paw to the mug.
/// </summary>
public sealed class CoderCat_Pre_CoffeeHand : DragHand
{
    private const float BelowScreen = -10;

    private static readonly Vector3 CoffeeShowPos = new(5.22f, 0.59f, -3);

    public Collider hitCol = null!;
    public Collider? coffeeBottleCol, cupCol;
    public Node hitTf = null!;
    public Node sugar = null!;
    public bool isSugarPicked, hasCoffee;
    public int coffeeCount;
    public bool isCoffePhase;
    public Action? onPourCoffee;

    public Node Sugar => sugar;

    private Node Beside => Node.Parent!;

    public void PickSugar()
    {
        isSugarPicked = true;
        sugar.Show();
        hitCol = Beside.FindInChild<Collider>("touches/cup");
    }

    public void HideSugar() => sugar.Hide();

    /// <summary>Comes up to be held, for the coffee.</summary>
    public void Prepare4Coffee()
    {
        isCoffePhase = true;
        Node.FindInChild("hand/5_7").Show();
        hitTf = Node.FindInChild("hit2");
        coffeeBottleCol = Beside.FindInChild<Collider>("anim/col");
        cupCol = Beside.FindInChild<Collider>("touches/cup");
        hasCoffee = false;
        hitCol = coffeeBottleCol;
        // Set before the rise because this is also the place the spoon returns to between
        // spoonfuls. Touch waits for the end of the rise, so a grab cannot fight the tween.
        showLPos = CoffeeShowPos;
        Node.TweenLocalPosition(showLPos, 1, Ease.OutBack).OnComplete(() =>
        {
            base.OnStart();
            SetCanTouch(true);
        });
    }

    public void StartGame() => base.OnStart();

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        Vector3 tip = hitTf.Position with { Z = hitCol.Node.Position.Z };
        if (!hitCol.Bounds.Contains_IgnoreZ(tip))
            return;

        if (isCoffePhase)
            Spoon();
        else
            SugarHit();
    }

    // It waits below the screen until the game calls it; the usual tool start comes with the coffee.
    protected override void OnStart()
    {
        Node.SetLocalPosY(BelowScreen);
        SetCanTouch(false);
        hitTf = Node.FindInChild("hit");
        sugar = Node.FindInChild("sugar");
        hitCol = Beside.FindInChild<Collider>("touches/sugar");
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        KeepGrip();
    }

    /// <summary>
    /// One spoonful takes two hits, told apart by hasCoffee: at the can the spoon fills and hitCol
    /// becomes the cup, at the cup it empties and hitCol becomes the can again.
    /// </summary>
    private void Spoon()
    {
        Node heap = Node.FindInChild("hand/5_6");
        if (!hasCoffee)
        {
            AudioManager.Instance.PlaySound(SoundType.cc12);
            hasCoffee = true;
            hitCol = cupCol!;
            heap.Show();
            return;
        }

        AudioManager.Instance.PlaySound(SoundType.cc13);
        heap.Hide();
        hasCoffee = false;
        coffeeCount++;
        hitCol = coffeeBottleCol!;
        onPourCoffee?.Invoke();
        TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: false);
        SetCanTouch(false);
        // The count has already gone up: after the first pour it is 1, so the spoon glides back
        // and can be taken again after 0.5 s; after the second it is 2 and the work ends.
        if (coffeeCount <= 1)
            Node.TweenLocalPosition(showLPos, 0.5f).OnComplete(() => SetCanTouch(true));
        else
            onWorkFin?.Invoke();
    }

    private void SugarHit()
    {
        if (!isSugarPicked)
        {
            isSugarPicked = true;
            sugar.Show();
            Beside.FindInChild("sugar/5_17").Hide();
            hitCol = Beside.FindInChild<Collider>("touches/cup");
            return;
        }

        TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: false);
        SetCanTouch(false);
        onWorkFin?.Invoke();
    }
}
