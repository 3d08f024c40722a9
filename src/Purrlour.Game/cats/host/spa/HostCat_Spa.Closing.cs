using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Host;

// The close of the visit: the mirror, the tea, and the way out.
public sealed partial class HostCat_Spa
{
    public IEnumerator<Wait> Next_LookMirror()
    {
        Node scene = Node.FindInChild("lookMirror");
        scene.Show();
        TrackEntry clip = Frozen(scene, "14");
        yield return Wait.Seconds(1);
        clip.TimeScale = 1;
        this.ThisDelayCall(1.2f, Audio.PlayMaoJiao);
        yield return clip;

        scene.Get<FadeAnim>()!.FadeFrom1To0(1);
        StartRoutine(Next_DrinkTea());
        yield return Wait.Seconds(1);
        scene.Hide();
    }

    public IEnumerator<Wait> Next_DrinkTea()
    {
        Node scene = Node.FindInChild("drinkTea");
        scene.Show();
        TrackEntry clip = Frozen(scene, "daoshui");
        yield return Wait.Seconds(1);
        clip.TimeScale = 1;
        int pouring = Audio.PlaySound(d61_puringTea, 1.4f);
        this.ThisDelayCall(3.27f, () => Audio.StopSound(pouring));
        Audio.PlaySound(e42_holdStraw, 6.1f);
        Audio.PlaySound(e43_drink, 7.1f);
        Audio.PlaySound(e42_holdStraw, 10);
        Audio.PlaySound(e43_drink, 11);
        Audio.PlaySound(e44_lastDrink, 14);
        yield return clip;

        scene.Get<FadeAnim>()!.FadeFrom1To0(1);
        StartRoutine(Next_WalkOut());
        yield return Wait.Seconds(1);
        scene.Hide();
    }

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

    /// <summary>Sets a scene's clip on its first pose, held still.</summary>
    private static TrackEntry Frozen(Node scene, string clipName)
    {
        TrackEntry clip = scene.GetBelow<Skeleton>(includeInactive: true)!.Play(clipName);
        clip.TimeScale = 0;
        return clip;
    }
}
