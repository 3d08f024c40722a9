namespace Purrlour.Engine;

/// <summary>Starts shakes and jumps of a node's pose, about where it stands locally.</summary>
public static class Shakes
{
    /// <param name="vibrato">Jolts a second.</param>
    /// <param name="randomness">Up to how many degrees each jolt turns away from straight back along the last.</param>
    public static ShakeTween ShakePosition(
        this Node node, float seconds, Vector3 strength, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        new(node, () => node.LocalPosition, v => node.LocalPosition = v, seconds, strength, vibrato, randomness, fadeOut);

    /// <summary>Shakes the local angles; a strength about z alone wags the node to and fro in the picture.</summary>
    public static ShakeTween ShakeRotation(
        this Node node, float seconds, Vector3 strength, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        new(node, () => node.LocalAngles, v => node.LocalAngles = v, seconds, strength, vibrato, randomness, fadeOut);

    public static ShakeTween ShakeScale(
        this Node node, float seconds, Vector3 strength, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        new(node, () => node.LocalScale, v => node.LocalScale = v, seconds, strength, vibrato, randomness, fadeOut);

    /// <summary>Shakes the scale evenly on every axis, so that the node pulses.</summary>
    public static ShakeTween ShakeScale(
        this Node node, float seconds, float strength, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        new(node, () => node.LocalScale, v => node.LocalScale = v, seconds, new Vector3(strength), vibrato, randomness, fadeOut, uniform: true);

    /// <summary>Hops the node to a point of the world in so many arcs, each rising so high.</summary>
    public static JumpTween TweenJump(
        this Node node, Vector3 to, float height, int jumps, float seconds, Ease ease = Tweens.DefaultEase) =>
        new(node, () => node.Position, v => node.Position = v, to, height, jumps, seconds, ease);

    public static JumpTween TweenLocalJump(
        this Node node, Vector3 to, float height, int jumps, float seconds, Ease ease = Tweens.DefaultEase) =>
        new(node, () => node.LocalPosition, v => node.LocalPosition = v, to, height, jumps, seconds, ease);
}
