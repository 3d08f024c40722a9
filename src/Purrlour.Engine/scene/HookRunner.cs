using System.Collections.Concurrent;
using System.Reflection;

namespace Purrlour.Engine;

[Flags]
internal enum Hook { None = 0, Start = 1, Tick = 2, Animate = 4, LateTick = 8 }

/// <summary>Calls the deferred and per-tick hooks, in the order in which their components began to run.</summary>
internal sealed class HookRunner
{
    private static readonly Hook[] PerTick = [Hook.Tick, Hook.Animate, Hook.LateTick];
    private static readonly ConcurrentDictionary<Type, Hook> Overridden = [];

    private readonly Queue<Component> starting = new();
    private readonly List<Component>[] lists = [[], [], []];

    /// <summary>Finds ahead which hooks a kind of component overrides, so that enlisting the first of them does not.</summary>
    public static void Learn(Type type)
    {
        if (type.IsSubclassOf(typeof(Component)) && !type.IsAbstract)
            Overridden.GetOrAdd(type, FindOverrides);
    }

    public void Enlist(Component component)
    {
        Hook wanted = Overridden.GetOrAdd(component.GetType(), FindOverrides) & ~component.Listed;
        component.Listed |= wanted;
        if (!component.HasStarted)
            starting.Enqueue(component);
        foreach (Hook hook in PerTick)
        {
            if ((wanted & hook) != 0)
                ListOf(hook).Add(component);
        }
    }

    public void StartPending()
    {
        while (starting.TryDequeue(out Component? component))
        {
            if (component is { IsRunning: true, HasStarted: false })
                component.Run(Hook.Start);
        }
    }

    public void Run(Hook hook)
    {
        StartPending();

        // Components that have stopped running are dropped on the way; those that join meanwhile wait for the
        // next tick.
        List<Component> list = ListOf(hook);
        int count = list.Count, kept = 0;
        for (int i = 0; i < count; i++)
        {
            Component component = list[i];
            if (!component.IsRunning)
            {
                component.Listed &= ~hook;
                continue;
            }

            list[kept++] = component;
            if (component.HasStarted)
                component.Run(hook);
        }

        list.RemoveRange(kept, count - kept);
    }

    private List<Component> ListOf(Hook hook) => lists[BitOperations.Log2((uint)hook) - 1];

    private static Hook FindOverrides(Type type) =>
        PerTick.Where(hook => DeclarerOf(type, $"On{hook}") != typeof(Component)).Aggregate(Hook.None, (a, b) => a | b);

    private static Type? DeclarerOf(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType;
}
