namespace Purrlour.Engine;

/// <summary>A static variable with its own value in each world, so a new world starts as a new process would.</summary>
public sealed class WorldLocal<T>(Func<T>? initial = null)
{
    public T Value
    {
        get => Cell.Value;
        set => Cell.Value = value;
    }

    private Box Cell
    {
        get
        {
            Dictionary<object, object?> locals = World.Current.Locals;
            if (!locals.TryGetValue(this, out object? box))
                locals[this] = box = new Box { Value = initial is null ? default! : initial() };
            return (Box)box!;
        }
    }

    private sealed class Box
    {
        public required T Value;
    }
}
