/*
 * Plays the makeup stage by pointer and checks what its games leave behind: grown lashes, signed
 * photos, sounds, clips and tools back in their places. Every test has a StageRun of its own,
 * since xUnit makes a new instance for each and disposes of it afterwards. Most tests let
 * PlayUntil follow the route's steps up to some moment, then move the hand themselves to try what
 * the route does not. Where two fingers are needed, the touches go straight to the world's input,
 * beside or instead of the player's one hand.
 */
using Purrlour.Game.Popstar;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

public sealed class MakeupTests : IDisposable
{
    private readonly StageRun<PopstarCat_Pre> run = new("popstar/makeup/makeup.prefab");

    private PopstarCat_Pre Stage => run.Stage;

    private Player Player => run.Player;

    public void Dispose() => run.Dispose();

    [Fact]
    public void SheIsMadeUpByThePointerAloneAndBringsOutHerPhotos()
    {
        var heard = new SoundsHeard(Player.Game, () => Player.Doing);
        Player.PlayUntil("the photos", () => Stage.Node.FindInChild("sign").Active, PopstarMakeup.Steps);

        // Growth may pass 1 by part of a tick's worth: at half a lash a second and 60 ticks a
        // second, a tick adds about 0.008, well within the 0.02 allowed.
        Assert.All(Lashes(), lash => Assert.InRange(lash.Alpha, 1, 1.02f));
        Assert.All(["lips", "eyeshadow"], layer => Assert.True(Stage.catTf.FindInChild<QXCustomSpriteRender>(layer).isFinish));
        Assert.All(["eyelashHand", "lipsHand", "shadowHand", "chooseLipTool", "chooseEyeshadow"],
            tool => Assert.False(Stage.Node.FindInChild(tool).Active));
        Assert.False(Stage.catTf.Active);
        Assert.Equal(SoundType.ps_0prebg, AudioManager.Instance.nowMusicType);
        Assert.Equal(3, heard.Count("done"));
        Assert.Equal(0, heard.Count("wrong"));
        Assert.Equal(["lashes", "lipstick", "lips", "eyeshadow", "lids"], Player.Chapters.ConvertAll(step => step.Name));
        // There are six lashes at about two seconds each, so brushing them one at a time takes
        // some 12 seconds; a much shorter chapter would mean they grow too easily.
        Assert.InRange(Player.Chapters[0].Seconds, 12, 40);
    }

    [Fact]
    public void SheSignsHerPhotosHasTwoTakenAndRunsOffAtTheFlash()
    {
        // Both events write to one list, so the later comparison checks their order and also that
        // neither was raised twice.
        var raised = new List<string>();
        Stage.toLoadNextOne += () => raised.Add("toLoadNextOne");
        Stage.onFin += () => raised.Add("onFin");
        var heard = new SoundsHeard(Player.Game);
        Player.PlayUntil("her exit", () => raised.Contains("onFin"), PopstarMakeup.Steps);

        Assert.Equal(["toLoadNextOne", "onFin"], raised);
        var sign = Stage.Node.FindInChild<Po_SignGame>("sign");
        Assert.All(sign.pics, photo => Assert.Equal(0.5f, photo.signature.Alpha));
        Assert.Equal(6, heard.Count("sign"));
        Assert.InRange(heard.Count("ink"), 6, 12);
        Assert.Equal(2, heard.Count("shutter"));
        Assert.Equal(SoundType.none, AudioManager.Instance.nowMusicType);
        Assert.False(run.IsASoundLooping);
    }

    [Fact]
    public void AWandHeldStillGrowsNothingAndLiftedGoesHomeKeepingWhatGrew()
    {
        var wand = Stage.Node.FindInChild<Po_EyelashHand>("eyelashHand");
        run.Take(wand);
        Node hit = wand.Node.FindInChild("hit");
        Vector3 lashL = Stage.catTf.Child("lashL")!.Position;
        // The point is brought to the lash and kept there for a second. The way there may itself
        // count as brushing, so what has grown by then is measured, not taken to be zero.
        for (int i = 0; i < 60; i++)
        {
            run.Bring(hit, lashL);
            Player.Game.Tick();
        }

        float grown = Lashes()[0].Alpha;
        Player.Wait(1);
        Assert.Equal(grown, Lashes()[0].Alpha);

        // A second of brushing is half a lash.
        for (int i = 0; i < 60; i++)
        {
            (float sin, float cos) = MathF.SinCos(i * 0.3f);
            // The point circles the lash at a radius of 0.3, turning 0.3 radians a tick. It so
            // moves about 0.09 units every tick, nearly three turns in all, and never gets further
            // from the lash than that radius.
            run.Bring(hit, lashL + new Vector3(cos, sin, 0) * 0.3f);
            Player.Game.Tick();
        }

        float brushed = Lashes()[0].Alpha;
        Assert.InRange(brushed - grown, 0.4f, 0.55f);
        Player.Hand.Release();
        Player.Game.Tick();
        // A tick after the release the wand is on its way home and must refuse the hand; 0.6
        // seconds later it has to be exactly at its shown place and ready again.
        Assert.False(wand.CanTouch());
        Player.Wait(0.6f);
        Assert.True(wand.CanTouch());
        Assert.Equal(wand.showLPos, wand.localPos);
        Assert.Equal(brushed, Lashes()[0].Alpha);
    }

