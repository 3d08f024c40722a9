namespace Purrlour.Game;

/// <summary>
/// The beats that the steps of every stage are made of. Each acts at once and returns what to wait for.
/// </summary>
public static class Steps
{
    /// <summary>Seconds that a scene stands still before its clip, and that it takes to fade after it.</summary>
    private const float SceneSpacing = 1;

    /// <summary>The y that lies so far below the bottom of the screen.</summary>
    public static float Below(float depth) => -depth - SceneProperty.Instance.HalfScreenHeight_World;

    /// <inheritdoc cref="DragHand.FlyIn"/>
    /// <param name="wait">Seconds until the step goes on.</param>
    public static Wait FlyIn(
        DragHand tool,
        float? depth = null,
        float delay = 0,
        float wait = 1,
        float seconds = DragHand.FlightSeconds,
        Ease ease = Ease.OutBack)
    {
        tool.FlyIn(depth, delay, seconds, ease);
        return Wait.Seconds(wait);
    }

    /// <summary>Gives the player a tool, with its idle hint, until its work is done.</summary>
    public static Wait Offer(DragHand tool)
    {
        tool.SetCanTouch(true);
        tool.StartDelayHint();
        return WorkDone(tool);
    }

    /// <summary>Waits for the next time that a notification is raised.</summary>
    public static Wait Raised(ref Action? notification)
    {
        bool raised = false;
        notification += () => raised = true;
        return Wait.Until(() => raised);
    }

    /// <summary>Also ends if a quick player has finished the work before the step came to wait for it.</summary>
    public static Wait WorkDone(DragHand tool) => tool.isWorkFin ? Wait.NextFrame : Raised(ref tool.onWorkFin);

    public static Wait GoHome(DragHand tool, float seconds = 0.5f, float wait = 0.6f, Ease ease = Ease.InOutSine)
    {
        tool.LetGo();
        tool.GoHome(seconds, ease);
        return Wait.Seconds(wait);
    }

    /// <inheritdoc cref="DragHand.FlyOut"/>
    public static Tween FlyOut(
        DragHand tool, float? depth = null, float seconds = DragHand.FlightSeconds, Ease ease = Ease.InBack) =>
        tool.FlyOut(depth, seconds, ease);

    /// <summary>
    /// A whole tool step: the tool flies in, is offered until its work is done, goes home and flies out.
    /// </summary>
    /// <param name="showOff">What the tool does, once it has arrived, to show what it is for.</param>
    public static Wait UseTool(DragHand tool, Func<Wait>? showOff = null)
    {
        return Wait.For(Use());

        IEnumerator<Wait> Use()
        {
            yield return FlyIn(tool);
            if (showOff is not null)
                yield return showOff();
            yield return Offer(tool);
            yield return GoHome(tool);
            FlyOut(tool);
        }
    }

    /// <summary>Has the art of a hidden scene made and kept while it waits, for it is the next to be shown: left hidden, it
    /// would be the first art let go for the budget, and its first frame would make it all again.</summary>
    public static void ComesNext(Node scene)
    {
        if (!scene.Active)
            scene.KeepsArtReady = true;
    }

    /// <summary>Shows a story scene on its clip's first pose, and after a second plays the clip to its end.</summary>
    public static Wait PlayScene(Node scene, string clip = "moren", Action? onUnfreeze = null)
    {
        scene.Show();
        return Wait.For(Unfreeze(scene.GetBelow<Skeleton>(includeInactive: true)!.Freeze(clip), onUnfreeze));
    }

    /// <summary>Plays a story scene with a sound that starts with its clip, and is cut off when that ends.</summary>
    public static Wait PlayScene(Node scene, SoundType alongside, string clip = "moren", float delay = 0)
    {
        return Wait.For(Play());

        IEnumerator<Wait> Play()
        {
            int sound = -1;
            yield return PlayScene(scene, clip, () => sound = AudioManager.Instance.PlaySound(alongside, delay));
            AudioManager.Instance.StopSound(sound);
        }
    }

    /// <summary>Fades a scene out in front of whatever comes next, and hides it.</summary>
    public static Wait FadeAway(Node scene)
    {
        scene.Get<FadeAnim>()!.FadeFrom1To0(SceneSpacing);
        return Wait.For(HideLater(scene));
    }

    /// <summary>Holds the first pose of a clip until the entry is given a time scale.</summary>
    public static TrackEntry Freeze(this Skeleton skeleton, string clip)
    {
        TrackEntry entry = skeleton.Play(clip);
        (entry.TimeScale, entry.Fade) = (0, 0);
        return entry;
    }

    private static IEnumerator<Wait> Unfreeze(TrackEntry entry, Action? onUnfreeze)
    {
        yield return Wait.Seconds(SceneSpacing);
        onUnfreeze?.Invoke();
        entry.TimeScale = 1;
        yield return entry;
    }

    private static IEnumerator<Wait> HideLater(Node scene)
    {
        yield return Wait.Seconds(SceneSpacing);
        scene.Hide();
    }
}
