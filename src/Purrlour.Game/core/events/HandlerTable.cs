namespace Purrlour.Game;

/// <summary>Ordered handlers of one shape, by event.</summary>
/// <remarks>The arrays are replaced, never changed, so a send in progress keeps the handlers it began with.</remarks>
internal sealed class HandlerTable<T> where T : Delegate
{
    private readonly Dictionary<EventID, T?[]> handlers = [];

    public T?[] this[EventID id] => handlers.GetValueOrDefault(id, []);

    public IEnumerable<(EventID Id, Delegate Handler)> All =>
        from entry in handlers
        from combined in entry.Value
        from handler in combined?.GetInvocationList() ?? []
        select (entry.Key, handler);

    public void Append(EventID id, T? handler) => handlers[id] = [.. this[id], handler];

    public void Prepend(EventID id, T? handler) => handlers[id] = [handler, .. this[id]];

    public void Remove(EventID id, T? handler)
    {
        T?[] before = this[id];
        int at = Array.IndexOf(before, handler);
        if (at < 0)
            return;

        if (before.Length == 1)
            Clear(id);
        else
            handlers[id] = [.. before[..at], .. before[(at + 1)..]];
    }

    public void Clear(EventID id) => handlers.Remove(id);
}
