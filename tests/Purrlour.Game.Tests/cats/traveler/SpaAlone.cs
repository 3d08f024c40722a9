using Purrlour.Game.Traveler;

namespace Purrlour.Game.Tests;

/// <summary>Plays one scene of the traveler's spa by itself, as the stage would show it in its turn.</summary>
public static class SpaAlone
{
    public static Node Show(StageRun<TravelerCat_Spa> run, string scene)
    {
        run.Player.Game.Tick();
        run.Stage.StopAllRoutines();
        run.Stage.Node.FindInChild("managerComeOver").Hide();
        Node shown = run.Stage.Node.FindInChild(scene);
        shown.Show();
        run.Player.Game.Tick();
        return shown;
    }
}
