namespace aot.framework;

/// <summary>Something that has happened, told apart by its type text. Subclasses add the details.</summary>
public class Event(string type)
{
    public const string COMPLETE = "complete";
    public const string CHANGED = "changed";
    public const string ERROR = "error";

    public string type = type;

    /// <summary>Who dispatched the event last.</summary>
    public EventDispatcher? target;
}
