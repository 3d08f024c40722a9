namespace Purrlour.Game.Host;

/// <summary>A layer of the host's story clips: its node, its fade, and the skeleton on its first child.</summary>
public sealed class SpaAnim(Node layer)
{
    public readonly Node transform = layer;
    public readonly FadeAnim fadeAnim = layer.Get<FadeAnim>()!;
    public readonly Skeleton skAnim = layer.Children[0].Get<Skeleton>()!;
}
