/*
 * Checks how drawings become rigs and what is seen of them: skins, rigs held within rigs, props,
 * clip windows, bones that stretch or give, and mistakes in the content. Most tests write files,
 * show the rig with a clip that moves a bone at once, and sample the colour at a few pixels chosen
 * to tell right from wrong. Others look at the art behind the pieces, which ArtOf lists, to see
 * whether it is shared or has been read.
 */
namespace Purrlour.Engine.Tests;

public sealed class RigTests : RigTest
{
    [Fact]
    public void ASkinRecoloursAndReplacesAndSharesWhatItLeavesAlone()
    {
        // The skin's own hat keeps its red although the skin recolours red to blue: the
        // recolouring reaches the coat, which comes from the rig.
        Write("skins/blue", $"<g id='hat' transform='translate(50)' fill='#F00'><g id='pin'>{Box}</g></g>",
            root: "data-recolor='#f00:#00F'");
        // The clip moves pin, a bone that only the skin brings, so its names must be looked up in
        // the skinned rig too. The pin ends at (50, 50).
        Skeleton skeleton = Show(
            $"<g id='coat' fill='#F00'>{Box}</g><g id='hat'/><g id='eye'><circle r='2' cy='90'/></g>",
            "clip a 1\n  pin y 0:50",
            "skin=blue clip=a");
        Assert.Equal(["00F", "F00"], [Seen(), Seen(50, 50)]);
        // The eye is neither replaced nor recoloured, so both rigs must hold the very same art
        // object.
        Assert.Same(ArtOf(skeleton.Rig).Last(), ArtOf(skeleton.Posed().Rig).Last());
    }

    [Fact]
    public void PlayingAndFollowingNeverReadsTheArt()
    {
        Skeleton skeleton = Show($"<g id='a'>{Box}</g>", "clip a 1\n  a x 0:0 1:9", "clip=a");
        new Node("a", skeleton.Node).Add<BoneFollower>();
        Tick(5);
        // Nothing was rendered, and ticks and followers need only the bones.
        Assert.False(((SvgPiece)ArtOf(skeleton.Rig).Single()).IsRead);
    }

    [Fact]
    public void ForAGameThatIsDrawnARigsArtIsReadAsItLoads()
    {
        // Has to be set before Show, which loads the rig.
        World.Content.ReadsArtAhead = true;
        Skeleton skeleton = Show($"<g id='a'>{Box}</g><g id='b' transform='translate(60)'>{Box}</g>");
        var pieces = ArtOf(skeleton.Rig).Cast<SvgPiece>().ToList();
        Assert.Equal(2, pieces.Count);
        // The art may still be unread when Show returns, so the test polls for up to ten seconds.
        Assert.True(SpinWait.SpinUntil(() => pieces.TrueForAll(piece => piece.IsRead), TimeSpan.FromSeconds(10)));
    }

    /// <summary>
    /// With the paw moved by 50, the cup spans 50 to 110, over the paw at 60 and the head at 100.
    /// By default it sorts just above its bone, thus still below the head; a layer of 1 lifts it
    /// over both, even with data-under.
    /// </summary>
    [Theory]
    [InlineData("", "0F0", "00F")]
    [InlineData("data-under='true'", "F00", "00F")]
    [InlineData("data-under='true' data-layer='1'", "0F0", "0F0")]
    public void APropRidesOnItsBoneAndSortsBesideIt(string setting, string overPaw, string overHead)
    {
        Write("cat", $"""
            <g id="paw" fill="#F00">{Box}</g>
            <g id="head" fill="#00F" transform="translate(100)">{Box}</g>
            """);
        Show($"""
            <g id="cat" data-rig="cat.svg">
              <g id="cup" data-on="paw" {setting}><rect y="-5" width="60" height="10" fill="#0F0"/></g>
            </g>
            """, "clip a 1\n  cat.paw x 0:50", "clip=a");
        Assert.Equal(["FFF", overPaw, overHead], [Seen(10), Seen(60), Seen(100)]);
    }

    [Fact]
    public void AHeldRigsLayersCountFromItsHolders()
    {
        // The paw ends on layer 2 + 1 and the body on 2. Were the holder's layer to replace
        // theirs, the body, which comes later, would cover the paw.
        Write("cat", $"<g id='paw' data-layer='1' fill='#F00'>{Box}</g><g id='body'>{Box}</g>");
        Show("<g id='cat' data-rig='cat.svg' data-layer='2'/>");
        Assert.Equal("F00", Seen());
    }

