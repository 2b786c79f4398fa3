namespace aot.framework;

/// <summary>A component that can be listened to. The target of its events is its inner dispatcher.</summary>
public class NodeEventDispatcher : Component
{
    public EventDispatcher dispatcher = new();

    public void AddEventListener(string type, Action<Event> listener) => dispatcher.AddEventListener(type, listener);

    public void RemoveEventListener(string type, Action<Event> listener) =>
        dispatcher.RemoveEventListener(type, listener);

    public void RemoveAllListener() => dispatcher.RemoveAllListener();

    public void DispatchEvent(string type) => dispatcher.DispatchEvent(type);

    public void DispatchEvent(Event e) => dispatcher.DispatchEvent(e);
}
