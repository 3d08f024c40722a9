namespace Purrlour.Game;

/// <summary>Has a skeleton answer each click on its node's button with a clip, and then return to its own.</summary>
public sealed class ClickClip : Component
{
    public Skeleton skeleton = null!;
    public string clip = null!;

    protected override void OnCreate() => Node.Get<Button>()!.Clicked += () =>
    {
        skeleton.Play(clip);
        skeleton.Queue(skeleton.Clip!, loop: true);
    };
}
