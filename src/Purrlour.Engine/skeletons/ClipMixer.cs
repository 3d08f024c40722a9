/*
 * Starts from the rest pose and lays each track over the result of those before it, in list order.
 * While an entry is fading in over a previous one, Lay blends the two. The span handed back is the
 * mixer's own array, which the next Mix or Hold overwrites.
 */
namespace Purrlour.Engine;

/// <summary>Adds up the tracks of a player into one pose for each bone.</summary>
internal sealed class ClipMixer(int boneCount)
{
    private readonly BonePose[] pose = new BonePose[boneCount];
    private BonePose[]? below;
    private BonePose[]? incoming;

    public ReadOnlySpan<BonePose> Mix(List<Track> tracks)
    {
        Array.Fill(pose, BonePose.Rest);
        foreach (Track track in tracks)
        {
            if (track.Current is not { } entry)
                continue;

            if (entry.Previous is not null)
                pose.CopyTo(below ??= new BonePose[boneCount], 0);
            Lay(entry);
        }

        return pose;
    }

    public ReadOnlySpan<BonePose> Hold(Clip? clip, float time)
    {
        Array.Fill(pose, BonePose.Rest);
        clip?.Apply(pose, time, 1);
        return pose;
    }

    private void Lay(TrackEntry entry)
    {
        float mix = entry.Mix;
        if (entry.Previous is null || mix >= 1)
        {
            entry.Clip.Apply(pose, entry.ClipTime, 1);
            return;
        }

        // The previous entry goes first, since its own fade may need the incoming buffer. Both
        // entries build on the pose saved in below.
        Lay(entry.Previous);
        below!.CopyTo(incoming ??= new BonePose[boneCount], 0);
        entry.Clip.Apply(incoming, entry.ClipTime, 1);
        for (int i = 0; i < pose.Length; i++)
            pose[i] = BonePose.Blend(pose[i], incoming[i], mix);
    }
}
