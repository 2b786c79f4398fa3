using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Lanfan.Driver;

/// <summary>
/// The thread of one client. Clients take turns: a thread that has handed work to another waits for it, and meanwhile
/// does the work that it is handed in return.
/// </summary>
internal sealed class ClientThread : IDisposable
{
    [ThreadStatic]
    private static ClientThread? current;

    private readonly BlockingCollection<Action> inbox = [];
    private bool hasEnded;

    public ClientThread() => new Thread(Serve) { IsBackground = true, Name = "Journey client" }.Start();

    /// <summary>Does some work on this thread and waits for it. Its failure is raised in the caller.</summary>
    public void Run(Action work)
    {
        if (current == this)
        {
            work();
            return;
        }

        var callerInbox = current?.inbox ?? [];
        var isDone = false;
        ExceptionDispatchInfo? failure = null;
        inbox.Add(() =>
        {
            try
            {
                work();
            }
            catch (Exception error)
            {
                failure = ExceptionDispatchInfo.Capture(error);
            }

            callerInbox.Add(() => isDone = true);
        });

        while (!isDone)
            callerInbox.Take()();

        failure?.Throw();
    }

    /// <summary>Lets the thread end once it has finished what it is doing.</summary>
    public void Dispose() => inbox.Add(() => hasEnded = true);

    private void Serve()
    {
        current = this;
        while (!hasEnded)
            inbox.Take()();
    }
}
