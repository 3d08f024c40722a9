using System.Reflection;

namespace Purrlour.Engine;

/// <summary>The component classes that templates may name: the engine's and those of the given assemblies.</summary>
internal sealed class ComponentCatalog(Assembly[] assemblies)
{
    private readonly Lazy<ILookup<string, Type>> byName = new(() => assemblies
        .Prepend(typeof(Component).Assembly).Distinct()
        .SelectMany(assembly => assembly.GetExportedTypes())
        .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(Component)))
        .ToLookup(type => type.Name));

    public Type Find(string name, SourceLocation at) => byName.Value[name].ToList() switch
    {
        [var type] => type,
        [] => throw at.Error($"there is no component '{name}'"),
        _ => throw at.Error($"several components are called '{name}'"),
    };
}
