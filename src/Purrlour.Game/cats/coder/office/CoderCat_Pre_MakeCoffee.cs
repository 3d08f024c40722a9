/*
 * Chains the steps of making coffee, each started by the end of the one before. Offer ties an
 * ingredient to a paw pose: Follow moves the paw while the ingredient is dragged, and Take
 * finishes the reach and runs the next step. From there, clip ends and tween ends lead from milk
 * to sugar, can, spoon and stir, and the end of the stir clip raises onWorkFin. The steps share
 * one paw skeleton, its rest position animInitPos and the current pose targetAnim, so only one may
 * be under way at a time.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Coder;

/// <summary>
/// A cup of coffee, made in a fixed order: milk, sugar, the can, two spoonfuls, then a stir held until it is done.
/// The paw reaches for each ingredient as the player brings it down, and takes it when it is near.
/// </summary>
public sealed class CoderCat_Pre_MakeCoffee : Component
{
    /// <summary>
    /// StirAlone is a delay in seconds, while StirEnd is a point in the clip's own time. From 1.2
    /// to 2.6 is 1.4 s of clip, which at half speed takes about 2.8 s of stirring.
    /// </summary>
    private const float TakeSeconds = 0.2f, StirAlone = 1.2f, StirSpeed = 0.5f, StirEnd = 2.6f;

    private static readonly Vector3 SpoonAtJar = new(-2.02f, 0.05f, -3), SpoonAtCup = new(1.34f, -2.52f, -3);
    private static readonly Vector3 PawStirring = new(-0.44f, -7.43f, -0.5f);

    public Action? onWorkFin;
    public Skeleton anim = null!, cupAnim = null!;
    public TrackEntry? track, cupTrack;
    public int step;
    public List<TouchItem> touchItems = [];
    public CoderCat_Pre_CoffeeHand hand = null!;
    public CoderCat_Pre_MakeCoffee_CoffeeHand pickCofeeHand = null!;
    public TouchItem? jiaoban;
    public int audioId;
    public CoderCat_Pre_MakeCoffee_Milk milk = null!;
    public CoderCat_Pre_MakeCoffee_Sugar sugar = null!;
    public CoderCat_Pre_MakeCoffee_CoffeeCan coffeeCan = null!;
    /// <summary>
    /// The paw's rest position, read in OnStart before anything moves it; Follow and AtRest both
    /// bring the paw back to it.
    /// </summary>
    public Vector3 animInitPos;
    public Node targetAnim = null!;

    private static AudioManager Audio => AudioManager.Instance;

    private Node Paw => anim.Node;

    public void StartGame()
    {
        milk.StartGame();
        Offer(milk, "targetHand/milkTarget", PourMilk);
    }

    /// <summary>A spoonful falls into the mug.</summary>
    public void OnPourCoffee()
    {
        Node spoonful = Node.FindInChild("cup/coffee");
        spoonful.Show();
        spoonful.TweenLocalY(-0.97f, 1).OnComplete(() =>
        {
            spoonful.Hide();
            // Back at the top, ready for the second spoonful to fall the same way.
            spoonful.SetLocalPosY(1.55f);
        });
    }

    /// <summary>An earlier end of the sugar, when the spoon still carried it to the mug by hand.</summary>
    public void OnSugarPicked()
    {
        hand.onWorkFin -= OnSugarPicked;
        Audio.PlaySound(cc10);
        Node cupSugar = Node.FindInChild("cup/sugar");
        // The mug's sugar takes over at the spoon's own sugar, before the spoon moves off, so the
        // change does not show as a jump.
        cupSugar.Position = hand.sugar.Position;
        cupSugar.SetLocalPosZ(0);
        hand.HideSugar();
        hand.Node.TweenLocalY(-9, 1.2f, Ease.InBack);
        cupSugar.TweenLocalPosition(new Vector3(-0.44f, 2.27f, 0), 0.3f)
            .OnComplete(() => cupSugar.TweenLocalY(-1.02f, 0.8f).OnComplete(OfferCan));
    }

    public void EnableTouch(bool can)
    {
        foreach (TouchItem item in touchItems)
            item.SetCanTouch(can);
    }

    protected override void OnStart()
    {
        milk = Node.FindInChild<CoderCat_Pre_MakeCoffee_Milk>("milk");
        sugar = Node.FindInChild<CoderCat_Pre_MakeCoffee_Sugar>("sugar");
        coffeeCan = Node.FindInChild<CoderCat_Pre_MakeCoffee_CoffeeCan>("coffee");
        hand = Node.FindInChild<CoderCat_Pre_CoffeeHand>("hand");
        anim = Node.FindInChild<Skeleton>("anim");
        cupAnim = Node.FindInChild<Skeleton>("cup/anim");
        animInitPos = Paw.LocalPosition;
        track = Hold(anim);
        cupTrack = Hold(cupAnim);
        touchItems = [];
        pickCofeeHand = Node.FindInChild<CoderCat_Pre_MakeCoffee_CoffeeHand>("coffeeHand");
    }

    /// <summary>
    /// Stops whatever clip the skeleton is on, to be released later by setting its TimeScale to 1.
    /// It gives null when no clip is set, and PourMilk needs the cup's entry to be there.
    /// </summary>
    private static TrackEntry? Hold(Skeleton skeleton)
    {
        TrackEntry? entry = skeleton.Current();
        if (entry is not null)
            (entry.TimeScale, entry.Loop) = (0, false);
        return entry;
    }

    private static void Later(SoundType sound, float seconds) =>
        CoroutineUtils.StartCoroutine_z(DelayToInvoke.DelayToInvokeDo(() => Audio.PlaySound(sound), seconds));

    /// <summary>Poses the paw at once on a clip's first frame, and holds it there.</summary>
    private void Freeze(string clip)
    {
        track = anim.Play(clip);
        (track.TimeScale, track.Fade) = (0, 0);
    }

    /// <summary>
    /// The pose is set first because Follow and Take read targetAnim when they run, not when they
    /// are hooked up. The handlers are not removed, so an ingredient must be offered just once, or
    /// its next step would run twice.
    /// </summary>
    private void Offer(CoderCat_Pre_MakeCoffee_Ingredient ingredient, string pose, Action taken)
    {
        targetAnim = Node.FindInChild(pose);
        ingredient.OnProgress += Follow;
        ingredient.onWorkFin += () => Take(taken);
    }

    /// <summary>Brings the paw towards its pose for the ingredient as the ingredient comes down.</summary>
    private void Follow(float p)
    {
        Vector3 target = targetAnim.LocalPosition;
        Paw.LocalPosition = target + Math.Clamp(p, 0, 1) * (animInitPos - target);
        float theta = targetAnim.LocalAngles.Z;
        // Turns the short way round: 350 degrees becomes -10, so at p = 0.5 the paw stands at -5
        // and not at 175.
        if (theta > 180)
            theta -= 360;
        Paw.SetLocalEulerAngleZ((1 - p) * theta);
    }

    /// <summary>
    /// Both tweens last equally long, so the next step can hang on the turn alone.
    /// </summary>
    private void Take(Action then)
    {
        Paw.TweenLocalPosition(targetAnim.LocalPosition, TakeSeconds);
        Paw.TweenLocalAngles(targetAnim.LocalAngles, TakeSeconds).OnComplete(then);
    }

    private void AtRest()
    {
        Paw.LocalAngles = Vector3.Zero;
        Paw.LocalPosition = animInitPos;
    }

    /// <summary>
    /// Follow and Take have moved the paw's node, so it goes back to rest before the clip plays.
    /// The cup's held clip is released only when the pour clip begins, to run beside it.
    /// </summary>
    private void PourMilk()
    {
        AtRest();
        TrackEntry lift = anim.Play("5_1a");
        milk.Node.Hide();
        Later(cc08, 1.3f);
        lift.Completed += _ =>
        {
            TrackEntry pour = anim.Play("5_1a2");
            cupTrack!.TimeScale = 1;
            Later(cc09, 0.4f);
            pour.Completed += _ => OfferSugar();
        };
    }

    private void OfferSugar()
    {
        Freeze("5_2shatang_shou");
        sugar.StartGame();
        Offer(sugar, "targetHand/sugarTarget", SpoonSugar);
    }

    // Once the paw holds the jar, the spoon does the rest by itself.
    private void SpoonSugar()
    {
        Node spoon = hand.Node, cupSugar = Node.FindInChild("cup/sugar");
        spoon.TweenLocalPosition(SpoonAtJar, 1, Ease.Linear).OnComplete(() =>
        {
            sugar.HideSugar();
            hand.PickSugar();
            spoon.TweenLocalPosition(SpoonAtCup, 0.5f).Delay(1).OnStart(PutJarAway).OnComplete(() =>
            {
                cupSugar.SetLocalPosY(1.42f);
                cupSugar.TweenLocalY(-1.02f, 1).Delay(1).OnStart(() => Audio.PlaySound(cc10)).OnComplete(OfferCan);
                hand.HideSugar();
                spoon.TweenLocalY(-10, 1.2f, Ease.InBack);
            });
        });
    }

    /// <summary>
    /// The jar becomes the paw's child so that both sink together. It is hidden in the same
    /// callback that returns the paw, so it does not come back up with it. This ends before
    /// OfferCan, whose pose AtRest would otherwise upset; sugar must not be used afterwards.
    /// </summary>
    private void PutJarAway()
    {
        Node jar = sugar.Node;
        jar.SetParent(Paw);
        Paw.TweenLocalY(-8, 1, Ease.InBack).OnComplete(() =>
        {
            AtRest();
            jar.Hide();
            jar.Destroy();
        });
    }

    private void OfferCan()
    {
        Freeze("5_3a_shou");
        coffeeCan.StartGame();
        Offer(coffeeCan, "targetHand/coffeeTarget", TakeCan);
    }

    private void TakeCan()
    {
        AtRest();
        TrackEntry lift = anim.Play("5_3a");
        coffeeCan.Node.Hide();
        Later(cc11, 1);
        lift.Completed += _ => OfferSpoon();
    }

    private void OfferSpoon()
    {
        hand.Prepare4Coffee();
        hand.onPourCoffee += OnPourCoffee;
        hand.onWorkFin += SpoonDone;
    }

    /// <summary>
    /// Reached from the second pour. The next step waits for the paw's clip, not for the spoon's
    /// own way down, and hides the spoon then.
    /// </summary>
    private void SpoonDone()
    {
        hand.SetCanTouch(false);
        TrackEntry putAway = anim.Play("5_3_1yi");
        Node spoon = hand.Node;
        spoon.TweenLocalPosition(hand.showLPos, 0.3f, Ease.InOutSine)
            .OnComplete(() => spoon.TweenLocalY(-9, 0.8f, Ease.InBack));
        putAway.Completed += _ =>
        {
            Stir();
            spoon.Hide();
        };
    }

    // The first moments of the stir play by themselves; after that it goes on only while the stirrer is held.
    private void Stir()
    {
        Node.FindInChild("front").Hide();
        TrackEntry stirring = anim.Play("5_3beizi");
        Paw.LocalPosition = PawStirring;
        Node.FindInChild("cup").Hide();

        TouchItem mix = Node.FindInChild<TouchItem>("mix");
        mix.touchDownSoundType = none;
        mix.Node.Show();
        mix.SetCanTouch(false);
        stirring.Completed += _ => onWorkFin?.Invoke();
        mix.MyOnTouchDown += () => audioId = Audio.PlaySound(cc14, loop: true);
        // Dragging, not the press, sets the clip going again; letting go stops it.
        mix.MyOnTouchDrag += () =>
        {
            stirring.TimeScale = StirSpeed;
            if (stirring.ClipTime < StirEnd)
                return;

            Audio.StopSound(audioId);
            // The up handler must not run here: it would set TimeScale to 0 and the clip would
            // never complete. Left at half speed, the clip plays out by itself and its end raises
            // onWorkFin.
            TouchFrame.Instance.RemoveTouchItem_Up(mix, isExecuteUp: false);
            mix.SetCanTouch(false);
        };
        mix.MyOnTouchUp += () =>
        {
            Audio.StopSound(audioId);
            stirring.TimeScale = 0;
        };
        this.ThisDelayCall(StirAlone, () =>
        {
            mix.SetCanTouch(true);
            stirring.TimeScale = 0;
        });
    }
}
