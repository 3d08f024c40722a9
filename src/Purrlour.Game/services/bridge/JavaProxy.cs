namespace Purrlour.Game;

/// <summary>An object that Java sees as one of its interfaces. Java calls its methods on Java's own threads.</summary>
public abstract class JavaProxy(string javaInterface)
{
    public string JavaInterface { get; } = javaInterface;
}
