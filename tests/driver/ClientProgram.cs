namespace Lanfan.Driver;

/// <summary>
/// What runs on a journey's client. An instance is made anew in the load context of each client, so it may touch the
/// static state of the shell and the game.
/// </summary>
public abstract class ClientProgram
{
    /// <summary>
    /// Whether the client expects something from the server that is really on its way. The clock stands still meanwhile.
    /// </summary>
    public virtual bool IsAwaitingReply => false;

    /// <summary>Sets the client going on the current stage, before the script's first step.</summary>
    public abstract void Start(Player player);
}
