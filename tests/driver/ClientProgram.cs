namespace Lanfan.Driver;

/// <summary>
/// What runs on a journey's client. An instance is made anew in the load context of each client, so it may touch the
/// static state of the shell and the game.
/// </summary>
public abstract class ClientProgram
{
    /// <summary>
    /// Whether something that the client expects from the server is on its way. The clock stands still meanwhile.
    /// </summary>
    public virtual bool IsAwaitingReply => false;

    /// <summary>Sets the client going on the current stage, before the script's first step.</summary>
    public abstract void Start(Player player);
}
