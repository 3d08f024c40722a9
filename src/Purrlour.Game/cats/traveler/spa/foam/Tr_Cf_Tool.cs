namespace Purrlour.Game.Traveler;

/// <summary>
/// What the four foam-cleaning tools share: each follows the finger by where it was taken, works where its child "hit"
/// touches a target, goes home when dropped too soon, and finishes in the frame its last target is done.
/// </summary>
public abstract class Tr_Cf_Tool : ArmTool
{
    public Node hitTf = null!;
    public int audioId;

    protected static AudioManager Audio => AudioManager.Instance;

    protected static float Delta => World.Current.Clock.Delta;

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        if (!isWorkFin && Work())
            Finish();
    }

    /// <summary>Works for one frame on whatever the tool touches, and tells whether every target is now done.</summary>
    protected abstract bool Work();

    /// <summary>Whether the tool's contact point lies within a target's bounds, ignoring depth.</summary>
    protected bool Touches(Collider target) => target.Bounds.Contains_IgnoreZ(hitTf.Position);

    protected override void OnCreate()
    {
        base.OnCreate();
        hitTf = Node.FindInChild("hit");
    }

    /// <summary>Plays one sound of a set after another, each drawn anew, until stopped by the id in <see cref="audioId"/>.</summary>
    protected void PlayChain(SoundType[] set)
    {
        audioId = Audio.PlaySound(AudioManager.RandomSoundType(set));
        if (Audio.GetAudioSourceItem(audioId) is { } source)
            source.onComplete += () => PlayChain(set);
    }

    protected void StopSound() => Audio.StopSound(audioId);
}
