namespace aot.framework;

/// <summary>An event of the platform or its login channel.</summary>
public class PlatEvent(string type) : Event(type);
