/*
 * Follows the gardener's visit from stage to stage, with the music, callbacks and hidden scenes
 * that link garden, spa and farewell. Begin spawns the whole visit, while other tests start one
 * stage alone and note its callbacks in Heard. The tools are not played here: Win and Finish call
 * onWorkFin once a game has been up for 8 seconds. ShownScenes watches, tick by tick, whether a
 * scene was kept ready before it was shown.
 */
using Purrlour.Game.Gardener;

namespace Purrlour.Game.Tests;

/// <summary>How the gardener's stages follow one another.</summary>
public sealed class GardenerVisitTests : TouchTest
{
    private static SoundType Music => AudioManager.Instance.nowMusicType;

    [Fact]
    public void TheGardenChangesItsMusicAndHandsOverToASpaThatWasLoadedHidden()
    {
        GardenerCatCare visit = Begin();
        GardenCat_Pre garden = GardenCat_Pre.instance!;
        Win<DragWaterPiep>(SoundType.b11_gardenerBg);
        Win<DragFrog>(SoundType.b12_frogGameBg);
        Win<CutTwigHand>(SoundType.b11_gardenerBg);

        TickUntil(() => garden.Node.FindInChild("walkIn").Active);
        Assert.Equal(SoundType.spaing_bg, Music);
        Node spa = visit.Node.GetBelow<GardenerCat_Spa>(includeInactive: true)!.Node;
        // Notes the spa's state at the moment onFin fires: it must still be hidden, and shows only
        // afterwards.
        garden.onFin += () => Heard.Add($"spa shown: {spa.Active}");
        TickUntil(() => spa.Active);
        ExpectHeard("spa shown: False");
        // The garden outlasts the showing of the spa by about 60 ticks, and its static instance is
        // cleared with it.
        Assert.InRange(TickUntil(() => garden.IsDestroyed), 60, 61);
        Assert.Null(GardenCat_Pre.instance);
    }

    [Fact]
    public void TheSpareScenesLeadBackIntoTheStory()
    {
        var garden = Start<GardenCat_Pre>("garden use=/gardener/garden/garden.prefab");
        // Stops the story the stage started by itself, so that only the scenes run below raise the
        // callbacks.
        garden.StopAllRoutines();
        (garden.toLoadNextOne, garden.onFin) = (Note("load"), Note("fin"));
        foreach (IEnumerator<Wait> scene in new[] { garden.SunDown(), garden.CatLeave(), garden.ShowHand() })
        {
            garden.StartRoutine(scene);
            TickUntil(() => Heard.Contains("fin"));
            ExpectHeard("load", "fin");
            Pass(2);
        }
    }

    // The scene is readied as the walk sets off, so that its art is made while the cat walks.
    [Theory]
    [InlineData(8, 360, 120)]
    [InlineData(1, 1, 59)]
    public void TheLofiSceneIsReadiedAsTheWalkStartsAndAskedForBeforeItEnds(int walkSeconds, int ticksToAsk, int ticksBefore)
    {
        Files["box.clips"] = $"clip moren 1\nclip daoshui 1\nclip chumen 1\nclip zou {walkSeconds}";
        Files["scene.prefab"] = "scene\n  +FadeAnim\n  +Skeleton rig=box.svg";
        var end = Start<GardenerCat_End>("""
            end
              +GardenerCat_End
              payMoney use=scene.prefab off
              drinkTea use=scene.prefab off
              leave use=scene.prefab off
            """);
        (end.toReadyLofi, end.toShowLofi, end.onFin) = (Note("ready"), Note("lofi"), Note("fin"));
        TickUntil(() => Heard.Count == 1);
        // Both rows add up to 60 ticks for each second of walk: 360 + 120 for 8 seconds, 1 + 59
        // for one. The lofi scene is asked for 120 ticks before the end, or at once when the walk
        // is shorter than that.
        Assert.InRange(TickUntil(() => Heard.Count == 2), ticksToAsk - 1, ticksToAsk + 1);
        Assert.InRange(TickUntil(() => Heard.Count == 3), ticksBefore - 1, ticksBefore + 1);
        ExpectHeard("ready", "lofi", "fin");
    }