    [Fact]
    public void AClipPathStaysPutWhileTheBonesInItMove()
    {
        // The box moves to 10 to 50, but the circle still ends at 30, so 40 is blank.
        Show($"<clipPath id='c'><circle r='30'/></clipPath><g clip-path='url(#c)'><g id='a'>{Box}</g></g>",
            "clip a 1\n  a x 0:30", "clip=a");
        Assert.Equal(["FFF", "000", "FFF"], [Seen(), Seen(20), Seen(40)]);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.5f, false)]
    [InlineData(1f, true)]
    public void BonesInACurvedWindowAreCutToItsOutline(float alpha, bool inAPlainWindow)
    {
        // An arch: upright sides below, a curve over the top that is 24.6 px high 20 px from the middle. The plain window
        // round it, if any, ends 25 px right of the middle.
        string arch = "<g clip-path='url(#c)'><g id='a'><rect x='-20' y='-40' width='40' height='80'/></g></g>";
        Skeleton skeleton = Show(
            "<clipPath id='c'><path d='M-30 30V0Q-30-30 0-30T30 0V30z'/></clipPath>"
            + "<clipPath id='o'><rect x='-100' y='-100' width='125' height='200'/></clipPath>"
            + (inAPlainWindow ? $"<g clip-path='url(#o)'>{arch}</g>" : arch),
            "clip a 1\n  a x 0:30", "clip=a");
        skeleton.Alpha = alpha;
        // Half of black over white is about 128, and (128 + 10) / 17 gives the digit 8.
        string inside = alpha < 1 ? "888" : "000";
        // The bone now covers 10 to 50 across. The points at 20 px lie just under and just over
        // the curve, both within the arch's bounding box, so cutting to the box alone would fail;
        // the last point lies in the arch but past the plain window's edge.
        Assert.Equal(
            ["FFF", inside, "FFF", inside, "FFF", inAPlainWindow ? "FFF" : inside],
            [Seen(0, 10), Seen(20, 10), Seen(40, 10), Seen(20, -22), Seen(20, -27), Seen(28, 28)]);
    }

    [Fact]
    public void AStretchingBoneReachesItsTipWithoutThickening()
    {
        // The tip goes from (20, 0) to (0, 100), so the bone turns downward and grows fivefold in
        // length. Grown as much in width it would reach 25 px to each side and cover (9, 50).
        Show("<g id='a' data-stretch='tip'><path d='M0-5h20v10H0z'/><g id='tip' transform='translate(20)'/></g>",
            "clip a 1\n  tip move 0:-20,100", "clip=a");
        Assert.Equal(["000", "FFF", "FFF", "FFF"], [Seen(0, 95), Seen(0, 105), Seen(9, 50), Seen(15)]);
    }

    [Fact]
    public void ASoftBoneGivesOnlyNearThePull()
    {
        // The edge at x 0 is pulled to 20 beside the tip, but 70 px along it, beyond the 60 given,
        // it has not moved, nor has the far corner.
        Show("<g id='a' data-give='tip 60'><path d='M-99-100H0v200h-99z' fill='#F00'/><g id='tip'/></g>",
            "clip a 1\n  tip x 0:20", "clip=a");
        Assert.Equal(["F00", "FFF", "F00"], [Seen(10), Seen(10, 70), Seen(-90, 90)]);
    }

    [Theory]
    [InlineData("<g>", null, "rig.svg:2", "'g'")]
    [InlineData("<use href='#gone'/>", null, "rig.svg:2", "#gone")]
    [InlineData("<g id='a'/>\n<g id='a'/>", null, "rig.svg:3", "'a'")]
    [InlineData("<g id='a' data-rig='gone.svg'/>", null, "rig.svg:2", "gone.svg")]
    [InlineData("<g id='a' data-rig='rig.svg'/>", null, "rig.svg:2", "includes itself")]
    [InlineData("<g id='a' data-stretch='gone'/>", null, "rig.svg:2", "'gone'")]
    [InlineData("<g id='a' data-on='gone'/>", null, "rig.svg:2", "'gone'")]
    [InlineData("<g id='a'/>", "gone* x 0:1", "rig.clips:2", "'gone*'")]
    [InlineData("<g id='a'/>", "a spin 0:1", "rig.clips:2", "'spin'")]
    [InlineData("<g id='a'/>", "a x 1:0 0:1", "rig.clips:2", "'0:1'")]
    [InlineData("<g id='a'/>", "a x sway=1 evry=2", "rig.clips:2", "'evry'")]
    [InlineData("<g id='a'/>", "a wear 0:gone", "rig.clips:2", "'gone'")]
    [InlineData("<g id='a'/>", "play c", "rig.clips:1", "plays itself")]
    public void AMistakeIsReportedWithItsLineAndName(string drawing, string? line, string place, string name)
    {
        Write("rig", drawing, $"clip c 1\n  {line}");
        // Loading the drawing also reads the clips beside it, so mistakes in either surface here.
        var error = Assert.Throws<ContentException>(() => World.Content.Load<Rig>("rig.svg"));
        Assert.Equal(place, error.Location.ToString());
        Assert.Contains(name, error.Problem);
    }

    private static IEnumerable<Art> ArtOf(Rig rig) => rig.Pieces.Select(piece => piece.Art).OfType<Art>();
}
