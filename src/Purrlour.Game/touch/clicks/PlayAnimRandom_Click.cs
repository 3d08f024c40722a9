/*
 * Steps nowPlayIndex through ClipRound at each click and loops the clip it lands on, with no way
 * back to an idle clip.
 */
namespace Purrlour.Game;

/// <summary>Has its skeleton loop another of its clips at each tap.</summary>
public sealed class PlayAnimRandom_Click : Component
{
    public string[] animNames = [];
    public bool isPlayInOrder = true;
    public int nowPlayIndex;
    public SoundType[] soundType = [];
    public float delayAudio;
    public Action? onTargetAnimPlay;

    private Skeleton skAnim = null!;

    public void PlayDBAmin()
    {
        // The index moves before the play, so from 0 in order the first tap plays the second of
        // several clips. Without names, the sound and the callback still follow.
        if (ClipRound.Advance(ref nowPlayIndex, animNames, isPlayInOrder))
            skAnim.Play(animNames[nowPlayIndex], loop: true);
        this.PlayOneLater(soundType, delayAudio);
        onTargetAnimPlay?.Invoke();
    }

    protected override void OnStart()
    {
        skAnim = Node.GetBelow<Skeleton>()!;
        MyCollButton.On(Node).OnMouseClick += PlayDBAmin;
    }
}
