/*
 * Plays the later half of the gardener cat's spa, from the foam to the polished nails, through a
 * simulated pointer, and checks what the paws, tools, sounds and music volume are like along the
 * way. The constructor swaps the stage's own routine for the foam step, so each test begins there.
 * Most tests then go on with PlayTo, which plays scripted steps until a given tool can be taken,
 * grip it with run.Take and put its "hit" point on a target with Bring. The stage and the player
 * both belong to run, which Dispose ends.
 */
using Purrlour.Game.Gardener;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

public sealed class SpaCareTests : IDisposable
{
    private readonly StageRun<GardenerCat_Spa> run = new("gardener/spa/spa.prefab");

    public SpaCareTests()
    {
        // The tick lets the stage start up before its routines are stopped. A routine left running
        // beside the foam step would drive the same stage.
        Player.Game.Tick();
        Spa.StopAllRoutines();
        Spa.StartRoutine(Spa.Next_CleanFoam());
    }

    private GardenerCat_Spa Spa => run.Stage;

    private Player Player => run.Player;

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(-1, 0)]
    public void ThePawsEndUpGleamingWhereverTheToolsAreGrabbed(float x, float y)
    {
        var raised = new List<float>();
        // Both events write their time to one list, so a count of 2 ends the play and the
        // difference of the entries is the gap between the events: 3 s, give or take 0.05.
        Spa.toLoadNextOne += () => raised.Add(Player.World.Clock.Time);
        Spa.onFinAll += () => raised.Add(Player.World.Clock.Time);
        Player.GripTowards = new Vector2(x, y);
        Player.PlayUntil("the finale", () => raised.Count == 2, GardenerSpaCare.Steps);

        Assert.Equal(3, raised[1] - raised[0], tolerance: 0.05f);
        Assert.All(Player.Chapters, step => Assert.InRange(step.Seconds, 0, 15));
        Assert.False(run.IsASoundLooping);
        Assert.Empty(Spa.Node.GetAllBelow<DragHand>());
        Assert.All(Spa.Claws, paw =>
        {
            // Intersect keeps the order of the first sequence, so the expected names stand in the
            // order of the paw's subtree. Shown nodes whose names are not in this list are
            // ignored.
            Assert.Equal(["backHand", "nails_4"], Shown(paw).Intersect(
                ["palm", "cFoam", "rpPar", "backHand", "hair", "nails_1", "nails_2", "nails_3", "nails_4"]));
            Assert.Equal([0, 0, 1], Array.ConvertAll(["stains", "chapped", "gloss"], slot => AlphaOf(paw, slot)));
        });
    }

    [Theory]
    [InlineData(true, 0.5f, 1)]
    [InlineData(false, 0, 0)]
    public void TheMusicIsLowForTheNailsAndObeysThePlayersSwitch(bool isMusic, float forNails, float afterwards)
    {
        // Set before any play, so the switch is already in force when the nails step changes the
        // volume: 0.5 then 1 with music on, 0 throughout with it off.
        SaveManager.Instance.DataInfo.isMusic = isMusic;
        PlayTo(Spa.cutNails);
        Assert.Equal(forNails, AudioManager.musicVolume);

        Player.PlayUntil("the finale", () => Spa.Node.FindInChild("bulingPs").Active, GardenerSpaCare.Steps);
        Assert.Equal(afterwards, AudioManager.musicVolume);
    }

    [Fact]
    public void TheCatMewsOncePerPawAtTheFirstNailAndAtTheLastBrushStroke()
    {
        // The second argument labels each sound with what the player is doing as it starts, which
        // is what During is compared with below.
        var heard = new SoundsHeard(Player.Game, () => Player.Doing);
        Player.PlayUntil("the finale", () => Spa.Node.FindInChild("bulingPs").Active, GardenerSpaCare.Steps);

        // The clipper's own cry on each paw's first cut; a meow as each paw's nails are shown, and as its brushing ends.
        Assert.Equal(2, heard.Count("startled"));
        // A meow can go by any of three names, so only their sum is fixed: two paws times two
        // moments.
        Assert.Equal(4, heard.Count("meow") + heard.Count("mew") + heard.Count("asking"));
        Assert.All(heard.All.FindAll(sound => sound.Name == "startled"), cry => Assert.Equal("clipper", cry.During));
    }

    [Fact]
    public void FoamKeepsItsSizeWhenTheBottleIsDroppedAndOnePawIsNotEnough()
    {
        CleanFoam bottle = Spa.cleanFoam;
        run.Take(bottle);
        CleanFoam.ClawFoamDetail right = bottle.tarFoamDetails[1];
        Bring(bottle, right.tarColl2D);
        Player.Hand.Release();
        // Read straight after the release and again a second later. Exact equality means the foam
        // neither grows on nor shrinks back once the bottle is dropped.
        float grown = right.Scale;
        Player.Wait(1);
        Assert.InRange(grown, 0.21f, 0.9f);
        Assert.Equal(grown, right.Scale);
        Assert.False(run.IsASoundLooping || bottle.Node.FindInChild("ps").Active);

        run.Take(bottle);
        Bring(bottle, right.tarColl2D);
        Player.Wait(5);
        Assert.Equal(right.tarDefScale, right.Scale);
        // The right paw's foam is at full size, but the left paw has had none, so the bottle's
        // work is not done.
        Assert.False(bottle.isWorkFin);
    }

    [Fact]
    public void ADropperLeftDuringADropFinishesItAndGoesHome()
    {
        OilDrop dropper = PlayTo(Spa.oilDrop);
        run.Take(dropper);
        Bring(dropper, dropper.tarOilDetails[1].tarColl2D);
        Player.Hand.Release();
        Player.Wait(2.5f);

        // One count per paw: the drop over paw 1 ran all five of its oil sprites though the
        // dropper was let go at once, and paw 0 got none.
        Assert.Equal([0, 5], dropper.tarOilDetails.Select(paw => paw.oilSRs.Count(oil => oil.IsRunning)));
        Assert.Equal(dropper.showLPos, dropper.localPos);
        Assert.True(Player.CanTake(dropper));
    }

    [Fact]
    public void APadGivesAndSoundsOnlyWhileOilIsLeftOnIt()
    {
        OilHand hand = PlayTo(Spa.oilDrop.oilHand);
        OilDrop.ClawOilDetail paw = hand.tarOilDetails[0];
        run.Take(hand);
        run.Bring(hand.Node.FindInChild("hit"), paw.boneTf.Position + new Vector3(1.6f, 0, 0));
        Assert.True(run.IsASoundLooping && paw.boneTf.Active);
        // The 1.6 above is a world distance and this 2 a local one, so the two figures need not
        // match.
        Assert.Equal(2, (paw.boneTf.LocalPosition - paw.boneDefLPos).X, tolerance: 0.01f);

        // The hand stays pressed on the pad, so the silence and the bone's return come from the
        // oil running out, not from letting go.
        Player.Wait(3.4f);
        Assert.False(run.IsASoundLooping || hand.isWorkFin);
        Assert.Equal(paw.boneDefLPos, paw.boneTf.LocalPosition);
    }

    [Fact]
    public void NoDentStaysInAPadWhenTheOilIsRubbedIn()
    {
        PlayTo(Spa.rubPaste);
        Assert.All(Spa.oilDrop.tarOilDetails, paw => Assert.Equal(paw.boneDefLPos, paw.boneTf.LocalPosition));
    }

    [Fact]
    public void AClipperLeftDuringACutFinishesThatNailAndGoesHome()
    {
        CutNails clipper = PlayTo(Spa.cutNails);
        run.Take(clipper);
        Bring(clipper, clipper.nailDetails[3].nailColl2D);
        Player.Hand.Release();
        Player.Wait(1.6f);

        // The two lists mirror each other: nail 3 alone shows its cut piece, and nail 3 alone has
        // lost its collider's node.
        Assert.Equal([false, false, false, true], clipper.nailDetails.Select(nail => nail.cutNailTf.Active));
        Assert.Equal([true, true, true, false], clipper.nailDetails.Select(nail => nail.nailColl2D.Node.Active));
        Assert.Equal(clipper.showLPos, clipper.localPos);
    }

    [Fact]
    public void TheBufferWorksAtRestButThePolisherOnlyWhileItMoves()
    {
        NailBuffing buffer = PlayTo(Spa.nailBuffing);
        run.Take(buffer);
        Bring(buffer, buffer.nailDetails[2].nailColl2D);
        Player.Wait(2);
        Assert.Equal([0, 0, 1, 0], buffer.nailDetails.Select(nail => nail.buffingNailSR.Alpha));
        Assert.False(buffer.ps.IsEmitting);
        // The hand must be empty before PlayTo goes on, because the scripted steps take their
        // tools with the same hand.
        Player.Hand.Release();

        PolishNail polisher = PlayTo(Spa.polishNail);
        PolishNail.NailDetail nail = polisher.nailDetails[2];
        run.Take(polisher);
        Bring(polisher, nail.nailColl2D);
        Assert.True(polisher.ps.IsEmitting);
        // The stroke that brought the polisher here has already changed the alpha, hence the range
        // below. Three seconds at rest must then leave it exactly as it was.
        float left = nail.nailSR.Alpha;
        Player.Wait(3);
        Assert.InRange(left, 0.5f, 0.999f);
        Assert.Equal(left, nail.nailSR.Alpha);
        Assert.False(polisher.ps.IsEmitting);
    }

    [Fact]
    public void NoToolIsOfferedBeforeItHasArrived()
    {
        // Listed in the order in which the spa offers them, since the one stage is only played
        // forwards.
        foreach (DragHand tool in (DragHand[])[Spa.brushHair, Spa.nailBuffing, Spa.polishNail])
        {
            PlayTo(tool);
            Assert.False(tool.IsTravelling, $"{tool}");
        }
    }

    private static IEnumerable<string> Shown(Node paw) =>
        paw.Subtree().Where(node => node.ActiveInWorld).Select(node => node.Name);

    /// <summary>
    /// A slot name that the skeleton lacks throws here instead of passing for an alpha of 0.
    /// </summary>
    private static float AlphaOf(Node paw, string slot) => GardenerCat_Spa.SkeletonOf(paw).FindSlot(slot)!.Color.A;

    /// <summary>
    /// Stops at the first moment the tool can be taken, before a scripted step grips it, and hands
    /// the same tool back so that a test can fetch and name it in one line.
    /// </summary>
    private T PlayTo<T>(T tool) where T : DragHand
    {
        Player.PlayUntil($"{tool}", () => Player.CanTake(tool), GardenerSpaCare.Steps);
        return tool;
    }

    /// <summary>
    /// The tool must already be in the hand. It is its "hit" child, not the finger, that ends up at
    /// the centre of the target's bounds.
    /// </summary>
    private void Bring(DragHand tool, Collider target) => run.Bring(tool.Node.FindInChild("hit"), target.Bounds.Center);
}
