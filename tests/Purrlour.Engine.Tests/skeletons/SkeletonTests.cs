namespace Purrlour.Engine.Tests;

public sealed class SkeletonTests : RigTest
{
    [Fact]
    public void ItFadesAsOnePicture()
    {
        Show($"<g id='back' fill='#00F'>{Box}</g><g id='front' fill='#F00'>{Box}</g>", settings: "alpha=.6");
        Assert.Equal("F66", Seen());
    }

    [Fact]
    public void SeenThroughItsPictureIsKeptWhileItsPoseStaysMendedWhereItMovesAndLetGoOnceItIsOpaque()
    {
        // A faint ground holds the bounds while the front, wider than the back, moves off it.
        Skeleton skeleton = Show(
            "<rect x='-99' y='-99' width='198' height='198' fill='#FFF' fill-opacity='.01'/>"
            + $"<g id='back' fill='#00F'>{Box}</g><g id='front' fill='#F00'><rect x='-30' y='-30' width='60' height='60'/></g>",
            "clip aside 1\n  front x 0:0 1:60");
        using var renderer = new Renderer(World);
        var seen = new List<string>();
        void Look(float alpha)
        {
            skeleton.Alpha = alpha;
            seen.Add($"{SeenBy(renderer)}|{SeenBy(renderer, x: 25)}|{renderer.PicturesHeld}");
        }

        // Barely seen through before any picture is held, its pieces are drawn straight: the back shows by a hundredth.
        foreach (float alpha in new[] { 0.97f, 0.6f, 0.6f, 0.97f, 0.3f })
            Look(alpha);

        // The front moves while the picture is held, which is painted again where it was and where it is.
        skeleton.Play("aside");
        Tick(70);
        Look(0.6f);
        Look(1);
        Assert.Equal(
            ["F01|F11|0", "F66|F66|1", "F66|F66|1", "F11|F11|1", "FBB|FBB|1", "66F|FFF|1", "00F|FFF|0"], seen);
    }

    // Parts that move at either end of a picture held are painted again each where it was and where it is, and the rest
    // of the picture is kept as it was.
    [Fact]
    public void PartsMovingFarApartAreMendedEachWhereItMoves()
    {
        Skeleton skeleton = Show(
            "<rect x='-200' y='-99' width='400' height='198' fill='#FFF' fill-opacity='.01'/>"
            + "<g id='left' fill='#F00'><rect x='-110' y='-10' width='20' height='20'/></g>"
            + "<g id='right' fill='#00F'><rect x='90' y='-10' width='20' height='20'/></g>",
            "clip apart 1\n  left x 0:0 1:-40\n  right x 0:0 1:40",
            settings: "alpha=.6");
        using var renderer = new Renderer(World);
        string Look() => string.Join(" ", new[] { -140, -100, 0, 100, 140 }.Select(x => SeenBy(renderer, x)));

        Assert.Equal("FFF F66 FFF 66F FFF", Look());
        skeleton.Play("apart");
        Tick(70);
        Assert.Equal(("F66 FFF FFF FFF 66F", 1), (Look(), renderer.PicturesHeld));
    }

    // Pieces that no pixel has two of show through nothing, so seen through they are drawn one by one, which is what their
    // picture would show; once one moves over another, the picture is made, and where they overlap only the front shows.
    [Fact]
    public void PiecesApartAreDrawnOneByOneUntilTheyOverlap()
    {
        Skeleton skeleton = Show(
            "<g id='left' fill='#F00'><rect x='-60' y='-10' width='20' height='20'/></g>"
            + "<g id='right' fill='#00F'><rect x='40' y='-10' width='20' height='20'/></g>",
            "clip meet 1\n  right x 0:0 1:-95",
            settings: "alpha=.6");
        using var renderer = new Renderer(World);
        string Look() => $"{SeenBy(renderer, -50)} {SeenBy(renderer, 50)} {renderer.PicturesHeld}";

        string apart = Look();
        skeleton.Play("meet");
        Tick(70);
        Assert.Equal(("F66 66F 0", "66F FFF 1"), (apart, Look()));
    }

