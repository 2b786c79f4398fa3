namespace Lanfan.LocalServer;

/// <summary>
/// The world's turns, taken one after another in the order in which they were asked for, on a thread of their own.
/// A crowd that waited on the world's lock instead would be served in no order at all: whoever happens to come when it
/// is let go takes it, so that some wait many times as long as others, and every hand-over wakes another thread.
/// </summary>
/// <remarks>Each turn holds the world's lock, which whoever touches the world for a moment may still take.</remarks>
internal sealed class Turns(Lock turn) : IDisposable
{
    private readonly Queue<Action> waiting = [];
    private Thread? worker;
    private bool isIdle;
    private bool isStopped;

    /// <summary>
    /// Runs work in a turn of its own after those asked for before it, and tells when it is done, on another thread
    /// than the one that took the turn. Once the turns have stopped, it runs at once.
    /// </summary>
    public Task Take(Action work)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Queue(() =>
        {
            try
            {
                lock (turn)
                    work();

                done.SetResult();
            }
            catch (Exception error)
            {
                done.SetException(error);
            }
        });
        return done.Task;
    }

    /// <summary>
    /// Runs work in a turn and waits for it. Whoever holds the world already, as the work of a turn does, runs it at
    /// once.
    /// </summary>
    public T Wait<T>(Func<T> work)
    {
        if (turn.IsHeldByCurrentThread)
            return work();

        var result = default(T)!;
        Take(() => result = work()).GetAwaiter().GetResult();
        return result;
    }

    /// <summary>Runs each piece of work in a turn of its own, one after another, and waits for all of them.</summary>
    public void WaitAll(IEnumerable<Action> works)
    {
        if (turn.IsHeldByCurrentThread)
        {
            foreach (var work in works)
                work();

            return;
        }

        Task.WhenAll(works.Select(Take).ToList()).GetAwaiter().GetResult();
    }

    /// <summary>Lets the turns that wait be taken, then ends the thread; later ones run at once.</summary>
    public void Dispose()
    {
        Thread? ending;
        lock (waiting)
        {
            isStopped = true;
            Monitor.Pulse(waiting);
            ending = worker;
        }

        if (ending is not null && ending != Thread.CurrentThread && !turn.IsHeldByCurrentThread)
            ending.Join();
    }

    private void Queue(Action run)
    {
        lock (waiting)
        {
            if (!isStopped)
            {
                waiting.Enqueue(run);
                if (worker is null)
                {
                    // The thread serves everyone, so it carries nothing of the context of whoever happened to start it.
                    worker = new Thread(Work) { IsBackground = true, Name = "World" };
                    worker.UnsafeStart();
                }
                else if (isIdle)
                {
                    Monitor.Pulse(waiting);
                }

                return;
            }
        }

        run();
    }

    private void Work()
    {
        while (true)
        {
            Action run;
            lock (waiting)
            {
                while (waiting.Count == 0)
                {
                    if (isStopped)
                        return;

                    isIdle = true;
                    Monitor.Wait(waiting);
                    isIdle = false;
                }

                run = waiting.Dequeue();
            }

            run();
        }
    }
}
