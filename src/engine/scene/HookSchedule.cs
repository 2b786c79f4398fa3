/*
 * Components enter through Enlist, which queues them for their start hook and, if their type
 * overrides a frame hook, puts them on the ticking list. RunUpdates and RunLateUpdates both empty
 * the start queue before they walk that list, so a component gets its first frame hook after its
 * start, in the same pass.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Lanfan.Engine;

/// <summary>The components that wait for their start, and those that have per-frame hooks.</summary>
internal sealed class HookSchedule
{
    private readonly ConcurrentDictionary<Type, bool> ticksByType = new();
    private readonly List<Component> starting = [];
    private readonly List<Component> ticking = [];

    public void Enlist(Component component)
    {
        if (!component.HasStarted)
            starting.Add(component);

        if (!component.IsScheduled && ticksByType.GetOrAdd(component.GetType(), HasFrameHooks))
        {
            component.IsScheduled = true;
            ticking.Add(component);
        }
    }

    public void RunUpdates()
    {
        RunStarts();
        RunFrameHook(Hook.Update);
    }

    public void RunLateUpdates()
    {
        // What was made during this frame starts before it is first drawn.
        RunStarts();
        RunFrameHook(Hook.LateUpdate);
        // The assignment in the test also clears the flag of those removed, so that Enlist can add
        // them again.
        ticking.RemoveAll(static component => !(component.IsScheduled = component.IsRunning));
    }

    private static bool HasFrameHooks(Type type) => Overrides(type, "OnUpdate") || Overrides(type, "OnLateUpdate");

    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component);

    private void RunStarts()
    {
        // The count is read on each turn, so what a start hook enlists still starts in this pass.
        for (var i = 0; i < starting.Count; i++)
        {
            if (starting[i] is { IsRunning: true, HasStarted: false } component)
            {
                // Set before the hook runs, so that a second entry for the same component is
                // skipped.
                component.HasStarted = true;
                component.Run(Hook.Start);
            }
        }

        starting.Clear();
    }

    private void RunFrameHook(Hook hook)
    {
        // The count is fixed first, so what a hook adds waits for the next walk.
        for (int i = 0, count = ticking.Count; i < count; i++)
        {
            if (ticking[i] is { IsRunning: true, HasStarted: true } component)
                component.Run(hook);
        }
    }
}
