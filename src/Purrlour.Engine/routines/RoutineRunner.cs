/*
 * Holds each routine from its first step, taken at once in Start, until the sweep that ends
 * ResumeEndOfFrame; nothing else removes one, so indexes stay valid while routines start others.
 */
namespace Purrlour.Engine;

/// <summary>Resumes a world's routines in the order in which they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    public int Count => routines.Count(routine => !routine.IsDone);

    public void Start(Routine routine)
    {
        routines.Add(routine);
        routine.Step();
    }

    public void Resume(Clock clock)
    {
        for (int i = 0; i < routines.Count; i++)
            routines[i].Poll(clock);
    }

    public void ResumeEndOfFrame()
    {
        // The count is taken beforehand, so a routine started during this pass waits for the next.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i].WaitsForEndOfFrame)
                routines[i].Step();
        }

        routines.RemoveAll(static routine => routine.IsDone);
    }
}
