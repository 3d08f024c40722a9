/*
 * Turns a setting's text into a ValueMaker in two stages. Bind parses text, loads assets and
 * resolves references once, while the template is read, so mistakes are reported with the
 * setting's location; the delegate it returns then runs for each instance. References are held as
 * plans, which the delegate looks up among the objects made for that instance, so each copy points
 * into itself. Lists bind their items through Bind again, and plain values end in Constant.
 */
using System.Reflection;

namespace Purrlour.Engine;

/// <summary>Reads a template's text as a value of the type that its member has.</summary>
internal sealed class ValueBinder(ContentStore content, NodePlan owner, SourceLocation at)
{
    private static readonly MethodInfo LoadAssetMethod =
        typeof(ValueBinder).GetMethod(nameof(LoadAsset), BindingFlags.NonPublic | BindingFlags.Instance)!;

    public ValueMaker Bind(Type type, string text)
    {
        // Tested first, so "null" clears a string, list or nullable member too; for other value
        // types it is parsed like any text.
        if (text == "null" && (!type.IsValueType || Nullable.GetUnderlyingType(type) is not null))
            return _ => null;

        if (Lists.ItemType(type) is { } itemType)
        {
            List<ValueMaker> items = [.. Literal.Items(text, at).SelectMany(item => BindItems(itemType, item))];
            // The array or list is built anew at each call, so instances do not share one.
            return made => Lists.Make(type, items.Select(make => make(made)));
        }

        // A single member takes the first target; References throws rather than return an empty
        // list.
        if (text.StartsWith('@') && type != typeof(string))
            return References(type, text)[0];

        // Parsed once: each instance receives this same object.
        object value = Constant(Nullable.GetUnderlyingType(type) ?? type, text);
        return _ => value;
    }

    private List<ValueMaker> BindItems(Type type, string text) =>
        text.StartsWith('@') && text.Contains('*') ? References(type, text) : [Bind(type, text)];

    private List<ValueMaker> References(Type type, string text)
    {
        List<NodePlan> nodes = owner.Resolve(Literal.Text(text[1..]));
        // A node offers its first component assignable to the type, so a base class will do; nodes
        // without one drop out.
        List<object> targets = type == typeof(Node)
            ? [.. nodes]
            : [.. nodes.Select(node => node.Components.Find(component => component.Type.IsAssignableTo(type)))
                .OfType<object>()];
        // The lookup gives null when Instantiate's keep filter left the component out.
        return targets.Count > 0
            ? targets.ConvertAll<ValueMaker>(target => made => made.GetValueOrDefault(target))
            : throw at.Error(nodes.Count == 0 ? $"there is no node '{text}'" : $"'{text}' has no {type.Name}");
    }

    /// <summary>
    /// Order matters: enums and the structs with their own notation must come before the general
    /// struct case.
    /// </summary>
    private object Constant(Type type, string text) => type switch
    {
        { IsEnum: true } => Literal.Choice(type, text, at),
        _ when type == typeof(string) => Literal.Text(text),
        _ when type == typeof(bool) => Literal.Flag(text, at),
        _ when type == typeof(int) => Literal.Integer(text, at),
        _ when type == typeof(float) => Literal.Number(text, at),
        _ when type == typeof(Vector2) => Literal.Pair(text, at),
        _ when type == typeof(Vector3) => Literal.Triple(text, at),
        _ when type == typeof(Color) => Literal.Color(text, at),
        _ when IsAsset(type) =>
            LoadAssetMethod.MakeGenericMethod(type).CreateDelegate<Func<string, object>>(this)(Literal.Text(text)),
        { IsValueType: true } => FromNumbers(type, text),
        _ => throw at.Error($"'{text}' cannot be a {type.Name}"),
    };

    /// <summary>Any other struct is written as the numbers that one of its constructors takes.</summary>
    private object FromNumbers(Type type, string text)
    {
        // The count picks the constructor: four numbers need a public one that takes four floats.
        float[] numbers = Literal.Numbers(text, at);
        return type.GetConstructor([.. numbers.Select(_ => typeof(float))])?.Invoke([.. numbers.Cast<object>()])
            ?? throw at.Error($"'{text}' cannot be a {type.Name}");
    }

    private object LoadAsset<T>(string reference) where T : class, IAsset<T> => content.Load<T>(reference, at);

    /// <summary>
    /// The type must implement IAsset of itself, as LoadAsset's constraint demands, or
    /// MakeGenericMethod would throw.
    /// </summary>
    internal static bool IsAsset(Type type) => type.GetInterfaces().Any(contract =>
        contract.IsGenericType && contract.GetGenericTypeDefinition() == typeof(IAsset<>)
            && contract.GenericTypeArguments[0] == type);
}
