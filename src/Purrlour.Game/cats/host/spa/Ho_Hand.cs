namespace Purrlour.Game.Host;

/// <summary>A tool of the host's spa, held in the attendant's paw.</summary>
public abstract class Ho_Hand : DragHand
{
    /// <summary>
    /// A point for its origin kept clear of the screen's edges and the corner buttons, so that a tool which stays where it
    /// is let go can always be taken again.
    /// </summary>
    protected static Vector3 WithinReach(Vector3 point)
    {
        SceneProperty screen = SceneProperty.Instance;
        float x = screen.HalfScreenWidth_World - 1.6f, top = screen.HalfScreenHeight_World - 1.6f;
        return point with
        {
            X = Math.Clamp(point.X, -x, x),
            Y = Math.Clamp(point.Y, 1 - screen.HalfScreenHeight_World, top),
        };
    }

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
