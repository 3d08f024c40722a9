using System.Text.Json.Nodes;
using Purrlour.Game;

namespace Purrlour.Playtest;

/// <summary>What every cat's route does and expects around that cat's own steps.</summary>
public static class WholeVisit
{
    /// <summary>Plays a cat from the hall to its lofi scene and back, and restarts to see that this was kept.</summary>
    /// <param name="player">Stands in the hall, and has not yet played this cat.</param>
    /// <param name="cat">Whom to visit.</param>
    /// <param name="steps">All that its stages ask of the player.</param>
    /// <param name="events">The analytics events of its stages, in order, without the cat's word.</param>
    public static void PlayVisit(
        this Player player, MiniGameType cat, IReadOnlyList<Step> steps, IEnumerable<string> events)
    {
        ExpectNext(player, cat, locked: true);
        CatCareBase visit = player.Visit(cat);
        player.PlayUntil("the lofi scene", () => Lobby.Gallery.Node.Active, steps);
        player.Expect(visit.IsAlive(), "the lofi scene to open before the visit ends");
        ExpectEvents(player, CatInfo.Of(cat)!, events);
        player.Do("lofi", () => player.Wait(6));
        player.Expect(!visit.IsAlive(), "the visit to have ended");

        bool ending = MyGlobal.Instance.showEndAnim;
        player.CloseLofiScene();
        if (ending)
            player.WatchEnding();
        else
            player.CloseGallery();
        player.Look("back in the hall");
        ExpectNext(player, cat, locked: false);

        player.LaunchToHall();
        player.Expect(CatInfo.IsPlayed(cat), "the visit to be remembered");
        ExpectNext(player, cat, locked: false);
    }

    /// <summary>
    /// After the last cat's first scene: the end animation and the credits, whose close button leads to the start room,
    /// and from there back to the hall.
    /// </summary>
    public static void WatchEnding(this Player player)
    {
        UI_CreditsPanel credits = player.WaitFor<UI_CreditsPanel>();
        Node close = credits.Node.FindInChild("closeBtn");
        player.Do("credits", () => player.WaitUntil("the credits to roll by", () => Player.CanClick(close)));
        player.Click(close);
        player.Arrive<StartRoom>();
        player.Expect(SaveManager.Instance.DataInfo.CreditsShowed, "the credits to be remembered as shown");
        player.PressPlay();
    }

    private static void ExpectNext(Player player, MiniGameType cat, bool locked)
    {
        foreach (MiniGameType next in HallRoom.catUnlockSequence.SkipWhile(other => other != cat).Skip(1).Take(1))
            player.Expect(player.ButtonOf(next).isLocked == locked, $"{next} to be {(locked ? "locked" : "open")}");
    }

    private static void ExpectEvents(Player player, CatInfo cat, IEnumerable<string> ofStages)
    {
        string[] endings = ["的点击次数", "进入的人数", .. ofStages, "退出的人数", "的时长", "跳转lofi的次数"];
        string[] expected = [.. endings.Select(ending => cat.Word + ending), $"{cat.SceneWord}lofi进入的人数"];
        Disk.Settle();
        string[] sent =
        [
            .. File.ReadLines(Path.Combine(player.Game.DataFolder, LocalAnalytics.FileName))
                .Select(line => (string)JsonNode.Parse(line)!["name"]!)
                .Where(name => name.StartsWith(cat.Word) || name.StartsWith(cat.SceneWord)),
        ];
        player.Expect(
            sent.SequenceEqual(expected),
            $"the events\n{string.Join(' ', expected)}\nand not\n{string.Join(' ', sent)}");
    }
}