    [Fact]
    public void AToolDraggedToTheTopStaysLowEnoughToBeTakenAgain()
    {
        var wand = Stage.Node.FindInChild<Po_EyelashHand>("eyelashHand");
        run.Take(wand);
        Player.Hand.MoveTo(Player.OnScreen(new Vector3(wand.pos.X, 5.3f, 0)));
        Player.Hand.Release();

        // The expected height is worked out from the wand's downPoint, not from the 5.3 the
        // pointer was sent to, so the wand has to stop short of the pointer.
        Assert.Equal(Steps.Below(wand.downPoint!.LocalPosition.Y), wand.pos.Y, tolerance: 0.1f);
        Player.WaitUntil("the wand to be back", () => Player.CanTake(wand));
    }

    [Fact]
    public void AWrongLipstickGoesBackAndNothingCanBeTakenUntilSheHasPouted()
    {
        var chooser = Stage.Node.FindInChild<Po_ChooseLipTool>("chooseLipTool");
        Player.PlayUntil("the lipsticks", () => chooser is { IsRunning: true, canTouch: true }, PopstarMakeup.Steps);
        var heard = new SoundsHeard(Player.Game);
        TouchItem red = PopstarMakeup.Item(chooser.Node, "t1"), purple = PopstarMakeup.Item(chooser.Node, "t2");
        // Home is noted before anything is touched, to compare with where the lipstick ends up
        // after it is refused.
        Vector3 redHome = red.localPos;

        Player.Hand.MoveTo(Player.OnScreen(red.this_Coll2D.Bounds.Center));
        Player.Hand.Press();
        // The hand is moved by the gap between the lipstick's tip and the target, so the tip
        // arrives and not the point that was grabbed: with the tip 40 pixels left of the target,
        // the hand aims 40 pixels to its own right. The loop ends when the chooser takes the
        // lipstick out of the hand.
        while (red.IsHeld)
            Player.Hand.StepTowards(Player.Hand.Position + Player.OnScreen(chooser.hitCol.Bounds.Center)
                - Player.OnScreen(PopstarMakeup.TipOf(red)));

        // Snatched while the wrong one slides back, the next does not move, so nothing is lost when it is let go.
        Player.Hand.Release();
        Player.Hand.MoveTo(Player.OnScreen(purple.this_Coll2D.Bounds.Center), speed: 200);
        Player.Hand.Press();
        Player.Hand.StepTowards(Player.Hand.Position + new Vector2(0, -40));
        // The chooser's own record in initPos serves as the purple one's home. Being equal to it
        // after a pull of 40 pixels shows that the press took no hold.
        Assert.Equal(PopstarMakeup.Item(chooser.Node, "t2").localPos, chooser.initPos[purple]);
        Player.Hand.Release();
        Player.WaitUntil("the pout", () => chooser.canTouch);

        Assert.Equal(redHome, red.localPos);
        // Being back in place is not enough: an item shows on the table by its first child, which
        // must be active again for both.
        Assert.True(red.Node.Children[0].Active);
        Assert.True(purple.Node.Children[0].Active);
        Assert.Equal(-17, chooser.hand.localPos.Y, tolerance: 0.01f);
        Assert.All(chooser.hand.toolsTf.Children, tool => Assert.False(tool.Active));
        Assert.Equal(1, heard.Count("wrong"));
        Assert.Equal("3a", Stage.anim2.Current()!.Name);
    }

