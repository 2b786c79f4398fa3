namespace Lanfan.Engine;

/// <summary>
/// Counts the work that other threads are doing for a stage. A stepped clock stands still while there is any, so that
/// a time-out cannot overtake a reply that is really on its way.
/// </summary>
public sealed class BackgroundWork : StageService
{
    private int outstanding;

    public bool IsIdle => Volatile.Read(ref outstanding) == 0;

    /// <summary>
    /// Starts a job on the thread pool and counts it until it ends. It should post its result itself.
    /// </summary>
    public static void Run(Func<Task> job)
    {
        var stage = Stage.Current;
        var ticket = stage.Get<BackgroundWork>().Begin();
        _ = Task.Run(async () =>
        {
            try
            {
                await job();
            }
            catch (Exception error)
            {
                stage.Post(() => Log.Error(error));
            }
            finally
            {
                ticket.Dispose();
            }
        });
    }

    /// <summary>
    /// Counts one job until the ticket is disposed, after its result is posted. Safe from any thread.
    /// </summary>
    public IDisposable Begin()
    {
        Interlocked.Increment(ref outstanding);
        return new Ticket(this);
    }

    private sealed class Ticket(BackgroundWork work) : IDisposable
    {
        private int isReturned;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref isReturned, 1) == 0)
                Interlocked.Decrement(ref work.outstanding);
        }
    }
}
