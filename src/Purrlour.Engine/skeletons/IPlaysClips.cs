namespace Purrlour.Engine;

/// <summary>A component that plays clips on numbered tracks, whose motions add up.</summary>
public interface IPlaysClips
{
    /// <summary>What the track plays now, whoever started it; null when it plays nothing.</summary>
    TrackEntry? Current(int track = 0);

    /// <summary>Replaces what the track plays, and what waits on it.</summary>
    TrackEntry Play(string clip, bool loop = false, int track = 0);

    /// <summary>Empties the track; what it moved goes back to how it was.</summary>
    void Clear(int track = 0);
}
