using Purrlour.Game.Traveler;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>The spa's story after the care, from the massage to the woods, started on its own in the stage.</summary>
public sealed class SpaLeavingTests : IDisposable
{
    private readonly StageRun<TravelerCat_Spa> run = new("traveler/spa/spa.prefab");

    private TravelerCat_Spa Spa => run.Stage;

    private Player Player => run.Player;

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheMassageTeaAndWalkHomePlayTheirSoundsOnCueAndOpenTheGalleryTwoSecondsBeforeTheEnd()
    {
        Player.Wait(0.1f);
        var heard = new SoundsHeard(Player.Game);
        float? readyAt = null, lofiAt = null, overAt = null;
        Spa.toReadyLofi += () => readyAt = Player.World.Clock.Time;
        Spa.toShowLofi += () => lofiAt = Player.World.Clock.Time;
        Spa.onFinAll += () => overAt = Player.World.Clock.Time;
        float start = Player.World.Clock.Time;
        Spa.StartRoutine(Spa.Next_Massage());

        Node woods = Spa.Node.FindInChild("walkInWoods");
        Player.WaitUntil("the end", () => overAt is not null, patience: 80);
        Assert.False(AudioManager.Instance.musicAudioSource.IsPlaying);

        // The massage sounds follow one another without a gap until the clip ends, and the meow comes at once.
        List<SoundsHeard.Sound> massage = [.. heard.All.Where(sound => sound.Name.StartsWith("massage"))];
        float clip = Player.World.Content.Load<Rig>("traveler/spa/massage.svg").FindClip("13_4")!.Duration;
        Assert.True(massage.Count >= 2);
        Assert.Equal(start + 1, massage[0].At, tolerance: 0.05f);
        foreach ((SoundsHeard.Sound before, SoundsHeard.Sound after) in massage.Zip(massage.Skip(1)))
            Assert.Equal(before.StoppedAt, after.At, tolerance: 0.05f);
        float massageEnd = start + 1 + clip;
        Assert.Equal(massageEnd, massage[^1].StoppedAt, tolerance: 0.05f);
        Assert.Equal(massageEnd, heard.All.First(sound => sound.Name.StartsWith("miao")).At, tolerance: 0.05f);

        // The tea is brought from a second after the massage fades, and its sound is cut off 4.33 s in.
        SoundsHeard.Sound tea = heard.All.Single(sound => sound.Name == "deliverTea");
        Assert.Equal(massageEnd + 1, tea.At, tolerance: 0.05f);
        Assert.Equal(TravelerCat_Spa.deliverTeaSoundLasts, tea.StoppedAt - tea.At, tolerance: 0.05f);

        float drinking = heard.All.Single(sound => sound.Name == "drinkTea1").At - 1.17f;
        (string, float)[] sips = [("drinkTea2", 6.13f), ("drinkTea3", 9.4f), ("catHappy2", 12)];
        foreach ((string name, float at) in sips)
            Assert.Equal(drinking + at, heard.All.Single(sound => sound.Name == name).At, tolerance: 0.05f);

        // The walk loop starts with the door and stops as the woods clip starts moving.
        SoundsHeard.Sound door = heard.All.Single(sound => sound.Name == "openDoor");
        SoundsHeard.Sound walk = heard.All.Single(sound => sound.Name == "walk");
        Assert.True(walk.Loops);
        Assert.Equal(door.At, walk.At, tolerance: 0.02f);
        Assert.Equal(door.At, readyAt!.Value, tolerance: 0.02f);
        TrackEntry last = woods.GetBelow<Skeleton>()!.Current()!;
        float moving = overAt!.Value - last.Duration;
        Assert.Equal(moving, walk.StoppedAt, tolerance: 0.05f);
        Assert.Equal(overAt.Value - 2, lofiAt!.Value, tolerance: 0.05f);
        Assert.True(woods.Active);
        Assert.False(run.IsASoundLooping);
    }

    /// <summary>Sounds are timed within their clips, so each clip must last beyond its last cue.</summary>
    [Theory]
    [InlineData("massage.svg", "13_4", 2)]
    [InlineData("deliverTea.svg", "14_2", TravelerCat_Spa.deliverTeaSoundLasts)]
    [InlineData("drinkTea.svg", "14_4", 13)]
    [InlineData("walkInWoods.svg", "15", 2)]
    [InlineData("managerComeOver.svg", "12_3", 1.5f)]
    public void EachStoryClipOutlastsItsCues(string rig, string clip, float least)
    {
        Clip? played = Player.World.Content.Load<Rig>("traveler/spa/" + rig).FindClip(clip);
        Assert.NotNull(played);
        Assert.True(played.Duration > least, $"{rig} {clip} lasts {played.Duration} s");
    }
}
