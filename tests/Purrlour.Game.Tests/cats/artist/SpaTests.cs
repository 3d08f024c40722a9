/*
 * Plays the whole manicure stage with the scripted pointer steps until onFinAll, then checks the
 * order of its two signals, the events it reported and that no looping sound is left on.
 */
using Purrlour.Game.Artist;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>The artist's manicure, played by the pointer alone.</summary>
public sealed class SpaTests
{
    [Fact]
    public void TheManicurePlaysFromTheDoorToTheWalkHome()
    {
        using var run = new StageRun<ArtistCat_Spa>("artist/spa/spa.prefab");
        Player player = run.Player;
        List<string> heard = [];
        run.Stage.toShowLofi += () => heard.Add("lofi");
        run.Stage.onFinAll += () => heard.Add("fin");

        player.PlayUntil("the walk home", () => heard.Contains("fin"), ArtistSpa.Steps);

        Assert.Equal(["lofi", "fin"], heard);
        // The whole list is compared in order, so a step that is skipped, repeated or reported out
        // of turn fails here.
        Assert.Equal(
        [
            "画家猫开始spa的次数", "画家猫完成选美甲的次数", "画家猫完成卸甲油的次数", "画家猫完成剪指甲的次数",
            "画家猫完成指甲抛光的次数", "画家猫完成打磨指甲的次数", "画家猫完成涂甲油的次数", "画家猫完成贴装饰的次数",
            "画家猫完成涂透明甲油的次数", "画家猫完成烤灯的次数", "画家猫完成喝茶的次数",
        ], run.Events);
        Assert.False(run.IsASoundLooping);
    }
}
