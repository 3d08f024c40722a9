/*
 * Plays the closing steps of the visit in a row, each handing over to the next, from the massage
 * to the woods. They share state with the rest of the class: massageSoundId names the massage
 * sound now playing, and audioId_walk carries the footsteps from the door to the woods. The
 * gallery is readied at the door and asked for near the end, before onFinAll closes the visit.
 */
using static Purrlour.Game.SoundType;
using static Purrlour.Game.Steps;

namespace Purrlour.Game.Traveler;

// From the massage to the woods: the tea, the door, the street and the walk home, which ends the visit.
public sealed partial class TravelerCat_Spa
{
    public const float deliverTeaSoundLasts = 4.33f;

    internal IEnumerator<Wait> Next_Massage()
    {
        Node scene = Scene("massage", comesNext: "deliverTea");
        TrackEntry clip = FadeIn(scene, scene.GetBelow<Skeleton>(includeInactive: true)!, "13_4");
        yield return Wait.Seconds(1);

        // FadeIn left the scene frozen at -8, in front of the oil; once the fade is over it moves
        // back to 0 and the clip runs.
        scene.SetPosZ(0);
        clip.TimeScale = 1;
        PlayMassageSound();
        yield return clip;

        // PlayMassageSound starts a new sound whenever one completes and stores its id, so
        // stopping the current id is what ends the chain.
        Audio.StopSound(massageSoundId);
        PlaySound_Miao(0);
        yield return Next(Next_DeliverTea(), fading: scene);
    }

    private IEnumerator<Wait> Next_DeliverTea() => ClipStep("deliverTea", Next_DrinkTea(), "drinkTea", scene =>
        PlayScene(scene, "14_2", () =>
        {
            int tea = Audio.PlaySound(f73_deliverTea);
            this.ThisDelayCall(deliverTeaSoundLasts, () => Audio.StopSound(tea));
        }));

    private IEnumerator<Wait> Next_DrinkTea() => ClipStep("drinkTea", Next_WalkOut(), "walkOut", scene =>
        PlayScene(scene, "14_4", () =>
        {
            Audio.PlaySound(f74_drinkTea1, 1.17f);
            Audio.PlaySound(f74_drinkTea2, 6.13f);
            Audio.PlaySound(f74_drinkTea3, 9.4f);
            Audio.PlaySound(f75_catHappy, 12);
        }));

    private IEnumerator<Wait> Next_WalkOut() => ClipStep("walkOut", Next_WalkOnStreet(), "walkOnStreet", scene =>
        PlayScene(scene, "14_5", () =>
        {
            Audio.PlaySound(f76_openDoor);
            // Kept in a field because the loop plays on through the street and is stopped only in
            // Next_WalkInWoods.
            audioId_walk = Audio.PlaySound(f77_walk, loop: true);
            toReadyLofi?.Invoke();
        }));

    private IEnumerator<Wait> Next_WalkOnStreet() =>
        ClipStep("walkOnStreet", Next_WalkInWoods(), "walkInWoods", scene => PlayScene(scene, "14_6"));

    /// <summary>The last clip: the gallery is asked for two seconds before it ends, and the visit ends with it.</summary>
    private IEnumerator<Wait> Next_WalkInWoods()
    {
        Node scene = Scene("walkInWoods");
        scene.Show();
        TrackEntry clip = scene.GetBelow<Skeleton>(includeInactive: true)!.Freeze("15");
        yield return Wait.Seconds(1);

        clip.TimeScale = 1;
        // Counted from the moment the clip is released: with an End of 10, the gallery is asked
        // for after 8 seconds.
        this.ThisDelayCall(clip.End - 2, () => toShowLofi?.Invoke());
        Audio.StopSound(audioId_walk);
        yield return clip;

        onFinAll?.Invoke();
    }
}