    // The frame that first paints a fading skeleton's picture has enough to do, so the frame before it sees it coming and
    // has that frame move nothing ahead to the device. The picture's surface, let go, is kept a while for the next fade.
    [Fact]
    public void AFadeSeesItsPictureComingAndTheSurfaceOfAPictureLetGoIsUsedAgain()
    {
        Skeleton skeleton = Show($"<g id='back' fill='#00F'>{Box}</g><g id='front' fill='#F00'>{Box}</g>");
        using var renderer = new Renderer(World);
        var seen = new List<string>();
        void Look(float alpha)
        {
            skeleton.Alpha = alpha;
            string colour = SeenBy(renderer);
            seen.Add($"{alpha} {colour} {renderer.PicturesHeld} {renderer.Holding}");
        }

        // Steady or growing stronger it sees nothing coming; fading, it does in the frame before it falls below 0.95.
        foreach (float alpha in new[] { 1, 0.97f, 0.97f, 0.98f, 0.97f, 0.955f, 0.9f, 0, 0, 0.6f })
            Look(alpha);
        for (int frame = 0; frame <= SpareSurface.FramesKept + 1; frame++)
            Look(0);

        Assert.Equal(
            [
                "1 F00 0 (False, False)", "0.97 F01 0 (False, True)", "0.97 F01 0 (False, False)",
                "0.98 F00 0 (False, False)", "0.97 F01 0 (False, False)", "0.955 F01 0 (False, True)",
                "0.9 F22 1 (False, False)", "0 FFF 0 (True, False)", "0 FFF 0 (True, False)", "0.6 F66 1 (False, False)",
                "0 FFF 0 (True, False)",
            ],
            seen[..11]);
        Assert.Equal(["0 FFF 0 (True, False)", "0 FFF 0 (False, False)"], seen[^2..]);
    }

    // Each frame of a fade over much of the picture lays the picture down over all beneath it, so what is only prepared
    // waits for the fade to end before it moves to the device. The frames that draw both scenes piece by piece as it
    // begins, and the one that first paints its picture, keep painting ahead quiet. A picture that covers little costs less.
    [Theory]
    [InlineData(8, new[] { 0.9f, 0.8f, 0.8f, 0.6f, 1 }, "True True, True False, False False, True False, False False")]
    [InlineData(8, new[] { 1, 0.97f, 0.9f, 0.8f }, "False False, False True, True True, True False")]
    [InlineData(2, new[] { 1, 0.97f, 0.9f, 0.8f }, "False False, False False, False False, False False")]
    public void AFadeOverMuchOfThePictureHoldsBackWhatIsOnlyPreparedAndKeepsPaintingAheadQuiet(
        float size, float[] alphas, string holdsBackAndQuiet)
    {
        Skeleton skeleton = Show($"<g id='back' fill='#00F'>{Box}</g><g id='front' fill='#F00'>{Box}</g>");
        skeleton.Node.LocalScale = new Vector3(size, size, 1);
        using var renderer = new Renderer(World);
        var seen = new List<string>();
        foreach (float alpha in alphas)
        {
            skeleton.Alpha = alpha;
            _ = SeenBy(renderer);
            seen.Add($"{renderer.HoldsBackMovingAhead} {renderer.KeepsPaintingAheadQuiet}");
        }

        Assert.Equal(holdsBackAndQuiet, string.Join(", ", seen));
    }

    [Fact]
    public void WhatCodeSetsOnASlotLastsAcrossClipsUnlessAClipKeysIt()
    {
        Skeleton skeleton = Show(
            $"<g id='oil'><g data-attachment='shine' display='none'><g id='drop' fill='#F00'>{Box}</g></g></g>",
            "clip plain 1\n  oil x 0:1\nclip keyed 1\n  oil alpha 0:1");
        Assert.Equal("FFF", Seen());

        Slot oil = skeleton.FindSlot("oil")!;
        (oil.Attachment, oil.Color) = ("shine", Color.White.WithAlpha(0.6f));
        foreach ((string clip, string seen) in new[] { ("plain", "F66"), ("keyed", "F00"), ("plain", "F66") })
        {
            skeleton.Play(clip);
            Tick(20);
            Assert.Equal(seen, Seen());
        }

        oil.Attachment = "gone";
        ExpectError("no attachment 'gone'");
        Assert.Null(skeleton.FindSlot("lost"));
        ExpectError("'lost'");
        Assert.Equal("shine", oil.Attachment);
    }

