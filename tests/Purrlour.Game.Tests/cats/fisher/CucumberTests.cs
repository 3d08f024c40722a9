using Purrlour.Game.Fisher;

namespace Purrlour.Game.Tests;

/// <summary>The cucumber slices, carried onto the eyes and back by the attendant's paw, on the spa's real face.</summary>
public sealed class CucumberTests : TouchTest
{
    private readonly FisherCat_Spa spa;
    private readonly Fi_CucumberHand hand;
    private readonly Fi_CucumberSliceItem first, second;
    private int reports;

    public CucumberTests()
    {
        spa = Start<FisherCat_Spa>("scene use=/fisher/spa/spa.prefab");
        spa.StopAllRoutines();
        spa.catTf.Show();
        spa.catTf.FindInChild("cucumberSlicePoint").Show();
        spa.Node.FindInChild("cucumberPlate").Show();
        hand = spa.Node.FindInChild<Fi_CucumberHand>("cucumberHand");
        hand.Node.Show();
        hand.SetCanTouch(false);
        hand.onWorkFin += () => reports++;
        (first, second) = (hand.cucumberSliceItems[0], hand.cucumberSliceItems[1]);
        Tick();
    }

    [Fact]
    public void NoSliceCanBeTakenBeforeThePawIsOffered()
    {
        Press(first.pos.X, first.pos.Y);
        Assert.False(hand.IsHeld);
        Assert.Same(first.defPar, first.Node.Parent);
    }

    [Fact]
    public void TheSlicesGoOntoTheEyesTappedOrPickedUpAndThePassIsReportedOnce()
    {
        hand.SetCanTouch(true);
        Press(first.pos.X, first.pos.Y);
        Assert.True(hand.IsHeld);
        Assert.Same(hand.cucumberPar, first.Node.Parent);

        Node[] eyes = [.. hand.tarPoints];
        Carry(eyes[0]);
        Assert.Same(eyes[0], first.Node.Parent);
        Carry(second.Node);
        Assert.Same(hand.cucumberPar, second.Node.Parent);
        Carry(eyes[1]);
        Assert.Equal(1, reports);
        Lift();
        Pass(1);

        // Between the passes the slices lie on the eyes, and a tap on one changes nothing.
        Tap(first.pos.X, first.pos.Y);
        Assert.Same(eyes[0], first.Node.Parent);
        Assert.Equal(1, reports);

        hand.ResetData(spa.Node.FindInChild("cucumberPlatePar"));
        Assert.False(hand.isPutOn);
        Press(first.pos.X, first.pos.Y);
        Assert.Same(hand.cucumberPar, first.Node.Parent);
    }

    [Fact]
    public void ASliceLetGoOnTheWayGoesBackToWhereItLay()
    {
        hand.SetCanTouch(true);
        Vector3 lay = first.Node.LocalPosition;
        Press(first.pos.X, first.pos.Y);
        Move(first.pos.X + 3, first.pos.Y + 2);
        Lift();
        Assert.False(first.CanTouch());
        Pass(0.6f);
        Assert.Same(first.defPar, first.Node.Parent);
        Near(lay, first.Node.LocalPosition);
        Assert.True(first.CanTouch());
    }

    [Fact]
    public void ASliceTappedOffTheEyeMidPassIsCarriedAgainByThePaw()
    {
        hand.SetCanTouch(true);
        Node[] eyes = [.. hand.tarPoints];
        Press(first.pos.X, first.pos.Y);
        Carry(eyes[0]);
        Lift();
        Pass(0.6f);

        // The paw let go makes the slices touchable, the laid one too: tapped, it comes off the eye and, let go, home.
        Press(first.pos.X, first.pos.Y);
        Assert.Same(hand.cucumberPar, first.Node.Parent);
        Move(first.pos.X, first.pos.Y + 3);
        Lift();
        Pass(0.6f);
        Assert.Same(first.defPar, first.Node.Parent);

        Press(hand.pos.X, hand.pos.Y);
        Carry(first.Node);
        Assert.Same(hand.cucumberPar, first.Node.Parent);
        Carry(eyes[0]);
        Carry(second.Node);
        Carry(eyes[1]);
        Assert.Equal(1, reports);
    }

    /// <summary>Brings the paw's holding point onto a node, for one drag frame.</summary>
    private void Carry(Node to)
    {
        Vector3 by = to.Position - hand.cucumberPar.Position;
        Move(hand.pos.X + by.X, hand.pos.Y + by.Y);
    }
}
