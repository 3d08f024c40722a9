/*
 * Plays the last part of the astronomer's spa by pointer: the eye drops, the noodles, the tea, the
 * heart and the way out. One test starts the stage's routine at that point and lets the scripted
 * steps carry it on, checking the scene after each piece of work. The other runs no routine and
 * places the chopsticks by hand to compare their tips with the mouth's collider.
 */
using Purrlour.Game.Astronomer;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>The end of the astronomer's spa as it is drawn, from the eye drops on, played by the pointer.</summary>
public sealed class AstronomerSpaEndTests : IDisposable
{
    private readonly StageRun<AstronomyCat_Spa> run = new("astronomer/spa/spa.prefab");

    private AstronomyCat_Spa Spa => run.Stage;

    private Player Player => run.Player;

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheDropsTheNoodlesAndTheTeaAreWorkedThroughByThePointerAndTheCatWalksOut()
    {
        (float lofiAt, float overAt) = (-1, -1);
        // Both times start at -1, meaning not yet raised, and are read from the game's clock so
        // that they can be compared at the end.
        Spa.toShowLofi += () => lofiAt = Player.World.Clock.Time;
        Spa.onFinAll += () => overAt = Player.World.Clock.Time;
        // Enters the sequence at the drops, which spares the test the earlier steps.
        Spa.StartRoutine(Spa.ToStep6Fun());

        var dropper = Spa.Node.FindInChild<GVMYanYaoShuiHand>("YanYaoShuiHand");
        Player.PlayUntil("a drop in each eye", () => dropper.isWorkFin, AstronomerSpa.Steps);
        Assert.Equal(dropper.Node.FindInChild("handT"), Spa.Node.FindInChild("yysSpine").Parent);
        // Both slots, twm_2 and twm_19, show an attachment called twm_2 once the drop is in.
        Assert.All(new[] { "twm_2", "twm_19" }, slot => Assert.Equal("twm_2", Spa.shouSpine.FindSlot(slot)!.Attachment));
        Assert.False(run.IsASoundLooping, "the dropping stops with the work");

        var sticks = Spa.Node.FindInChild<GVMKuaiZiHand>("KuaiZiHand");
        // Waits for the chopsticks to be put away too, since the work is finished before their
        // node is switched off.
        Player.PlayUntil("the noodles eaten", () => sticks.isWorkFin && !sticks.Node.Active, AstronomerSpa.Steps);
        Assert.Equal(5, sticks.eatIndex);
        // Eaten pieces are shrunk to nothing, so the scale tells that they are gone.
        Assert.All(new[] { sticks.twm7_3_9, sticks.twm7_3_14, sticks.twm7_3_19 },
            piece => Assert.Equal(Vector3.Zero, piece.LocalScale));
        Assert.Equal(SoundType.astronomyCat_spaBG, AudioManager.Instance.nowMusicType);

        // The tea and the way out cover the spa whole, which is not drawn beneath them, but is there for the heart.
        Node tea = Spa.Node.FindInChild("daoChaT");
        Player.PlayUntil("the tea", () => tea.Active, AstronomerSpa.Steps);
        Assert.False(Spa.maoSpineT.Active || Spa.shouT.Active);
        // The heart begins when the tea is hidden again, and by then the cat and the hands must be
        // back.
        Player.PlayUntil("the heart", () => !tea.Active, AstronomerSpa.Steps);
        Assert.True(Spa.maoSpineT.Active && Spa.shouSpine.Node.ActiveInWorld);
        Assert.Equal("8_mao", Spa.shouSpine.Current()!.Name);

        Player.PlayUntil("the cat gone out of the door", () => overAt >= 0, AstronomerSpa.Steps);
        // Compared to one decimal place, so a gap of 2.04 s passes and one of 2.2 s does not.
        Assert.Equal(2, overAt - lofiAt, 1);
        Assert.False(Spa.Node.FindInChild("daoChaT").Active);
        Assert.True(Spa.Node.FindInChild("zouT").Active);
    }

    [Fact]
    public void TheChopsticksFeedOnlyAtTheMouthAndTheirTipsStandOverTheBowlBetweenBites()
    {
        var sticks = Spa.Node.FindInChild<GVMKuaiZiHand>("KuaiZiHand");
        Assert.False(sticks.hitCol.Bounds.Contains_IgnoreZ(sticks.hitPos.Position), "the tips start in the mouth");

        // At the feeding place the tips are in the mouth, whatever the holder was zoomed to before.
        Spa.maoSpineT.LocalScale = new Vector3(1.75f);
        // An earlier step leaves the holder zoomed and shifted like this; setting it here checks
        // that eatPos still fits the mouth under that transform.
        Spa.maoSpineT.LocalPosition = new Vector3(0, 2.66f, 0);
        sticks.Node.LocalPosition = sticks.eatPos;
        Assert.True(sticks.hitCol.Bounds.Contains_IgnoreZ(sticks.hitPos.Position), "the tips miss the mouth");
        // Back over the bowl the tips must be clear of the mouth, or a bite would count without
        // the hand being carried there.
        sticks.Node.LocalPosition = sticks.rootPos;
        Assert.False(sticks.hitCol.Bounds.Contains_IgnoreZ(sticks.hitPos.Position), "the bowl is in the mouth");
    }
}
