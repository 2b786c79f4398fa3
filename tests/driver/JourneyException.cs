namespace Lanfan.Driver;

/// <summary>A journey could not go on as written.</summary>
public sealed class JourneyException(string message, Exception? cause = null) : Exception(message, cause);