    // One finger holds her own item off the table while another drops a wrong one on her: let go during the pout, hers
    // goes back to the table and shows there, where it can be taken again.
    [Theory]
    [InlineData("chooseLipTool", Po_ChooseLipTool.RightItem)]
    [InlineData("chooseEyeshadow", Po_ChooseEyeshadow.RightItem)]
    public void AnItemLetGoWhileSheFromAnotherPoutsGoesBackToTheTable(string name, string right)
    {
        // The player's hand is a single pointer and is busy holding her own item, so the second
        // finger is pressed, moved and released through the world's input under another id.
        const int Other = 7;
        var chooser = Stage.Node.FindInChild<Po_Chooser>(name);
        Player.PlayUntil("the choice", () => chooser is { IsRunning: true, canTouch: true }, PopstarMakeup.Steps);
        TouchItem hers = PopstarMakeup.Item(chooser.Node, right), wrong = PopstarMakeup.Item(chooser.Node, "t1");
        World world = Player.World;

        Player.Hand.MoveTo(Player.OnScreen(hers.this_Coll2D.Bounds.Center));
        Player.Hand.Press();
        // A quarter of the way to the middle of the screen takes the item clearly off its place,
        // so that its return can be told from never having moved.
        Player.Hand.MoveTo(Vector2.Lerp(Player.Hand.Position, Screen.Size / 2, 0.25f));
        Vector2 finger = Player.OnScreen(wrong.this_Coll2D.Bounds.Center);
        world.Input.Press(Other, finger);
        Player.Game.Tick();
        // A lipstick is brought to her by its tip, an eyeshadow by its own position.
        Vector3 point = chooser is Po_ChooseLipTool ? PopstarMakeup.TipOf(wrong) : wrong.pos;
        Vector2 to = finger + Player.OnScreen(chooser.hitCol.Bounds.Center) - Player.OnScreen(point);
        // The finger covers the way in at most twenty ticks, a quarter of it by step 5, and stops
        // as soon as the chooser closes to touches, the sign that the wrong item has reached her.
        for (int step = 1; step <= 20 && chooser.canTouch; step++)
        {
            world.Input.Move(Other, Vector2.Lerp(finger, to, step / 20f));
            Player.Game.Tick();
        }

        // Without this the test could pass for the wrong reason: her own item has to be let go
        // while the chooser is closed, not in ordinary play.
        Assert.False(chooser.canTouch);
        Player.Hand.Release();
        world.Input.Release(Other);
        Player.WaitUntil("the pout", () => chooser.canTouch);

        Assert.Equal(chooser.initPos[hers], hers.localPos);
        Assert.True(hers.Node.Children[0].Active);
        Assert.True(Player.CanTake(hers));
    }

    [Fact]
    public void TheLidsBrushStaysOutOfReachOnceItsWorkIsDoneWhileItGlidesHome()
    {
        var brush = Stage.Node.FindInChild<Po_EyeshadowHand>("shadowHand");
        Player.PlayUntil("the lids", () => Player.CanTake(brush), PopstarMakeup.Steps);
        bool done = false, touchableAfter = false;
        brush.onWorkFin += () => done = true;
        // The flag is checked on every tick and stays set, so even a single tick in which the
        // finished brush could be touched fails the test.
        Player.Game.Ticked += () => touchableAfter |= done && brush.CanTouch();

        // Let go as soon as the lids are covered, before the mask has counted it: the count comes as the brush glides home,
        // and the stage's own flight home then takes over from that glide.
        run.Take(brush);
        Node tip = brush.Node.FindInChild("tip");
        // The target is a share of what was bare at the start: with 4000 bare points, brushing
        // goes on until 50 or fewer are left. Each tick aims at the first point still bare, so no
        // time goes on covered ones.
        int bare = brush.paint.Unpainted().Count();
        for (int i = 0; brush.IsHeld && brush.paint.Unpainted().Count() > bare / 80 && i < 3000; i++)
        {
            run.Bring(tip, brush.paint.Unpainted().First().WithZ(0));
            Player.Game.Tick();
        }

        // Still held and not yet done: together these two checks prove that the release came
        // before the work was counted, which is the case wanted here.
        Assert.True(brush.IsHeld);
        Player.Hand.Release();
        Assert.False(done);
        Player.Wait(2);
        Assert.True(done);
        Assert.False(touchableAfter);
    }

