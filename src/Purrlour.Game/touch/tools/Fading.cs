namespace Purrlour.Game;

/// <summary>Work whose progress is kept in a picture's alpha.</summary>
public static class Fading
{
    /// <summary>Takes the alpha one step nearer to a goal, and tells whether it has arrived.</summary>
    public static bool FadeTowards(this Visual visual, float goal, float step)
    {
        visual.Alpha = Math.Clamp(goal, visual.Alpha - step, visual.Alpha + step);
        return visual.Alpha == goal;
    }
}
