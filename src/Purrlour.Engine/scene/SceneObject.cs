using System.Diagnostics.CodeAnalysis;

namespace Purrlour.Engine;

/// <summary>A node or a component: something in a world that can be destroyed, and can own tweens.</summary>
public abstract class SceneObject
{
    public abstract World World { get; }

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Takes effect at once. What is destroyed can still be read, but never acts or shows again.</summary>
    public abstract void Destroy();
}

/// <summary>Tells a usable reference from one that is empty or destroyed.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? thing) => thing is { IsDestroyed: false };
}
