using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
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
/// bases' too, each kind once. So are the kinds of the game's own whose methods they call, up to two calls away, and the
/// methods of shared generic code that they call with values for its types. Sampled, a quarter of the making of that stage
/// was still the compiler's, for such helpers; counted in whole runs, the walk-in's first tick compiled six methods for
/// 1.5 ms before they were compiled ahead too, and one for 0.2 ms after.
/// </remarks>
internal static class CodeAhead
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    // How many calls away from a component's own code the kinds that it calls are compiled too.
    private const int MostCallsAway = 2;

    private static readonly ConcurrentDictionary<Type, bool> Queued = [];
    private static readonly ConcurrentDictionary<MethodBase, bool> Called = [];

    // The assemblies of the components, whose own kinds are compiled ahead; the libraries' code is compiled as they are built.
    private static readonly ConcurrentDictionary<Assembly, bool> Own = new([new(typeof(CodeAhead).Assembly, true)]);

    // The sizes of the operands of every instruction, by its code: one-byte codes first, then those after 0xFE.
    private static readonly Lazy<(OperandType[] Short, OperandType[] Long)> Operands = new(static () =>
    {
        var (one, two) = (new OperandType[256], new OperandType[256]);
        foreach (FieldInfo field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.GetValue(null) is OpCode code)
                (code.Size == 1 ? one : two)[code.Value & 0xFF] = code.OperandType;
        }

        return (one, two);
    });

    /// <summary>Queues the code of these kinds of component; kinds queued before are left out.</summary>
    public static Task Compile(IEnumerable<Type> components)
    {
        Type[] fresh = [.. components.Distinct().Where(type => Queued.TryAdd(type, true))];
        foreach (Type type in fresh)
            Own.TryAdd(type.Assembly, true);

        return fresh.Length == 0 ? Task.CompletedTask : Background.Work.StartNew(() => CompileAll(fresh));
    }

    /// <summary>The methods that a method's code calls, makes a delegate of or constructs with, as far as they resolve.</summary>
    internal static IEnumerable<MethodBase> CalledBy(MethodBase method)
    {
        byte[]? code;
        try
        {
            code = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or BadImageFormatException)
        {
            code = null;
        }

        if (code is null)
            yield break;

        Type[]? typeArguments = method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
        Type[]? methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        (OperandType[] one, OperandType[] two) = Operands.Value;
        for (int at = 0; at < code.Length;)
        {
            OperandType operand = code[at] == 0xFE && at + 1 < code.Length ? two[code[(at += 2) - 1]] : one[code[at++]];
            if (operand == OperandType.InlineMethod && at + 4 <= code.Length
                && Resolve(method.Module, BitConverter.ToInt32(code, at), typeArguments, methodArguments) is { } called)
            {
                yield return called;
            }

            at += operand switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch when at + 4 <= code.Length => 4 + (4 * BitConverter.ToInt32(code, at)),
                _ => 4,
            };
        }
    }

    private static MethodBase? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMethod(token, typeArguments, methodArguments);
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException
            or MissingMethodException or FileNotFoundException)
        {
            return null;
        }
    }

    private static void CompileAll(IEnumerable<Type> kinds)
    {
        var waiting = new Queue<(Type Kind, int Depth)>(kinds.Select(static kind => (kind, 0)));
        while (waiting.TryDequeue(out (Type Kind, int Depth) next))
        {
            foreach ((Type other, int depth) in CompileKind(next.Kind, next.Depth))
            {
                if (Queued.TryAdd(other, true))
                    waiting.Enqueue((other, depth));
            }
        }
    }

    // Compiles a kind's methods and returns the kinds to compile after it, and how far they are from a component's.
    private static List<(Type Kind, int Depth)> CompileKind(Type type, int depth)
    {
        HookRunner.Learn(type);
        var next = new List<(Type Kind, int Depth)>();
        next.AddRange(type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic).Select(nested => (nested, depth)));
        if (type.BaseType is { } parent && parent != typeof(object))
            next.Add((parent, depth));

        foreach (MethodBase method in type.GetConstructors(Declared).Concat<MethodBase>(type.GetMethods(Declared)))
        {
            if (!IsCompilable(method))
                continue;

            Prepare(method);
            if (depth >= MostCallsAway)
                continue;

            foreach (MethodBase called in CalledBy(method))
            {
                if (IsOurs(called.DeclaringType) && !called.IsGenericMethod)
                    next.Add((called.DeclaringType!, depth + 1));
                else if (IsShapedByValues(called) && IsCompilable(called) && Called.TryAdd(called, true))
                    Prepare(called);
            }
        }

        return next;
    }

    private static void Prepare(MethodBase method)
    {
        try
        {
            // A method that nothing has yet asked the way to is passed over by the runtime when prepared.
            _ = method.MethodHandle.GetFunctionPointer();
            Type[] arguments = ArgumentsOf(method);
            if (arguments.Length == 0)
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            else
                RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. arguments.Select(static argument => argument.TypeHandle)]);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException
            or TypeLoadException or BadImageFormatException)
        {
            // Some instantiations cannot be prepared on their own; they are compiled when first called, as before.
        }
    }

    private static bool IsOurs(Type? type) => type is { ContainsGenericParameters: false } && Own.ContainsKey(type.Assembly);

    // Generic code is shared between kinds of objects but compiled apart for each kind of value, when first called.
    private static bool IsShapedByValues(MethodBase method) =>
        ArgumentsOf(method).Any(static argument => argument.IsValueType)
        || method.IsGenericMethod && IsOurs(method.DeclaringType);

    // The types that a method's generic kind and the method itself are given, in that order.
    private static Type[] ArgumentsOf(MethodBase method) =>
    [
        .. method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : [],
        .. method.IsGenericMethod ? method.GetGenericArguments() : [],
    ];

    private static bool IsCompilable(MethodBase method) =>
        !method.IsAbstract && !method.ContainsGenericParameters && !method.DeclaringType!.ContainsGenericParameters
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0
        && (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0;
}
