/*
 * Checks how a component's routines advance: up to the first yield inside the starting call, then
 * by frames and waits. Steps records its progress in a field, which the tests read between waits.
 */
using System.Collections;

namespace Lanfan.Engine.Tests;

public sealed class RoutineTests : StageTest
{
    private readonly Owner owner;
    private int reached;

    public RoutineTests() => owner = new Node("owner").Add<Owner>();

    [Fact]
    public void A_routine_steps_inside_the_call_then_waits_for_what_it_yields()
    {
        var routine = owner.StartRoutine(Steps());
        Assert.Equal(1, reached);
        Step();
        Assert.Equal(2, reached);
        // The nested pause lasts one second, so 0.9 is too short and the further 0.2 passes it.
        Wait(0.9);
        Assert.Equal(2, reached);
        Wait(0.2);
        Assert.Equal(3, reached);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Deactivating_the_node_ends_its_routines_for_good()
    {
        owner.StartRoutine(Steps());
        owner.Node.SetActive(false);
        owner.Node.SetActive(true);
        // Long enough for the routine to reach 3 had reactivating the node resumed it.
        Wait(2);
        Assert.Equal(1, reached);
    }

    private static IEnumerator Pause()
    {
        // Qualified because the inherited Wait method hides the type of that name here.
        yield return Engine.Wait.Seconds(1);
    }

    private IEnumerator Steps()
    {
        reached = 1;
        yield return null;
        reached = 2;
        yield return Pause();
        reached = 3;
    }

    private sealed class Owner : Component;
}
