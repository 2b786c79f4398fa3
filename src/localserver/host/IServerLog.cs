namespace Lanfan.LocalServer;

/// <summary>Where the server's log lines go. It is called from any thread.</summary>
public interface IServerLog
{
    void Info(string message);

    /// <summary>Something that a client can bring about at will, and that the server has dealt with.</summary>
    void Warning(string message);

    /// <summary>Something that no sound client and server bring about.</summary>
    void Error(string message, Exception? error = null);
}
