using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Purrlour.Engine;

/// <summary>
/// Compiles the code of a template's components in the background once the template is read, so that the tick that
/// first makes them does not compile it.
/// </summary>
/// <remarks>
/// A stage of a visit brings two dozen kinds of component that nothing before it used: the spa's stage, made hidden in
/// the tick in which the garden's walk-in begins, compiled some seventy methods there and took 6 to 14 ms, and 2 to 5 ms
/// with its code compiled ahead. Every method of a kind is compiled, its nested kinds' (its routines and lambdas) and its
/// bases' too, each kind once.
/// </remarks>
internal static class CodeAhead
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    private static readonly ConcurrentDictionary<Type, bool> Queued = [];

    /// <summary>Queues the code of these kinds of component; kinds queued before are left out.</summary>
    public static Task Compile(IEnumerable<Type> components)
    {
        Type[] fresh = [.. components.Distinct().Where(type => Queued.TryAdd(type, true))];
        return fresh.Length == 0 ? Task.CompletedTask : Background.Work.StartNew(() => Array.ForEach(fresh, CompileKind));
    }

    private static void CompileKind(Type type)
    {
        HookRunner.Learn(type);
        foreach (MethodBase method in type.GetConstructors(Declared).Concat<MethodBase>(type.GetMethods(Declared)))
        {
            if (IsCompilable(method))
            {
                // A method that nothing has yet asked the way to is passed over by the runtime when prepared.
                _ = method.MethodHandle.GetFunctionPointer();
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        }

        IEnumerable<Type> related = type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic);
        if (type.BaseType is { } parent && parent != typeof(object))
            related = related.Append(parent);
        foreach (Type other in related.Where(other => Queued.TryAdd(other, true)))
            CompileKind(other);
    }

    private static bool IsCompilable(MethodBase method) =>
        !method.IsAbstract && !method.ContainsGenericParameters && !method.DeclaringType!.ContainsGenericParameters
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0
        && (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0;
}
