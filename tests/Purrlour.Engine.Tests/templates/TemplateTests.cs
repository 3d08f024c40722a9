/*
 * Checks what becomes of prefab text between reading and running: filling in, amending, wiring,
 * cloning, error reports and compiling ahead. The tests put text into Files under an address, then
 * either let Instantiate build a tree from it or load a Template and build from that by hand.
 * Holder exposes what the loader wrote into a component, and when. FirstKind and SecondKind serve
 * the compile test alone, where the first warms up shared code and the second is measured, so the
 * two must change together.
 */
using System.Runtime;

namespace Purrlour.Engine.Tests;

public sealed class TemplateTests : WorldTest
{
    private const string Paw = """
        paw $side=z
          +Holder label="{side} paw" target=@pad
          pad at=0,1
            +CircleCollider radius=2
          {side}toe1
          {side}toe2 off
        """;

    [Fact]
    public void AUsedTemplateIsFilledInAmendedAndWiredWithinItself()
    {
        // The file must be in place before Instantiate runs, since the stage names it in use=.
        Files["paw.prefab"] = Paw;
        Node stage = Instantiate("""
            stage
              left use=paw.prefab
              right use=paw.prefab at=5,0 $side=y
                +Holder
                  parts=[@ytoe* @left/pad]
                pad
                  +CircleCollider offset=1,0
                claw
            """);

        Holder left = stage.Children[0].Get<Holder>()!, right = stage.Children[1].Get<Holder>()!;
        Assert.Equal(("z paw", "y paw"), (left.label, right.label));
        // Amending pad keeps it in its place, while a name that the template lacks, claw, goes to
        // the end.
        Assert.Equal(["pad", "ytoe1", "ytoe2", "claw"], right.Node.Children.Select(child => child.Name));
        Assert.Equal(
            ["stage/right/ytoe1", "stage/right/ytoe2", "stage/left/pad"], right.parts.Select(part => part.Path));
        // The centre adds up the node's 5,0, the pad's 0,1 and the amended offset 1,0 to 6,1; the
        // radius of 2 is still the template's.
        Assert.Equal(new Bounds(new Vector3(6, 1, 0), new Vector3(2, 2, 0)), right.target!.Bounds);
        Assert.True(right.WasWiredWhenCreated);
    }

    [Fact]
    public void ACloneRefersToItsOwnPartsAndSharesWhatIsOutside()
    {
        Files["paw.prefab"] = Paw;
        Node paw = Instantiate("paw use=paw.prefab"), outside = new("outside");
        paw.Get<Holder>()!.parts = [paw.Children[1], outside];

        Node clone = paw.Clone();
        // Children[1] is ztoe1, inside the cloned tree, so the clone must point to its own copy;
        // outside has no copy and stays the same node.
        Assert.Equal([clone.Children[1], outside], clone.Get<Holder>()!.parts);
        Assert.Same(clone.Children[0], clone.Get<Holder>()!.target!.Node);
        Assert.False(clone.Children[2].Active);
    }

    [Theory]
    [InlineData("+Holdr", "Holdr")]
    [InlineData("+Holder lable=x", "lable")]
    [InlineData("+Holder target=@nobody", "@nobody")]
    [InlineData("+Holder target=@.", "has no Collider")]
    [InlineData("+Holder label={who}", "{who}")]
    [InlineData("child at=1,x", "'x'")]
    [InlineData("child use=gone.prefab", "gone.prefab")]
    [InlineData("child use=scene0.prefab", "uses itself")]
    [InlineData("a/b off", "a/b")]
    public void AMistakeIsReportedWithItsFileLineAndName(string line, string named)
    {
        // The tested line is the third, after root and a comment, so the expected 3 also proves
        // that comment lines are counted. The row with use=scene0.prefab names this very text,
        // which makes a template that contains itself.
        var error = Assert.Throws<ContentException>(() => Instantiate($"root\n  // a comment\n  {line}"));
        Assert.StartsWith("scene0.prefab:3: ", error.Message);
        Assert.Contains(named, error.Message);
    }

    [Fact]
    public void ATemplatesCodeIsCompiledOnceItIsReadAndNotWhenItIsMade()
    {
        Files["first.prefab"] = "first\n  +FirstKind weight=2 count=3";
        Files["second.prefab"] = "second\n  +SecondKind weight=2 count=3";
        Template first = World.Content.Load<Template>("first.prefab"), second = World.Content.Load<Template>("second.prefab");
        Task compiling = Task.WhenAll(first.Compiling, second.Compiling);
        // Blocking here rather than awaiting keeps the rest of the test on this thread, and the
        // counts below are per thread.
        Assert.True(SpinWait.SpinUntil(() => compiling.IsCompleted, TimeSpan.FromSeconds(30)));

        // The first kind leaves compiled all that making and running any component needs, so that what the second
        // compiles would be its own.
        first.Instantiate();
        first.Instantiate();
        Tick(2);
        // Read only after the first kind has been through the same steps as the second will be:
        // two instances, then two ticks.
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        Node made = second.Instantiate();
        second.Instantiate();
        Tick(2);

        // The second count is taken before Assert.Equal is entered, so what the assertion itself
        // compiles is left out.
        Assert.Equal(compiled, JitInfo.GetCompiledMethodCount(currentThread: true));
        Assert.Equal((2f, 3, 2), (made.Get<SecondKind>()!.Weight, made.Get<SecondKind>()!.count, made.Get<SecondKind>()!.Ticks));
    }

    public sealed class FirstKind : Component
    {
        public int count;
        /// <summary>
        /// Starts with one entry, so that Last() has something to return on the first tick. Ticks
        /// takes that entry off again: two ticks make three entries.
        /// </summary>
        private readonly List<float> seen = [0];

        public float Weight { get; set; }

        public int Ticks => seen.Count - 1;

        protected override void OnCreate() => StartRoutine(Count());

        protected override void OnTick() => seen.Add(seen.Select(weight => weight * Weight).Last());

        private IEnumerator<Wait> Count()
        {
            yield return Wait.NextFrame;
            seen[0] = count;
        }
    }

    // Line for line the first kind: code of its own, and no more of it.
    public sealed class SecondKind : Component
    {
        public int count;
        private readonly List<float> seen = [0];

        public float Weight { get; set; }

        public int Ticks => seen.Count - 1;

        protected override void OnCreate() => StartRoutine(Count());

        protected override void OnTick() => seen.Add(seen.Select(weight => weight * Weight).Last());

        private IEnumerator<Wait> Count()
        {
            yield return Wait.NextFrame;
            seen[0] = count;
        }
    }

    public sealed class Holder : Component
    {
        public string label = "";
        public Collider? target;
        public List<Node> parts = [];

        public bool WasWiredWhenCreated { get; private set; }

        /// <summary>
        /// Records whether target was already set when OnCreate ran, which a look at the finished
        /// node could not tell.
        /// </summary>
        protected override void OnCreate() => WasWiredWhenCreated = target is not null;
    }
}
