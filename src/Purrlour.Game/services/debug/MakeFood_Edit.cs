namespace Purrlour.Game;

/// <summary>A developer's button that opens and closes the log viewer.</summary>
public sealed class MakeFood_Edit : Component
{
    private Button openReporterBtn = null!;

    /// <summary>Without a value it toggles.</summary>
    public void OpenCloseRepoter(bool? isOpen = null)
    {
        if (World.Find<LogViewer>(includeInactive: true)?.Node is not { } viewer)
            return;

        viewer.Active = isOpen ?? !viewer.Active;
        openReporterBtn.Node.Get<Image>()!.Color = viewer.Active ? new Color(0, 1, 0) : Color.White;
    }

    protected override void OnStart()
    {
        openReporterBtn = Node.FindInChild<Button>("openReporter");
        openReporterBtn.Clicked += () => OpenCloseRepoter();
        this.ThisDelayCall(0.5f, () => OpenCloseRepoter(false));
    }
}
