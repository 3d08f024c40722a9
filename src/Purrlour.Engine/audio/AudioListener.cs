namespace Purrlour.Engine;

/// <summary>Where positional sounds are heard from. Without one, that is the origin.</summary>
public sealed class AudioListener : Component
{
    private static readonly WorldLocal<AudioListener?> Latest = new(() => null);

    internal static Vector3 Position => Latest.Value is { IsRunning: true } listener ? listener.Node.Position : default;

    protected override void OnEnable() => Latest.Value = this;
}
