namespace aot.framework;

/// <summary>
/// Keeps an ordered list of listeners for each event type. Two listeners are the same when they call the same method
/// of the same object, so a method group can be removed by naming it again.
/// </summary>
public class EventDispatcher
{
    // A list is replaced, never changed: a dispatch walks the listeners it began with, and copies nothing.
    private Dictionary<string, Action<Event>[]>? listenerListT;

    public void AddEventListener(string type, Action<Event> listener)
    {
        listenerListT ??= [];
        var listeners = listenerListT.GetValueOrDefault(type, []);
        if (!listeners.Contains(listener))
            listenerListT[type] = [.. listeners, listener];
    }

    public void RemoveEventListener(string type, Action<Event> listener)
    {
        if (listenerListT is null || !listenerListT.TryGetValue(type, out var listeners))
            return;

        var others = Array.FindAll(listeners, other => other != listener);
        if (others.Length > 0)
            listenerListT[type] = others;
        else
            listenerListT.Remove(type);
    }

    public void RemoveAllListener() => listenerListT?.Clear();

    /// <summary>How many listeners there are of all types, to see that they do not pile up.</summary>
    public int ListenerCount => listenerListT?.Values.Sum(listeners => listeners.Length) ?? 0;

    public void DispatchEvent(string type) => DispatchEvent(new Event(type));

    /// <summary>Calls the listeners in the order they were added. A failure in one ends the dispatch.</summary>
    public void DispatchEvent(Event e)
    {
        e.target = this;
        if (listenerListT is null || !listenerListT.TryGetValue(e.type, out var listeners))
            return;

        foreach (var listener in listeners)
            listener(e);
    }
}
