/*
 * Drives scene nodes from a skeleton's clips, pairing each bone with the first node of the same
 * name. The first use of the player, by any route, looks up the nodes and records their rest
 * state, so Clips must be set and the nodes in place by then. After that, each animation step
 * advances the player, mixes one pose per bone and hands it to the matching puppet, which applies
 * it relative to rest.
 */
namespace Purrlour.Engine;

/// <summary>Plays clips on the nodes at or below its own, found by name, leaving alone what no clip moves.</summary>
public sealed class Timeline : Component, IPlaysClips
{
    private ClipPlayer? player;
    /// <summary>
    /// Runs parallel to the bones of the rig; an entry is null where no node was found.
    /// </summary>
    private Puppet?[] puppets = [];

    public event Action<TrackEntry, string>? Signalled;

    public NodeClips Clips { get; set; } = null!;

    /// <summary>The clip that plays whenever the timeline is switched on.</summary>
    public string? Clip { get; set; }

    public bool Loop { get; set; }

    private ClipPlayer Player => player ?? StartPlayer();

    public TrackEntry? Current(int track = 0) => Player.Current(track);

    public TrackEntry Play(string clip, bool loop = false, int track = 0) => Player.Play(clip, loop, track, fade: 0);

    public void Clear(int track = 0) => Player.Clear(track);

    public void PoseNow()
    {
        // Must come before the loop, as the first use of Player is what fills puppets.
        ReadOnlySpan<BonePose> pose = Player.Mix();
        for (int i = 0; i < puppets.Length; i++)
            puppets[i]?.Strike(pose[i]);
    }

    protected override void OnEnable()
    {
        if (Clip is not null)
        {
            Play(Clip, Loop);
            PoseNow();
        }
    }

    protected override void OnAnimate()
    {
        Player.Advance(DeltaTime, 1);
        PoseNow();
    }

    private ClipPlayer StartPlayer()
    {
        puppets = [.. Clips.Rig.Bones.Select(bone => Find(bone.Name!))];
        // The lambda reads the event at each signal, so handlers added later are heard too.
        return player = new ClipPlayer(this, Clips.Rig) { Signalled = (entry, name) => Signalled?.Invoke(entry, name) };
    }

    private Puppet? Find(string name)
    {
        if (Node.Subtree().FirstOrDefault(node => node.Name == name) is { } found)
            return new Puppet(found);

        Log.Error($"{this}: {Clips.Rig} moves '{name}', but there is no such node");
        return null;
    }

    /// <summary>A node, with how it stood when the timeline began.</summary>
    private sealed class Puppet(Node node)
    {
        private readonly (Vector3 Position, Vector3 Angles, Vector3 Scale, bool Active) rest =
            (node.LocalPosition, node.LocalAngles, node.LocalScale, node.Active);

        private readonly Color restColor = node.Get<Visual>()?.Color ?? Color.White;
        private BonePose last = BonePose.Rest;

        public void Strike(in BonePose pose)
        {
            // Each part is written only when it differs from the last pose, so values set by other
            // code stay while the clip holds still.
            if (pose.Move != last.Move)
                node.LocalPosition = rest.Position + Pixels.ToUnits(pose.Move).WithZ(0);
            // Turn is subtracted: a rest angle of 10 with a turn of 30 gives -20.
            if (pose.Turn != last.Turn)
                node.LocalAngles = rest.Angles - Vector3.UnitZ * pose.Turn;
            if (pose.Scale != last.Scale)
                node.LocalScale = rest.Scale * pose.Scale.WithZ(1);
            if ((pose.Tint, pose.Keyed) != (last.Tint, last.Keyed))
                node.Get<Visual>()?.Color = pose.ColorOver(restColor);
            // A null Show gives the node back its rest state.
            if (pose.Show != last.Show)
                node.Active = pose.Show ?? rest.Active;
            last = pose;
        }
    }
}
