using Purrlour.Game.Gardener;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>
/// Each wiping step gives in to a calm, even sweep over what is to be wiped, with no hunting for what was missed.
/// </summary>
public sealed class SpaWipeTests : IDisposable
{
    /// <summary>Pixels a tick: a slow sweep, a screen's width in four seconds.</summary>
    private const float SweepSpeed = 8;

    /// <summary>Between the rows of a sweep, about a finger's width on a tablet.</summary>
    private const float RowGap = 0.9f;

    private const float MostSeconds = 15;

    private readonly StageRun<GardenerCat_Spa> run = new("gardener/spa/spa.prefab");

    private GardenerCat_Spa Spa => run.Stage;

    private Player Player => run.Player;

    private float Now => Player.World.Clock.Time;

    public void Dispose() => run.Dispose();

    [Fact]
    public void ThePalmsTowelWipesAPawInOneCalmSweep()
    {
        DragTowel towel = Spa.dragTowel;
        Sweep(towel, towel.Node, () => [towel.paint]);
    }

    [Fact]
    public void TheFoamTowelAndThePasteCoverBothPawsInOneCalmSweep()
    {
        Player.Game.Tick();
        Spa.StopAllRoutines();
        Spa.StartRoutine(Spa.Next_CleanFoam());

        FoamTowel towel = Spa.cleanFoam.foamTowel;
        Player.PlayUntil("the foam towel", () => Player.CanTake(towel), GardenerSpaCare.Steps);
        Sweep(towel, towel.Node.FindInChild("tip"), () => towel.tarFoamDetails.Select(foam => foam.paint));

        RubPaste paste = Spa.rubPaste;
        Player.PlayUntil("the paste", () => Player.CanTake(paste), GardenerSpaCare.Steps);
        Sweep(paste, paste.Node.FindInChild("hit"), () => paste.rpDetails.Select(paw => paw.paint));
    }

    /// <summary>Takes the tool and sweeps its brush to and fro in rows over the masks, one after the other.</summary>
    private void Sweep(DragHand tool, Node brush, Func<IEnumerable<QXCustomSpriteRender>> masks)
    {
        Player.WaitUntil($"{tool} to be offered", () => Player.CanTake(tool) && !tool.IsTravelling);
        Player.Hand.MoveTo(Player.OnScreen(tool.this_Coll2D!.Bounds.Center));
        Player.Hand.Press();
        float start = Now;
        foreach (QXCustomSpriteRender mask in masks())
        {
            Vector2[] area = [.. mask.Unpainted()];
            Vector2 min = area.Aggregate(Vector2.Min), max = area.Aggregate(Vector2.Max);
            bool rightwards = true;
            for (float y = max.Y; y > min.Y - RowGap && !tool.isWorkFin && !mask.isFinish; y -= RowGap)
            {
                (float from, float to) = rightwards ? (min.X, max.X) : (max.X, min.X);
                BrushTo(tool, brush, new Vector2(from, y));
                BrushTo(tool, brush, new Vector2(to, y));
                rightwards = !rightwards;
            }

            Assert.True(mask.isFinish, $"{mask.Node.Parent!.Parent!.Name}/{mask.Node.Name} after one sweep");
        }

        Player.WaitUntil("the tool's work", () => tool.isWorkFin, patience: 2);
        Assert.True(Now - start <= MostSeconds, $"{tool} took {Now - start} s");
        Player.Hand.Release();
    }

    /// <summary>Gives up when the tool has been let go, or after a while out of reach.</summary>
    private void BrushTo(DragHand tool, Node brush, Vector2 to)
    {
        for (int tick = 0; tick < Clock.TicksPerSecond * 3 && tool.IsHeld; tick++)
        {
            Vector2 way = Player.OnScreen(to.WithZ(0)) - Player.OnScreen(brush.Position);
            if (way.Length() < SweepSpeed)
                return;
            Player.Hand.StepTowards(Player.Hand.Position + way, SweepSpeed);
        }
    }
}
