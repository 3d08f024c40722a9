namespace Purrlour.Game;

/// <summary>The way into the Java side of an Android build.</summary>
public interface IJavaBridge
{
    /// <summary>A handle on a class, whose methods and fields are the static ones.</summary>
    /// <exception cref="JavaException">There is no such class.</exception>
    IJavaObject Class(string name);

    IJavaObject New(string className, params object?[] arguments);
}

/// <summary>A handle on a Java object or class.</summary>
public interface IJavaObject : IDisposable
{
    object? Call(string method, params object?[] arguments);

    object? GetField(string name);

    void SetField(string name, object? value);
}
