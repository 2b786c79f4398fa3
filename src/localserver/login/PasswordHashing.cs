namespace Lanfan.LocalServer;

/// <summary>
/// Hashes passwords outside the world's transactions, a few at a time: a hash is meant to be slow, and the world must not
/// wait for it, nor may a crowd of sign-ups take every core from the players.
/// </summary>
internal sealed class PasswordHashing
{
    private readonly SemaphoreSlim slots = new(Math.Max(1, Environment.ProcessorCount / 4));

    /// <summary>Runs the hashing when a slot is free, on a worker thread.</summary>
    public async Task<T> Run<T>(Func<T> hashing)
    {
        await slots.WaitAsync();
        try
        {
            return await Task.Run(hashing);
        }
        finally
        {
            slots.Release();
        }
    }
}
