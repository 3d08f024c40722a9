using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>A few seeds of each soak; the playtest tool's <c>monkey</c> and <c>survive</c> run hundreds.</summary>
public sealed class SurvivalTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(771396)] // a cat chosen in the gallery is panned to while the hall rises after the opening
    [InlineData(1002707)] // the dirt tweezers taken so far down their arm that the lowest piece is out of reach
    [InlineData(10304510)] // the polisher taken up three times, and then the farewell playing by itself for a minute
    [InlineData(176)] // a visit of the gardener chosen by the hands while the artist was to be visited
    [InlineData(53540074)] // the popstar's cup left in the corner under Back, its middle beneath the button
    [InlineData(53540214)] // the popstar's pen taken where Back lies over its middle
    [InlineData(117)] // the coder's visit left over its juice, whose hiccup is still to come
    [InlineData(35)] // the gallery opened over a visit of another cat, lying over Back
    [InlineData(216)] // a cat not yet played chosen in the gallery over a visit of the popstar
    [InlineData(158)] // the popstar's last light left in the corner beside Back, so little of it showing that no spot near its middle did
    [InlineData(285)] // the same light left at the same edge later in the visit
    [InlineData(62000136)] // the popstar's pen taken so far along that its tip could not come down to the ink pad
    [InlineData(13)] // the host's diamonds: a stray hand lifts one that belongs elsewhere, and holds others
    [InlineData(36)]
    [InlineData(84)]
    [InlineData(199)]
    [InlineData(112)] // a cucumber slice tapped off the fisher's eye and let go beside it, mid-pass
    [InlineData(147)] // the fisher's cucumber slices left the same way in another visit
    [InlineData(149)] // a visit that once left the fisher's net-mending board unfinished
    [InlineData(63000138)] // the fisher's visit left in the middle of a stroke across the net-mending board
    [InlineData(63000173)]
    [InlineData(38)] // the astronomer chosen by a tap on the screen's right edge, through the credits of the game's end
    public void TheVisitIsFinishedWithAChildsHandsInTheWay(int seed) => MonkeyRun.Route.Run(seed);

    [Fact]
    public void ADamagedSaveStillLeadsToACat()
    {
        for (int seed = 1; seed <= 40; seed++)
            DamagedSave.Try(seed);
    }

    [Fact]
    public void AKilledSaveLeavesTheOldRecordOrTheNew()
    {
        for (int seed = 1; seed <= 4; seed++)
            PulledPlug.Try(seed);
    }

    [Fact]
    public void WhatTheBootMeetsInTheSaveIsInTheLogFile()
    {
        using var game = new Playthrough { FailsOn = LogLevel.Exception };
        File.WriteAllText(Path.Combine(game.DataFolder, SaveFile.DefaultName), """{"data": {"openGameTimes": 2,""");

        game.Launch();
        game.Tick();

        string log = File.ReadAllText(Assert.Single(Directory.GetFiles(Path.Combine(game.DataFolder, "logs"))));
        Assert.Contains("save.json is damaged and is moved aside", log);
    }

    [Fact]
    public void WithNowhereToWriteAVisitIsPlayedAndItIsSavedOnceThereIs()
    {
        using var game = new Playthrough { FailsOn = LogLevel.Exception };
        List<string> log = [];
        game.Launching += world => world.Logged += entry => log.Add(entry.Message);

        // A file in the folder's place refuses every write, even to an administrator.
        Directory.Delete(game.DataFolder);
        File.WriteAllText(game.DataFolder, "");
        var player = new Player(game);
        player.LaunchToHall();
        player.Visit(MiniGameType.GardenerCat);
        player.PlayUntil("the lofi scene", () => Lobby.Gallery.Node.Active, new GardenerRoute().Steps);

        // A failed write is logged in the tick after it, and the disk's thread may be late when the machine is busy.
        Disk.Settle();
        game.Tick();
        Assert.Contains(log, line => line.Contains("could not save"));

        File.Delete(game.DataFolder);
        player.CloseLofiScene();
        player.CloseGallery();
        player.GoBack();
        game.Launch();
        Assert.True(CatInfo.IsPlayed(MiniGameType.GardenerCat));
    }
}
