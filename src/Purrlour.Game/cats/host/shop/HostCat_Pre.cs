using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Host;

/// <summary>
/// A day in the host's jewellery shop: it walks in, sets out the earrings, sorts the diamonds, finds a customer the
/// right necklace and leaves for the spa. Each step starts the next near its own end.
/// </summary>
public sealed class HostCat_Pre : CareStage
{
    public const float stepSpacingSec = 1.0f;

    private static readonly SceneSlot<HostCat_Pre> _instance = new();

    /// <summary>The layer that plays the next clip; <see cref="anim_2"/> is the one fading out or idle.</summary>
    public SpaAnim anim_1 = null!, anim_2 = null!;

    /// <summary>Raised as the last clip starts moving, in time for the spa to be made.</summary>
    public Action? toLoadNextOne;

    public Action? onFin;

    public static HostCat_Pre? instance => _instance.Value;

    private static AudioManager Audio => AudioManager.Instance;

    public override void Listen(StageCues cues)
    {
        toLoadNextOne += cues.LoadNext;
        onFin += cues.Over;
    }

    /// <summary>Ends the shop at once, for a debug button.</summary>
    public void Test_FinishGame()
    {
        toLoadNextOne?.Invoke();
        onFin?.Invoke();
    }

    // Nothing starts these two: the host knocking its box of brooches down, and setting them out.
    public IEnumerator<Wait> Next_HitTheBox()
    {
        anim_1.transform.Show();
        TrackEntry clip = anim_1.skAnim.Play("2gai");
        clip.Fade = 0;
        Audio.PlaySound(e05_dropBrooch, 3.67f);
        yield return clip;

        SpaAnim done = Swap();
        StartRoutine(Next_PutOnBrooch());
        Restore(done);
    }

    public IEnumerator<Wait> Next_PutOnBrooch()
    {
        Node game = Node.FindInChild("putOnBrooch");
        var brooches = game.Get<Ho_PutOnBrooch>()!;
        game.Show();
        yield return Steps.Raised(ref brooches.onFin);
        yield return Wait.Seconds(stepSpacingSec);
        StartRoutine(Next_CustomEnterAndWearNecklace());
        game.Hide();
    }

    protected override void OnCreate()
    {
        _instance.Value = this;
        anim_1 = new SpaAnim(Node.FindInChild("anim_1"));
        anim_2 = new SpaAnim(Node.FindInChild("anim_2"));
    }

    protected override void OnStart() => StartRoutine(Next_WalkInShop());

    private IEnumerator<Wait> Next_WalkInShop()
    {
        Steps.ComesNext(Node.FindInChild("putOnEaring"));
        yield return Steps.PlayScene(anim_1.transform, "1", onUnfreeze: () =>
        {
            int walk = Audio.PlaySound(e01_walk);
            this.ThisDelayCall(9.53f, () => Audio.StopSound(walk));
            Audio.PlaySound(e02_openDoor, 11.2f);
        });

        SpaAnim done = Swap();
        StartRoutine(Next_PutOnEaring());
        yield return Wait.For(FadeAndRestore(done));
    }

    private IEnumerator<Wait> Next_PutOnEaring()
    {
        Node game = Node.FindInChild("putOnEaring");
        var earrings = game.Get<Ho_PutOnEaring>()!;
        game.Show();
        Steps.ComesNext(Node.FindInChild("diamondgames"));
        yield return Wait.Seconds(stepSpacingSec);
        Wait done = Steps.Raised(ref earrings.onFin);
        earrings.StartPutEaring();
        yield return done;
        yield return Wait.Seconds(stepSpacingSec);
        StartRoutine(SortDiamonds());
        game.Hide();
    }

    private IEnumerator<Wait> SortDiamonds()
    {
        Node game = Node.FindInChild("diamondgames");
        var diamonds = game.Get<Ho_SortDiamond>()!;
        game.Show();
        Steps.ComesNext(Node.FindInChild("wearNecklace"));
        yield return Steps.Raised(ref diamonds.onFin);
        yield return Wait.Seconds(stepSpacingSec);
        yield return Wait.For(diamonds.MoveOut());
        StartRoutine(Next_CustomEnterAndWearNecklace());
        game.Hide();
    }

    private IEnumerator<Wait> Next_CustomEnterAndWearNecklace()
    {
        Node game = Node.FindInChild("wearNecklace");
        var necklaces = game.Get<Ho_WearNecklace>()!;
        game.Show();
        yield return Steps.Raised(ref necklaces.onFin);

        Steps.ComesNext(anim_1.transform);
        TrackEntry clip = necklaces.skAnim.Play("4");
        clip.Fade = 0.5f;
        Audio.PlaySound(b07_catSad, 13);
        yield return clip;

        StartRoutine(Next_LeaveShop());
        game.Get<FadeAnim>()!.FadeFrom1To0(1);
        yield return Wait.Seconds(1);
        game.Hide();
    }

    private IEnumerator<Wait> Next_LeaveShop()
    {
        yield return Steps.PlayScene(anim_1.transform, "5", onUnfreeze: () => toLoadNextOne?.Invoke());

        SpaAnim done = Swap();
        onFin?.Invoke();
        yield return Wait.For(FadeAndRestore(done));
    }

    /// <summary>Hands the layers over: the one that has just played becomes <see cref="anim_2"/>.</summary>
    private SpaAnim Swap()
    {
        (anim_1, anim_2) = (anim_2, anim_1);
        return anim_2;
    }

    /// <summary>Fades a finished layer out in front of what follows, then puts it back as it was, hidden.</summary>
    private static IEnumerator<Wait> FadeAndRestore(SpaAnim layer)
    {
        layer.fadeAnim.FadeFrom1To0(1);
        yield return Wait.Seconds(1);
        Restore(layer);
    }

    private static void Restore(SpaAnim layer)
    {
        layer.fadeAnim.SetFade(1);
        layer.transform.SetPosZ(0);
        layer.transform.Hide();
    }
}
