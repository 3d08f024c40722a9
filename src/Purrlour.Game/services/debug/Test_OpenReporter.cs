/*
 * Hides the log viewer at the start and flips it with each press of the backquote key.
 */
namespace Purrlour.Game;

/// <summary>Opens and closes the log viewer with the backquote key.</summary>
public sealed class Test_OpenReporter : Component
{
    public LogViewer reporter = null!;

    protected override void OnStart() => reporter.Node.Hide();

    protected override void OnTick()
    {
        if (!World.Input.WasPressed(Key.Backquote))
            return;

        if (reporter.Node.Active)
        {
            // The label goes too, so Receive has to add a new one on opening.
            reporter.Drawing?.Destroy();
            reporter.Node.Hide();
        }
        else
        {
            reporter.Node.Show();
            reporter.Receive(LogViewer.ShowMessage);
        }
    }
}
