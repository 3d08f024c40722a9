/*
 * Hands out handles for Java classes and objects that do no work but write each call as text into
 * the shared Calls list, in the order made.
 */
namespace Purrlour.Game.Tests;

/// <summary>A Java side that writes down what it is asked.</summary>
internal sealed class FakeJava : IJavaBridge
{
    public List<string> Calls { get; } = [];

    /// <summary>The proxy that was last passed to it.</summary>
    public JavaProxy? Proxy { get; private set; }

    public IJavaObject Class(string name) => new Handle(this, Short(name));

    /// <summary>
    /// Leaves no entry in Calls; the constructor arguments are not recorded.
    /// </summary>
    public IJavaObject New(string className, params object?[] arguments) => Class(className);

    private static string Short(string name) => name.Replace("example.purrlour.", "");

    private string Describe(object? value) => value switch
    {
        object[] items => $"[{string.Join(", ", items.Select(Describe))}]",
        JavaProxy proxy => Short((Proxy = proxy).JavaInterface),
        _ => $"{value}",
    };

    private sealed class Handle(FakeJava java, string name) : IJavaObject
    {
        public object? Call(string method, params object?[] arguments)
        {
            // The arguments are described as one array, such as "[hi, True]", and the range takes
            // off the outer brackets.
            java.Calls.Add($"{name}.{method}({java.Describe(arguments)[1..^1]})");
            // The new handle bears the method's name, so a call on the result of getInstance reads
            // "getInstance.showAlertView(...)".
            return method.StartsWith("is") ? true : new Handle(java, method);
        }

        public object? GetField(string field) => new Handle(java, field);

        public void SetField(string field, object? value) => java.Calls.Add($"{name}.{field} = {value}");

        public void Dispose() => java.Calls.Add($"release {name}");

        public override string ToString() => name;
    }
}
