/*
 * Checks the tutorial's hints: the hand that drags or taps, the mask that leaves one control
 * usable, and the pictures chosen by language. A test takes the guide's hand or builds a small
 * scene from text, moves game time on with Pass or TickUntil, and compares the state with what the
 * Note callbacks left for ExpectHeard.
 */
namespace Purrlour.Game.Tests;

public sealed class HintTests : TouchTest
{
    [Fact]
    public void TheHandDragsEveryThreeSecondsUntilTheHintEnds()
    {
        NoobGuideCtrl guide = NoobGuideCtrl.Instance;
        guide.StartDragHint(Vector3.One, Vector3.Zero, Note("replaced"));
        // The second hint takes over from the first, so "replaced" must stay unheard. Its hand is
        // halfway at 1.5 s, hidden at 2.5 s and back at the start at 3.1 s, with one arrival by
        // then.
        guide.StartDragHint(Vector3.Zero, new Vector3(4, 0, 0), Note("arrived"));
        Node hand = guide.hintHand.Node;
        Pass(1.5f);
        Near(new(2, 0, 0), hand.Position);
        Pass(1);
        Assert.False(hand.Active);
        Pass(0.6f);
        Assert.Equal((true, Vector3.Zero), (hand.Active, hand.Position));
        guide.EndDragHint();
        Pass(5);
        Assert.False(hand.Active);
        ExpectHeard("arrived");
    }

    [Fact]
    public void TheHandTapsUntilItIsDestroyed()
    {
        HintHand hand = NoobGuideCtrl.Instance.hintHand;
        hand.ClickHint();
        Assert.Equal(30, TickUntil(() => hand.Click_Partic.IsPlaying));
        Pass(1);
        // 340 is a tilt of -20 degrees. The 60 ticks just passed and the 47 or 48 that follow put
        // one tap about 107 ticks after another.
        Assert.Equal((false, 340), (hand.Click_Partic.IsPlaying, hand.hand_Tf.LocalAngles.Z));
        Assert.InRange(TickUntil(() => hand.Click_Partic.IsPlaying), 47, 48);
        int routines = World.RoutineCount;
        hand.Node.Destroy();
        Assert.Equal(routines - 1, World.RoutineCount);
    }

    [Fact]
    public void TheMaskLetsThePointerThroughToOneControlOnly()
    {
        Start<NoobMaskImg>("""
            ui
              +Canvas
              allowed
                +Box size=100,100
                +Image
                +Button
              other at=3,0
                +Box size=100,100
                +Image
                +Button
              mask
                +NoobMaskImg executeRectTf=@allowed
            """).Init();
        World.FindAll<Button>().ForEach(button => button.Clicked += Note(button.Node.Name));
        Tap(3, 0);
        Tap(0, 0);
        ExpectHeard("allowed");
    }

    [Theory]
    [InlineData("@zh", true)]
    [InlineData("[@zh @zh]", false)]
    public void PicturesFollowTheLanguageOnlyIfTheyComeInPairs(string chineses, bool switched)
    {
        Node hints = Start<SetHintLanguage>(
            $"a\n  +SetHintLanguage englishs=@en chineses={chineses}\n  en off\n  zh").Node;
        // The children are en, then zh, and the template starts with only zh shown. One picture
        // against two is no pair, so that state must survive and the mismatch be logged.
        Assert.Equal([switched, !switched], hints.Children.Select(child => child.Active));
        if (!switched)
            ExpectLog("中英文个数不一样");
    }
}
