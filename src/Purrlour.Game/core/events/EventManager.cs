namespace Purrlour.Game;

/// <summary>The event bus: the life of rooms and spawned objects, the language and the resolution.</summary>
public sealed class EventManager : MonoSingleton<EventManager>
{
    // The handlers belong to the world rather than to this node, so they would survive its loss.
    private static readonly WorldLocal<Registries> Shared = new(() => new Registries());

    private readonly Registries all = Shared.Value;

    public void Register(EventID eventID, Action onEvent) => all.mEventDic.Append(eventID, onEvent);

    public void Register(EventID eventID, Action<object?[]> onEvent) => all.mDataEventDic.Append(eventID, onEvent);

    public void Register(EventID eventID, Func<object?> onEvent) => all.mEventFuncDic.Append(eventID, onEvent);

    public void Register(EventID eventID, Func<object?[], object?> onEvent) =>
        all.mDataEventFuncDic.Append(eventID, onEvent);

    /// <summary>Registers a handler in front of all that are there.</summary>
    public void PreRegister(EventID eventID, Action onEvent) => all.mEventDic.Prepend(eventID, onEvent);

    public void UnRegister(EventID eventID, Action onEvent) => all.mEventDic.Remove(eventID, onEvent);

    public void UnRegister(EventID eventID, Action<object?[]> onEvent) => all.mDataEventDic.Remove(eventID, onEvent);

    public void UnRegister(EventID eventID, Func<object?> onEvent) => all.mEventFuncDic.Remove(eventID, onEvent);

    public void UnRegister(EventID eventID, Func<object?[], object?> onEvent) =>
        all.mDataEventFuncDic.Remove(eventID, onEvent);

    public void UnRegister(EventID eventID)
    {
        all.mEventDic.Clear(eventID);
        all.mDataEventDic.Clear(eventID);
    }

    public void UnRegisterFunc(EventID eventID)
    {
        all.mEventFuncDic.Clear(eventID);
        all.mDataEventFuncDic.Clear(eventID);
    }

    /// <summary>Runs the handlers without arguments, then those with. One that throws does not stop the rest.</summary>
    public void Send(EventID eventID, params object?[] args)
    {
        foreach (Action? handler in all.mEventDic[eventID])
            Guard.Run(handler);
        foreach (Action<object?[]>? handler in all.mDataEventDic[eventID])
            Guard.Run(handler, args);
    }

    /// <summary>Asks the latest function: one with arguments if there are any, else one without.</summary>
    public object? SendFunc(EventID eventID, params object?[] args) => args.Length > 0
        ? all.mDataEventFuncDic[eventID].LastOrDefault()?.Invoke(args)
        : all.mEventFuncDic[eventID].LastOrDefault()?.Invoke();

    public void DebugRegisteredEvent()
    {
        IEnumerable<string> lines =
            from entry in all.mEventDic.All.Concat(all.mDataEventDic.All)
                .Concat(all.mEventFuncDic.All).Concat(all.mDataEventFuncDic.All)
            let method = entry.Handler.Method
            select $"▷{entry.Id}  ***  {entry.Handler.Target}  ***  {method.MetadataToken}  ***  {method}\n";
        Log.Info($"<color=#00ff00>{string.Concat(lines)}</color>");
    }

    private sealed class Registries
    {
        public readonly HandlerTable<Action> mEventDic = new();
        public readonly HandlerTable<Action<object?[]>> mDataEventDic = new();
        public readonly HandlerTable<Func<object?>> mEventFuncDic = new();
        public readonly HandlerTable<Func<object?[], object?>> mDataEventFuncDic = new();
    }
}
