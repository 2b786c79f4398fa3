namespace Lanfan.LocalServer;

/// <summary>Requests that a test holds back. Releasing or disposing it ends the stall and lets them run.</summary>
public sealed class Stall : IDisposable
{
    private readonly Lock turn;
    private readonly IDisposable stalling;
    private readonly List<Action> held = [];
    private bool isReleased;

    /// <param name="start">Turns the switch on, given the way to hold a request.</param>
    internal Stall(Lock turn, Func<Action<Action>, IDisposable> start)
    {
        this.turn = turn;
        stalling = start(Hold);
    }

    /// <summary>How many requests are waiting.</summary>
    public int Count
    {
        get
        {
            lock (turn)
                return held.Count;
        }
    }

    /// <param name="newestFirst">Answers the requests in reverse order.</param>
    public void Release(bool newestFirst = false)
    {
        lock (turn)
        {
            isReleased = true;
            stalling.Dispose();
            if (newestFirst)
                held.Reverse();

            held.ForEach(resume => resume());
            held.Clear();
        }
    }

    public void Dispose() => Release();

    private void Hold(Action resume)
    {
        lock (turn)
        {
            if (isReleased)
                resume();
            else
                held.Add(resume);
        }
    }
}
