using System.Reflection;

namespace Purrlour.Game;

/// <summary>Calls across the game's own classes.</summary>
public static class MyUtils
{
    /// <summary>Calls a public static method on every class of a namespace, skipping those where it fails.</summary>
    public static void InvokeNamespaceClassesStaticMethod(
        string namespaceName, string methodName, object?[]? parameters)
    {
        foreach (Type type in typeof(MyUtils).Assembly.GetTypes().Where(type => type.Namespace == namespaceName))
        {
            try
            {
                type.GetMethod(methodName, BindingFlags.Public | BindingFlags.Static)?.Invoke(null, parameters);
            }
            catch (Exception)
            {
                // One class that does not fit must not keep the call from the others.
            }
        }
    }
}
