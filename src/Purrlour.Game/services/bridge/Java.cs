namespace Purrlour.Game;

/// <summary>The world's Java bridge. Only an Android host has one to give; without it every use fails.</summary>
public static class Java
{
    private static readonly WorldLocal<IJavaBridge?> bridge = new();

    public static IJavaBridge? Bridge
    {
        get => bridge.Value;
        set => bridge.Value = value;
    }

    public static bool IsPresent => Bridge is not null;

    public static IJavaObject CurrentActivity
    {
        get
        {
            using IJavaObject player = Class(OwnName("Player"));
            return (IJavaObject)player.GetField("currentActivity")!;
        }
    }

    public static IJavaObject Class(string name) => Reach(name).Class(name);

    public static IJavaObject New(string className, params object?[] arguments) =>
        Reach(className).New(className, arguments);

    /// <summary>The full name of a class in the game's own Java package.</summary>
    public static string OwnName(string className) => $"{ServiceSettings.Current.JavaPackage}.{className}";

    private static IJavaBridge Reach(string className) =>
        Bridge ?? throw new JavaException($"There is no Java side to find {className} on.");
}
