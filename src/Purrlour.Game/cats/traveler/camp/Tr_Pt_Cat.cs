namespace Purrlour.Game.Traveler;

/// <summary>The little traveler who walks round the tent and knocks its pegs loose. Its clips all loop.</summary>
public sealed class Tr_Pt_Cat : Component
{
    /// <summary>Units a second.</summary>
    public float moveSpeed = 2;

    public Skeleton skAnim = null!;

    /// <summary>The head of the mallet: what must stand on a peg.</summary>
    public Node nailPoint = null!;

    /// <summary>Mirrored to turn the cat: 1 faces left, -1 right.</summary>
    public Node baseTf = null!;

    public int audioId_walk;

    private static AudioManager Audio => AudioManager.Instance;

    public void PlayAnim_Walk()
    {
        audioId_walk = Audio.PlaySound(SoundType.f27_walk, loop: true);
        skAnim.Play("zou", loop: true);
    }

    public TrackEntry PlayAnim_Busy()
    {
        Audio.StopSound(audioId_walk);
        return skAnim.Play("qiaoda", loop: true);
    }

    public void PlayAnim_Idle()
    {
        Audio.StopSound(audioId_walk);
        skAnim.Play("moren", loop: true);
    }

    public void FacingDir(bool isLeft) => baseTf.SetLocalScaleX(isLeft ? 1 : -1);

    protected override void OnCreate()
    {
        skAnim = Node.GetBelow<Skeleton>(includeInactive: true)!;
        nailPoint = Node.FindInChild("nailPoint");
        baseTf = Node.FindInChild("base");
    }
}