    // Left hidden, a scene's art is the first to go for the budget, and the frame that shows it would make it all again.
    [Fact]
    public void EveryStorySceneKeepsItsArtReadyUntilItIsShown()
    {
        Begin();
        GardenCat_Pre garden = GardenCat_Pre.instance!;
        var shown = new ShownScenes(garden.Node, "waterTree", "frogEatWorm", "cutTwig", "lookHand", "goSpa", "walkIn");
        Finish<DragWaterPiep>();
        Finish<DragFrog>();
        Finish<CutTwigHand>();
        // Watch returns true so that it can stand first in the condition and run at each tick;
        // placed after the other test, it would be skipped while that is false.
        TickUntil(() => shown.Watch() && garden.IsDestroyed, withinSeconds: 90);
        Assert.Equal(["waterTree", "frogEatWorm", "cutTwig", "lookHand", "goSpa", "walkIn"], shown.Names);

        var end = Instantiate("end use=/gardener/end/end.prefab").GetBelow<GardenerCat_End>()!;
        bool ended = false;
        end.onFin += () => ended = true;
        shown = new ShownScenes(end.Node, "payMoney", "drinkTea", "leave");
        TickUntil(() => shown.Watch() && ended, withinSeconds: 120);
        Assert.Equal(["payMoney", "drinkTea", "leave"], shown.Names);

        void Finish<T>() where T : DragHand
        {
            TickUntil(() => shown.Watch() && World.Find<T>() is not null);
            int ticks = 0;
            // Counts the 8 seconds by hand, as Pass would let ticks go by without Watch.
            TickUntil(() => shown.Watch() && ++ticks > 8 * Clock.TicksPerSecond);
            World.Find<T>()!.onWorkFin!();
        }
    }

    [Fact]
    public void JumpingToTheEndDropsTheGardenAndOpensNoLofiScene()
    {
        GardenerCatCare visit = Begin();
        (visit.toShowLofi, visit.onFin) = (Note("lofi"), Note("fin"));
        visit.Test_JumpToEnd();
        Assert.Null(World.Find<GardenCat_Pre>());
        // Stops at the first callback, so a lofi request ahead of the ending would be heard
        // instead of fin.
        TickUntil(() => Heard.Count > 0, withinSeconds: 90);
        ExpectHeard("fin");
    }

    private GardenerCatCare Begin()
    {
        var visit = SpawnManager.Instance.CreateObject_Temp<GardenerCatCare>(GardenerCatCare.baseId_ctrl);
        Tick(2);
        return visit;
    }

    /// <summary>The scenes in the order they were first shown, each marked if its art was not kept ready the tick before.</summary>
    private sealed class ShownScenes(Node stage, params string[] names)
    {
        private readonly Node[] scenes = [.. names.Select(stage.FindInChild)];
        /// <summary>
        /// The first set keeps a scene from being listed twice; the second holds the scenes that
        /// kept their art at the last Watch.
        /// </summary>
        private readonly HashSet<Node> seen = [], ready = [];

        public List<string> Names { get; } = [];

        public bool Watch()
        {
            foreach (Node scene in scenes)
            {
                // Looks at the ready set before updating it, so a scene readied in the very tick
                // it is shown still counts as not kept ready.
                if (scene.Active && seen.Add(scene))
                    Names.Add(ready.Contains(scene) ? scene.Name : $"{scene.Name}, not kept ready");
                if (scene.KeepsArtReady)
                    ready.Add(scene);
                else
                    ready.Remove(scene);
            }

            return true;
        }
    }

    private void Win<T>(SoundType toMusic) where T : DragHand
    {
        TickUntil(() => World.Find<T>() is not null);
        Pass(8);
        Assert.Equal(toMusic, Music);
        World.Find<T>()!.onWorkFin!();
    }
}
