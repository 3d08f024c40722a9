namespace Purrlour.Game.Host;

/// <summary>A tool of the host's spa, held in the attendant's paw.</summary>
public abstract class Ho_Hand : DragHand
{
    /// <summary>Goes back to where it rests, and can be taken again once it is there.</summary>
    protected void ReturnHome()
    {
        SetCanTouch(false);
        GoHome().OnComplete(() => SetCanTouch(true));
    }
}

/// <summary>
/// A tool rubbed over part of an ear or an earring: its sound plays while it is held, and let go with work left it goes
/// home.
/// </summary>
public abstract class Ho_RubbingHand : Ho_Hand
{
    protected int audioId = -1;

    /// <summary>The sounds of its rubbing, one played after another for as long as it is held.</summary>
    protected virtual SoundType[] RubSounds => [];

    /// <summary>Plays one of the rubbing sounds, and another each time one ends, until the tool is let go.</summary>
    public void RandomPlaySound()
    {
        audioId = AudioManager.Instance.PlaySound(AudioManager.RandomSoundType(RubSounds));
        if (AudioManager.Instance.GetAudioSourceItem(audioId) is { } source)
            source.onComplete += RandomPlaySound;
    }

    /// <summary>Starts its sound as it is taken.</summary>
    protected virtual void StartRubSound() => RandomPlaySound();

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        KeepGrip();
        StartRubSound();
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        AudioManager.Instance.StopSound(audioId);
        if (!isWorkFin)
            ReturnHome();
    }
}
