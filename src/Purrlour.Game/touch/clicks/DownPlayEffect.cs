namespace Purrlour.Game;

/// <summary>Answers a finger on its node's touch item, or else on its button, with a sound and particles.</summary>
public sealed class DownPlayEffect : Component
{
    public Particles par = null!;
    public SoundType soundType = SoundType.none;

    public void PlayEffect()
    {
        AudioManager.Instance.PlaySound(soundType);
        par.Play();
    }

    protected override void OnStart()
    {
        if (Node.Get<TouchItem>() is { } item)
            item.MyOnTouchDown += PlayEffect;
        else
            MyCollButton.On(Node).OnMouseDown_ += PlayEffect;
    }
}
