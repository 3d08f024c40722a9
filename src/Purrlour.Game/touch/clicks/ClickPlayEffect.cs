/*
 * Keeps isPlay as the state of the particles: a click flips it, and ChangeParStates then carries
 * it over to them.
 */
namespace Purrlour.Game;

/// <summary>A button that switches particles on, with a sound, and off again.</summary>
public class ClickPlayEffect : MyCollButton
{
    public Particles par = null!;
    public SoundType soundType = SoundType.none;
    public bool isPlay;

    protected override void OnStart()
    {
        OnMouseClick += OnClick;
        // Applies the initial isPlay without a sound, since only a click that switches on plays
        // one.
        ChangeParStates();
    }

    protected virtual void ChangeParStates()
    {
        if (isPlay)
            par.Play();
        else
            par.Stop();
    }

    protected virtual void OnClick()
    {
        isPlay = !isPlay;
        if (isPlay)
            AudioManager.Instance.PlaySound(soundType);
        ChangeParStates();
    }
}
