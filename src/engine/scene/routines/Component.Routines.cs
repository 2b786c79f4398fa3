using System.Collections;

namespace Lanfan.Engine;

public abstract partial class Component
{
    private List<Routine>? routines;

    /// <summary>Starts a routine, whose first step runs inside this call. On an inactive node nothing runs.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(this, steps);
        if (IsDestroyed || !Node.IsActive)
        {
            Log.Warning($"{this} is inactive and cannot start a routine.");
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(static earlier => earlier.IsDone);
        routines.Add(routine);
        Stage.Current.Get<RoutineRunner>().Add(routine);
        routine.Resume();
        return routine;
    }

    public void StopAllRoutines() => routines?.ForEach(static routine => routine.Stop());
}