    [Fact]
    public void AnAttachmentHeldByCodeShowsOverTheOneAClipKeysUntilItIsLetGo()
    {
        Skeleton skeleton = Show(
            "<g id='lamp'>"
            + $"<g data-attachment='off'><g id='dark' fill='#00F'>{Box}</g></g>"
            + $"<g data-attachment='lit' display='none'><g id='bright' fill='#F00'>{Box}</g></g></g>",
            "clip dim 1\n  lamp wear 0:off");
        Slot lamp = skeleton.FindSlot("lamp")!;
        Assert.Equal(["off", "lit"], lamp.Attachments);

        skeleton.Play("dim", loop: true);
        lamp.Hold("lit");
        Tick(20);
        Assert.Equal("F00", Seen());
        lamp.Hold(null);
        Assert.Equal("FFF", Seen());
        lamp.LetGo();
        Assert.Equal("00F", Seen());

        lamp.Hold("gone");
        ExpectError("no attachment 'gone'");
        Assert.Equal("00F", Seen());
    }

    [Fact]
    public void TheEntryOfTheClipATimelineStartedByItselfCanBeMovedAndHeld()
    {
        Files["tip.clips"] = "clip tip 1\n  pail x 0:0 1:100";
        Node scene = Instantiate("scene\n  +Timeline clips=tip.clips clip=tip\n  pail");
        Tick();
        TrackEntry entry = scene.Get<Timeline>()!.Current()!;
        (entry.Time, entry.TimeScale) = (0.5f, 0);
        Tick(30);
        Assert.Equal(("tip", 0.5f), (entry.Name, scene.Children[0].LocalPosition.X));
    }

    [Fact]
    public void AFollowerIsPosedEvenBeforeTheSkeletonWakes()
    {
        Write("rig", "<g id='a' transform='translate(100 200)'/>", "clip a 1\n  a turn 0:0 1:90");
        Node node = Instantiate("rig off at=5,0 scale=2\n  +Skeleton rig=rig.svg\n  a z=1\n    +BoneFollower");
        Skeleton skeleton = node.Get<Skeleton>()!;
        skeleton.Play("a");
        Tick(30);
        skeleton.PoseNow();
        Near(new Vector3(7, -4, 2), node.Children[0].Position);
        Near(Vector3.Zero, node.Children[0].LocalAngles);

        node.Show();
        Tick(60);
        Near(new Vector3(0, 0, 270), node.Children[0].LocalAngles);
    }

    [Fact]
    public void ADriverMovesAndTurnsItsBoneOnlyWhileActive()
    {
        Skeleton skeleton = Show("<g transform='scale(2)'><g id='a'><g id='b' transform='translate(10)'/></g></g>");
        skeleton.Node.LocalPosition = new Vector3(3, 0, 0);
        Node handle = new Node("a", skeleton.Node).Add<BoneDriver>().Node;
        (handle.Position, handle.LocalAngles) = (new Vector3(4, 1, 0), new Vector3(0, 0, 90));
        AssertAt(100, -120, skeleton, "b");
        handle.Hide();
        AssertAt(20, 0, skeleton, "b");
    }

    [Fact]
    public void ADriverScalesItsBoneAsFarAsItsNodeIsScaledFromHowItWasMade()
    {
        Skeleton skeleton = Show("<g id='a'><g id='b' transform='translate(10)'/></g>");
        Node handle = new Node("a", skeleton.Node) { LocalScale = new Vector3(2) }.Add<BoneDriver>().Node;
        AssertAt(10, 0, skeleton, "b");
        handle.LocalScale = new Vector3(6, 4, 1);
        AssertAt(30, 0, skeleton, "b");
    }

    [Fact]
    public void ATimelineMovesNodesFromWhereTheyStandAndLeavesTheRestAlone()
    {
        Files["tip.clips"] = "clip tip 1\n  pail move 0:0 1:100,200\n  pail alpha 0:1 1:.5\n  splash show .5:true";
        Node scene = Instantiate(
            "scene\n  +Timeline clips=tip.clips clip=tip\n  pail at=1,1,1\n    +Sprite\n    splash off");
        Node pail = scene.Children[0];
        pail.LocalScale = new Vector3(3);
        Tick(29);
        Assert.False(pail.Children[0].Active);
        Tick(31);
        Near(new Vector3(2, -1, 1), pail.LocalPosition);
        Assert.Equal((0.5f, 3, true), (pail.Get<Sprite>()!.Alpha, pail.LocalScale.X, pail.Children[0].Active));
    }

