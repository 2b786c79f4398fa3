/*
 * Tests Turns, which runs work one piece at a time under the world's lock, first with several
 * askers at once and then with nested, failing and late turns.
 */
namespace Lanfan.LocalServer.Tests;

public sealed class TurnsTests
{
    [Fact]
    public async Task Turns_are_taken_one_at_a_time_holding_the_world_and_in_the_order_each_asker_asked()
    {
        var world = new Lock();
        using var turns = new Turns(world);
        // Only the first needs interlocked changes to detect an overlap; the other two are changed
        // within turns, which should exclude each other.
        var (inside, overlaps, withoutWorld) = (0, 0, 0);
        var taken = Enumerable.Range(0, 4).Select(_ => new List<int>()).ToArray();

        // Each asker queues its turns without waiting for them, as a client that sends request after request does.
        var askers = Enumerable.Range(0, taken.Length).Select(asker => Task.Run(() => Enumerable.Range(0, 500)
            .Select(number => turns.Take(() =>
            {
                if (Interlocked.Increment(ref inside) > 1)
                    overlaps++;

                if (!world.IsHeldByCurrentThread)
                    withoutWorld++;

                taken[asker].Add(number);
                Interlocked.Decrement(ref inside);
            }))
            .ToList()));
        // The inner wait ends when all 2000 turns are queued, the outer one when they have run.
        await Task.WhenAll((await Task.WhenAll(askers)).SelectMany(asked => asked));

        Assert.Equal((0, 0), (overlaps, withoutWorld));
        Assert.All(taken, numbers => Assert.Equal(Enumerable.Range(0, 500), numbers));
    }

    [Fact]
    public void A_turn_within_a_turn_runs_at_once_a_failure_reaches_its_asker_and_stopped_turns_run_at_once()
    {
        var world = new Lock();
        var turns = new Turns(world);

        // Queued behind the outer turn, the inner one would wait for it forever.
        Assert.Equal(2, turns.Wait(() => turns.Wait(() => 1) + 1));
        var lost = new InvalidOperationException("lost");
        Assert.Same(lost, Assert.Throws<InvalidOperationException>(() => turns.Wait<int>(() => throw lost)));

        turns.Dispose();
        // Once disposed, turns run on the asker's own thread and still take the world's lock.
        var thread = Environment.CurrentManagedThreadId;
        Assert.Equal(thread, turns.Wait(() => Environment.CurrentManagedThreadId));
        Assert.True(turns.Take(() => Assert.True(world.IsHeldByCurrentThread)).IsCompletedSuccessfully);
    }
}
