namespace Lanfan.Engine;

/// <summary>Finds and calls the running components that implement a handler interface.</summary>
internal static class Handlers
{
    /// <summary>The nearest such component on a node or above it that meets a condition.</summary>
    public static Component? Find<THandler>(Node? start, Func<THandler, bool>? condition = null)
        where THandler : class
    {
        for (var node = start; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component.IsRunning && component is THandler handler && (condition?.Invoke(handler) ?? true))
                    return component;
            }
        }

        return null;
    }

    /// <summary>Calls every such component on one node, and tells whether there was any.</summary>
    public static bool Call<THandler>(Node? node, PointerEvent pointer, Action<THandler, PointerEvent> call)
        where THandler : class
    {
        if (node is null)
            return false;

        var found = false;
        foreach (var component in node.Components)
        {
            if (!component.IsRunning || component is not THandler handler)
                continue;

            found = true;
            Log.Guard(static state => state.call(state.handler, state.pointer), (call, handler, pointer));
        }

        return found;
    }
}