    [Fact]
    public void APenDriftingOffThePhotoWhileHeldStillSignsNothing()
    {
        var sign = Stage.Node.FindInChild<Po_SignGame>("sign");
        // UpTo leaves out the named step and all after it, so the route brings the pen within
        // reach but does not sign. A name that matches no step would keep the whole route, signing
        // included.
        Player.PlayUntil("the first photo", () => sign is { IsRunning: true } && sign.hand.CanTouch(), UpTo("signing 1"));
        run.Take(sign.hand);
        Vector3 middle = sign.currentPic.view.Position;
        run.Bring(sign.hitTf, middle);
        // Half a second at rest on the photo starts the press; the drift has to begin from there,
        // or the check that it ends would prove nothing.
        Player.Wait(0.5f);
        Assert.True(sign.isPicPressed);

        // A tenth of a unit a frame is still "still", and forty frames of it leave the photo.
        for (int i = 0; i < 40; i++)
            Player.Hand.StepTowards(Player.Hand.Position + Player.OnScreen(new Vector3(0.1f, 0, 0)) - Player.OnScreen(Vector3.Zero));

        Assert.False(sign.isPicPressed);
        Assert.Equal(0, sign.currentPic.signature.Alpha);
        Assert.Equal(0, sign.idx);
    }

    [Fact]
    public void LeavingWhileAPhotoWaitsToGoBackTouchesNothingThatIsGone()
    {
        var sign = Stage.Node.FindInChild<Po_SignGame>("sign");
        Player.PlayUntil("the first signature", () => sign is { IsRunning: true, idx: 1 }, PopstarMakeup.Steps);
        // An idx of 1 means the first photo is signed, with its way back still to come. The test
        // asserts nothing: it passes if the two seconds after the stage is destroyed raise no
        // exception.
        Stage.Node.Destroy();
        Player.Wait(2);
    }

    [Fact]
    public void TwoKnobsLetGoWithTwoFingersTakeOnePhoto()
    {
        var camera = Stage.Node.FindInChild<Po_TakePhoto>("takePhoto");
        // The route stops before focusing, so both knobs are still where the camera put them and
        // free to be taken.
        Player.PlayUntil("the camera", () => camera is { IsRunning: true } && Player.CanTake(camera.hSlider)
            && Player.CanTake(camera.vSlider), UpTo("focus"));
        var heard = new SoundsHeard(Player.Game);
        Input fingers = Player.World.Input;
        (int one, int two) = (1, 2);
        fingers.Press(one, Player.OnScreen(camera.hSlider.pos));
        fingers.Press(two, Player.OnScreen(camera.vSlider.pos));
        Player.Game.Tick();
        fingers.Move(one, Player.OnScreen(PopstarMakeup.SweetSpot(camera.hSlider)));
        fingers.Move(two, Player.OnScreen(PopstarMakeup.SweetSpot(camera.vSlider)));
        Player.Wait(0.2f);
        // The knobs are released a tick apart, both on their sweet spots, so each release could
        // set off the shutter. The five seconds that follow give a second photo time to show
        // itself.
        fingers.Release(one);
        Player.Game.Tick();
        fingers.Release(two);
        Player.Wait(5);

        Assert.Equal(1, heard.Count("shutter"));
        Assert.Equal(1, camera.idx);
        Assert.True(camera.hSlider.CanTouch());
    }

    [Fact]
    public void LeavingAsSheRunsOffLetsHerCriesPlayButLeavesTheHallsMusicAlone()
    {
        Player.PlayUntil("the flash", () => Stage.anim2?.Current()?.Name == "12", PopstarMakeup.Steps);
        var heard = new SoundsHeard(Player.Game);
        Stage.Node.Destroy();
        // The hall's music starts after the stage is gone, as it would on a real return. A run
        // played to its end leaves the music at none, so a late stop from the destroyed stage
        // would show here.
        AudioManager.Instance.PlayMusic(SoundType.spaing_bg);
        Player.Wait(2.5f);

        Assert.Equal(SoundType.spaing_bg, AudioManager.Instance.nowMusicType);
        Assert.Equal(1, heard.Count("startled"));
        Assert.Equal(1, heard.Count("runAway"));
    }

    // The route's steps before the named one.
    private static List<Step> UpTo(string name) => [.. PopstarMakeup.Steps.TakeWhile(step => step.Name != name)];

    /// <summary>
    /// The first three children of each group count as lashes, left eye before right, so index 0 is
    /// a lash of lashL, the group the wand test brushes.
    /// </summary>
    private List<Sprite> Lashes() =>
        [.. new[] { "lashL", "lashR" }.SelectMany(group => Stage.catTf.Child(group)!.Children.Take(3))
            .Select(lash => lash.Get<Sprite>()!)];
}
