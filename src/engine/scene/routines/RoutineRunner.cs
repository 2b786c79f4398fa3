namespace Lanfan.Engine;

/// <summary>Resumes the routines of a stage once a frame, in the order they were started.</summary>
internal sealed class RoutineRunner : StageService
{
    private readonly List<Routine> routines = [];

    public void Add(Routine routine) => routines.Add(routine);

    protected internal override void Update()
    {
        for (var i = 0; i < routines.Count; i++)
            routines[i].Resume();

        routines.RemoveAll(static routine => routine.IsDone);
    }
}
