using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Host;

// The close of the visit: the mirror, the tea, and the way out.
public sealed partial class HostCat_Spa
{
    public IEnumerator<Wait> Next_LookMirror() =>
        ShowThenFadeInto("lookMirror", "14", () => this.ThisDelayCall(1.2f, Audio.PlayMaoJiao), Next_DrinkTea);

    public IEnumerator<Wait> Next_DrinkTea() => ShowThenFadeInto("drinkTea", "daoshui", () =>
    {
        int pouring = Audio.PlaySound(d61_puringTea, 1.4f);
        this.ThisDelayCall(3.27f, () => Audio.StopSound(pouring));
        Audio.PlaySound(e42_holdStraw, 6.1f);
        Audio.PlaySound(e43_drink, 7.1f);
        Audio.PlaySound(e42_holdStraw, 10);
        Audio.PlaySound(e43_drink, 11);
        Audio.PlaySound(e44_lastDrink, 14);
    }, Next_WalkOut);

    public IEnumerator<Wait> Next_WalkOut()
    {
        Node scene = Node.FindInChild("walkOut");
        scene.Show();
        TrackEntry clip = Frozen(scene, "chumen");
        yield return Wait.Seconds(1);
        clip.TimeScale = 1;
        Audio.PlaySound(e45_openDoor);
        int walk = Audio.PlaySound(e01_walk);
        this.ThisDelayCall(clip.Duration - 2, () => toShowLofi?.Invoke());
        yield return clip;

        onFinAll?.Invoke();
        Audio.StopSound(walk);
    }

    // Shows a scene on its clip's first pose for a second, plays the clip with what starts beside it, and then fades the
    // scene out over the next, which begins at once.
    private IEnumerator<Wait> ShowThenFadeInto(
        string sceneName, string clipName, Action starting, Func<IEnumerator<Wait>> next)
    {
        Node scene = Node.FindInChild(sceneName);
        scene.Show();
        TrackEntry clip = Frozen(scene, clipName);
        yield return Wait.Seconds(1);
        clip.TimeScale = 1;
        starting();
        yield return clip;

        scene.Get<FadeAnim>()!.FadeFrom1To0(1);
        StartRoutine(next());
        yield return Wait.Seconds(1);
        scene.Hide();
    }

    /// <summary>Sets a scene's clip on its first pose, held still.</summary>
    private static TrackEntry Frozen(Node scene, string clipName)
    {
        TrackEntry clip = scene.GetBelow<Skeleton>(includeInactive: true)!.Play(clipName);
        clip.TimeScale = 0;
        return clip;
    }
}