    // A tween set up in content is a timeline's clip: it plays as its node is switched on, is paused and resumed through
    // its entry, and is rewound by clearing its track, which puts what it moved back as it stood.
    [Fact]
    public void ATimelinesClipServesAsATweenThatPlaysPausesAndRewinds()
    {
        Files["pulse.clips"] = "clip pulse 1\n  glow scale 0:1 1:2";
        Node seat = Instantiate("seat off\n  +Timeline clips=pulse.clips clip=pulse loop\n  glow");
        Timeline timeline = seat.Get<Timeline>()!;
        Node glow = seat.Children[0];
        seat.Show();
        Tick(30);
        Assert.Equal(1.5f, glow.LocalScale.X, 1e-3f);

        timeline.Current()!.TimeScale = 0;
        Tick(30);
        Assert.Equal(1.5f, glow.LocalScale.X, 1e-3f);

        timeline.Clear();
        Tick();
        Assert.Equal(Vector3.One, glow.LocalScale);

        timeline.Play(timeline.Clip!, timeline.Loop);
        Tick(30);
        Assert.Equal(1.5f, glow.LocalScale.X, 1e-3f);
    }

    [Fact]
    public void AVideoIsPreparedThenEndsUnlessItIsStopped()
    {
        Video video = Show("", "clip film 1").Node.Add(new Video { Clip = "film" });
        var heard = new List<string>();
        video.Prepared += _ => heard.Add($"prepared@{World.Clock.Ticks}");
        video.Ended += _ => heard.Add($"ended@{World.Clock.Ticks}");
        video.Prepare();
        Tick(100);
        video.Play();
        Tick(100);
        video.Play();
        video.Node.Hide();
        video.Node.Show();
        Tick(100);
        Assert.Equal(["prepared@1", "ended@160"], heard);
    }

    // A scene whose room fills the picture hides what lies behind it, which would only be drawn to be covered, once its
    // room has been painted and so is known to be opaque. Seen through, faintly clear, or moved so that the picture shows
    // past its edge, it hides nothing.
    [Theory]
    [InlineData("", "", "0F0", 0)]
    [InlineData("alpha=.6", "", "6F6", 1)]
    [InlineData("", "fill-opacity='.99'", "0F0", 1)]
    [InlineData("", "transform='translate(115 0)'", "0F0", 1)]
    public void ARoomThatFillsThePictureHidesWhatLiesBehindIt(string settings, string room, string seen, int drawnBehind)
    {
        Show($"<g id='room' fill='#0F0' {room}><rect x='-350' y='-210' width='700' height='420'/></g>", settings: settings);
        var behind = new Counted();
        new Node("behind") { LocalPosition = new Vector3(0, 0, 1) }.Add(behind);
        using var renderer = new Renderer(World);

        string first = SeenBy(renderer);
        int drawnFirst = behind.Draws;
        Assert.Equal((seen, seen), (first, SeenBy(renderer)));
        Assert.Equal((true, drawnBehind), (drawnFirst > 0, behind.Draws - drawnFirst));
    }

    // The camera's picture is blurred whole, what hides all behind it as well.
    [Fact]
    public void ARoomThatHidesAllBehindItIsBlurredWithTheCamera()
    {
        Show("<g id='room'><rect x='-350' y='-210' width='350' height='420' fill='#F00'/>"
            + "<rect y='-210' width='350' height='420' fill='#0F0'/></g>");
        new Node("camera").Add(new Camera { Background = Color.White, HalfHeight = 1.35f, Blur = 20 });
        var behind = new Counted();
        new Node("behind") { LocalPosition = new Vector3(0, 0, 1) }.Add(behind);
        using var renderer = new Renderer(World);

        string first = SeenBy(renderer, x: -1);
        int drawnFirst = behind.Draws;
        Assert.Equal(("870", "870", 0), (first, SeenBy(renderer, x: -1), behind.Draws - drawnFirst));
    }

    private sealed class Counted : Visual
    {
        public int Draws { get; private set; }

        public override void Draw(Painter painter, in Matrix3x2 toSurface) => Draws++;
    }
}
