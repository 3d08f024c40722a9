using Purrlour.Game;

namespace Purrlour.Playtest;

/// <summary>One playthrough with a child's hands in the way. Everything in it follows from its seed.</summary>
public sealed class MonkeyRun
{
    private const int ShellBursts = 40, VisitBursts = 150;
    private const int LongestRun = 3600 * Clock.TicksPerSecond;
    private const float LongestVisit = 360;

    private readonly Player player;
    private readonly Mischief mischief;
    private readonly Random random;
    private readonly Visit visit;
    private readonly Step[] steps;
    private Census hallsOwn;

    private MonkeyRun(Player player)
    {
        this.player = player;
        random = new Random(player.Game.Seed * 7919);
        mischief = new Mischief(player.Game) { SparesUi = () => Controller is not null && !Lobby.Gallery.Node.Active };
        visit = random.Pick(Routes.Visits);
        Step[] skip = random.Next(4) == 0 && visit.Skip is { } button ? [button] : [];
        steps = [LeaveOtherCat, .. Wayfinding.ToHall, Wayfinding.To(visit.Cat), .. skip, .. visit.Steps];
        player.Game.Ticked += () => player.Expect(player.Game.Ticks < LongestRun, "the run to end within an hour");
    }

    public static Route Route { get; } = new("monkey", player => new MonkeyRun(player).Play());

    private World World => player.World;

    private CatCareBase? Controller => (RoomBase.Instance as HallRoom)?.nowCatCare;

    /// <summary>The hands may choose a cat that was played before this one; the way back from its visit is Back.</summary>
    /// <remarks>While something lies over Back, such as the gallery that the hands opened, the steps after this one
    /// clear it first.</remarks>
    private Step LeaveOtherCat => new("leave another cat", world =>
        Controller is { } other && !Lobby.IsLoading
        && other.GetType().GetField("baseId_ctrl")?.GetRawConstantValue() is int id && id != CatInfo.Of(visit.Cat)!.ControllerId
        && world.Find<HallRoom>()!.BackButton is var back && Player.CanClick(back.Node)
            ? player => player.Hand.Tap(back.ScreenCenter)
            : null);

    private void Play()
    {
        // A stray tap may choose a cat that is not built yet.
        foreach (CatInfo cat in CatInfo.All.Where(cat => Routes.Visits.All(built => built.Cat != cat.Type)))
            player.Game.Tolerate($"没这个键{cat.ControllerId}");

        player.Game.Launch();
        if (visit.PlayedBefore.Any())
        {
            // The cat is open in the hall only once those before it have been played.
            SaveManager.Instance.DataInfo.playedMiniGame.AddRange(visit.PlayedBefore);
            SaveManager.Instance.SaveMyDataInfo();
        }

        mischief.Bursts = ShellBursts;
        player.PlayUntil("the hall", () => Wayfinding.IsInIdleHall(World), Wayfinding.ToHall);
        CalmDown();
        hallsOwn = Census.AtRest(player, seconds: 8);

        while (random.Next(5) < 2)
        {
            LeaveEarly();
            ExpectTheHallAsItWas();
        }

        mischief.Bursts = VisitBursts;
        player.PlayUntil("the lofi scene", () => CatInfo.IsPlayed(visit.Cat), steps);
        mischief.Bursts = ShellBursts;
        player.PlayUntil("the hall", () => Wayfinding.IsInIdleHall(World), steps);
        ExpectTheHallAsItWas();
    }

    /// <summary>Presses Back at some moment of a visit, with another finger, whatever the hand is holding.</summary>
    private void LeaveEarly()
    {
        const int Finger = 9;
        mischief.Bursts = VisitBursts;
        player.PlayUntil("a visit", () => Controller is not null, steps);
        long due = player.Game.Ticks + (long)(random.Between(0, LongestVisit) * Clock.TicksPerSecond);
        player.Game.Ticked += PressBack;
        player.PlayUntil("the end of the visit", () => Controller is null, steps);
        player.Game.Ticked -= PressBack;

        void PressBack()
        {
            if (player.Game.Ticks >= due && player.Game.Ticks % 10 == 0 && Controller is not null)
            {
                World.Input.Press(Finger, World.Find<HallRoom>()!.BackButton.ScreenCenter);
                World.Input.Release(Finger);
            }
        }
    }

    /// <summary>Ends the mischief and finds the way to the idle hall, from wherever it has led.</summary>
    private void CalmDown()
    {
        mischief.Stop();
        do
        {
            player.PlayUntil("the hall", () => Wayfinding.IsInIdleHall(World), steps);
            player.Wait(1);
        }
        while (!Wayfinding.IsInIdleHall(World));
    }

    private void ExpectTheHallAsItWas()
    {
        CalmDown();
        // A cat's delayed sounds run on the persistent host and still play after its visit has been left: the
        // longest, the coder's hiccup, is due 12.3 s after the juice.
        Census now = Census.AtRest(player, seconds: 13);
        player.Expect(now.IsWithin(hallsOwn), $"the hall's own {hallsOwn}, not {now}");

        AudioManager audio = AudioManager.Instance;
        AudioSourceItem? loop = audio.SourceItems.Find(item => item.audioSource is { IsPlaying: true, Loop: true });
        player.Expect(loop is null, $"no looping sound, not {loop?.audioSource.Clip}");
        player.Expect(
            audio.musicAudioSource.Volume == (SaveManager.Instance.DataInfo.isMusic ? 1 : 0),
            $"the music at the player's volume, not {audio.musicAudioSource.Volume}");
        player.Expect(Player.CanClick(World.Find<HallRoom>()!.BackButton.Node), "the UI to work");

        float before = Camera.Main!.Node.Position.X;
        float middle = (MyGlobal.Instance.leftRange!.Position.X + MyGlobal.Instance.rightDownRange!.Position.X) / 2;
        player.PanTo(before > middle ? before - 8 : before + 8);
        player.Expect(Math.Abs(Camera.Main!.Node.Position.X - before) > 1, "the hall to follow a drag");
    }
}
