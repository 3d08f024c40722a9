/*
 * A minimal nail tool is run on a stage with two paws to show that it follows whichever paw the
 * stage names. The template binds the paws to the stage, and the tool asks the stage for the
 * current one when it is reset. Its base class hands over pairs of nail nodes through TakeUp, then
 * calls RubNails for the work and raises onWorkFin when the nails are done. Switching isLeft
 * therefore takes effect on the tool's list only after Reset2Def.
 */
namespace Purrlour.Game.Tests;

/// <summary>The shared paw tools work on whichever paw the stage above them cares for, whatever the cat.</summary>
public sealed class PawToolTests : TouchTest
{
    private readonly TwoPaws stage;
    private readonly Buffer buffer;

    public PawToolTests()
    {
        buffer = Start<Buffer>("""
            stage
              +TwoPaws left=@left right=@right
              left
                +Skeleton rig=box.svg
                nails_1
                  a at=-3,0
                    +BoxCollider size=1,1
                  b at=3,0
                    +BoxCollider size=1,1
                nails_2 off
                  a
                    +Sprite
                  b
                    +Sprite
              right off
                +Skeleton rig=box.svg
                nails_1 off
                  a at=0,2
                    +BoxCollider size=1,1
                nails_2 off
                  a
                    +Sprite
              buffer at=0,-3
                +BoxCollider size=2,2
                +Buffer ps=@sparks
                sparks
                  +Particles
            """);
        stage = World.Find<TwoPaws>()!;
        buffer.onWorkFin += Note("done");
    }

    /// <summary>
    /// The left paw has two nails and the right only one, so the list's size tells which paw was
    /// taken up. The right paw's nail groups both start off, which proves that the reset shows them
    /// itself.
    /// </summary>
    [Fact]
    public void ItTakesUpTheNailsOfThePawNowCaredForAndFinishesWhenEachIsDone()
    {
        Assert.Equal(2, buffer.nails.Count);
        Press(0, -3);
        Rub(-3, 0);
        Assert.Empty(Heard);
        Rub(3, 0);
        ExpectHeard("done");
        Assert.False(stage.left.FindInChild("nails_1").Active);
        Lift();

        stage.isLeft = false;
        stage.right.Show();
        buffer.Reset2Def();
        Assert.Equal([true, true], [stage.right.FindInChild("nails_1").Active, stage.right.FindInChild("nails_2").Active]);
        Assert.Single(buffer.nails);
        // The press uses the tool's present position, since the first round has moved it from
        // where the template put it.
        Press(buffer.pos.X, buffer.pos.Y);
        Rub(0, 2);
        ExpectHeard("done");
        Assert.False(stage.right.FindInChild("nails_1").Active);
    }

    /// <summary>Holds the tool over a nail for longer than a rub takes.</summary>
    private void Rub(float x, float y)
    {
        Move(x, y);
        Pass(2.2f);
    }

    public sealed class TwoPaws : Component, IPawStage
    {
        public Node left = null!, right = null!;
        public bool isLeft = true;

        /// <summary>
        /// Worked out at each read, so flipping isLeft is enough to change the paw, with no copy to
        /// keep in step.
        /// </summary>
        public Node nowClawTf => isLeft ? left : right;

        public Skeleton nowClaw_skAnim => nowClawTf.Get<Skeleton>()!;
    }

    /// <summary>Fades each nail's shine in for as long as its origin lies on the nail.</summary>
    public sealed class Buffer() : NailRubber("nails_1", "nails_2")
    {
        public List<(Collider Nail, Sprite Shine)> nails = [];

        /// <summary>
        /// Replaces the whole list, so no nail of the former paw stays in it, and clears every
        /// shine so that the fade starts from nothing.
        /// </summary>
        protected override void TakeUp(IEnumerable<(Node Before, Node After)> pairs)
        {
            nails = [.. pairs.Select(pair => (pair.Before.Get<Collider>()!, pair.After.Get<Sprite>()!))];
            nails.ForEach(nail => nail.Shine.Alpha = 0);
        }

        protected override bool RubNails()
        {
            bool isRubbing = false;
            foreach ((Collider nail, Sprite shine) in nails)
            {
                // The compound assignment still calls Rub when an earlier nail was already rubbed,
                // so two nails under the tool would both progress in the same pass.
                if (Reaches(Node, nail))
                    isRubbing |= Rub(nail, shine, towards: 1);
            }

            return isRubbing;
        }
    }
}
