/*
 * Closes the visit with clips that the player only watches: the lamp's countdown, the nails shown
 * off, tea, and the walk home. A scene's clip is usually started with its time stopped, so that
 * its first pose is in view while the scene before fades, and is then let go. The lamp and the cat
 * pick their art by the design chosen in the book. The last step drives the callbacks set in
 * Listen, in the order toReadyLofi, toShowLofi, onFinAll.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Artist;

// Steps 12 to 14: the lamp, the nails shown off, tea, and the walk home in the rain.
public sealed partial class ArtistCat_Spa
{
    /// <summary>
    /// Must stay below 10, because the text puts a fixed 0 before the number: 5 gives 00:05, but 10
    /// would give 00:010.
    /// </summary>
    private const int CountdownSeconds = 5;

    /// <summary>Seconds before the end of the walk home at which the gallery is asked for.</summary>
    private const float LofiLead = 2;

    public IEnumerator<Wait> Next_HeatLight()
    {
        Node lamp = Find("heatLight");
        var lampFade = lamp.Get<FadeAnim>()!;
        lamp.Show();
        lampFade.SetFade(0);
        lampFade.FadeTween(0, 1, 1);
        yield return Wait.Seconds(1.2f);

        Skeleton glow = lamp.GetBelow<Skeleton>()!;
        // The nails under the lamp are the ones just painted.
        glow.FindSlot("tips")?.Attachment = Design("yellow", "pink", "purple", "blue");
        glow.Play("10", loop: true);
        Label[] texts = [lamp.FindInChild<Label>("cdText_1"), lamp.FindInChild<Label>("cdText_2")];
        int hum = Audio.PlaySound(c18_nailCD);
        for (int n = CountdownSeconds; n > 0; n--)
        {
            foreach (Label text in texts)
                text.Text = string.Format("00:0{0}", n);
            yield return Wait.Seconds(1);
        }

        foreach (Label text in texts)
            text.Text = "00:00";
        Audio.StopSound(hum);
        Audio.PlaySound(c19_cdFin);
        yield return Wait.Seconds(1);

        lampFade.FadeFrom1To0(1);
        Node cat = wholeCatSkanim.Node;
        cat.Show();
        cat.SetLocalPosZ(0);
        // The walk in left the cat faded out and hidden, so it needs both Show and a full fade to
        // be seen again.
        cat.Get<FadeAnim>()!.SetFade(1);
        TrackEntry showing = wholeCatSkanim.Play(Design("11_huang", "11_fen", "11_zi", "11_lan"));
        (showing.Fade, wholeCatSkanim.TimeScale) = (0, 0);
        yield return Wait.Seconds(1);

        lamp.Hide();
        Audio.PlaySound(a10_finishHappy);
        wholeCatSkanim.TimeScale = 1;
        yield return showing;

        MyFlurry.LogEvent("画家猫完成烤灯的次数");
        StartRoutine(Next_DrinkTea());
        cat.Get<FadeAnim>()!.FadeFrom1To0(1);
    }

    public IEnumerator<Wait> Next_DrinkTea()
    {
        Node tea = Find("drinkTea");
        Skeleton scene = tea.GetBelow<Skeleton>(includeInactive: true)!;
        tea.Show();
        TrackEntry pouring = scene.Play("daoshui");
        (pouring.Fade, scene.TimeScale) = (0, 0);
        yield return Wait.Seconds(1);

        scene.TimeScale = 1;
        // The delays count from here, the moment the clip is let go, so they must be timed anew if
        // the clip or its speed changes.
        Audio.PlaySound(a14_pourTea, delay: 1.33f);
        Audio.PlaySound(a15_drinkTea1, delay: 6.8f);
        Audio.PlaySound(a15_drinkTea2, delay: 10.33f);
        Audio.PlaySound(a15_drinkTea3, delay: 14.67f);
        Audio.PlaySound(a16_putDownCup, delay: 17.9f);
        yield return pouring;

        MyFlurry.LogEvent("画家猫完成喝茶的次数");
        StartRoutine(Next_Leave());
        yield return Steps.FadeAway(tea);
    }

    public IEnumerator<Wait> Next_Leave()
    {
        toReadyLofi?.Invoke();
        Node leave = Find("leave");
        Skeleton scene = leave.GetBelow<Skeleton>(includeInactive: true)!;
        leave.Show();
        // Here the entry is stopped and not the skeleton, so the hold does not carry over to the
        // next clip.
        TrackEntry goingOut = scene.Play("chumen");
        (goingOut.Fade, goingOut.TimeScale) = (0, 0);
        yield return Wait.Seconds(1);

        goingOut.TimeScale = 1;
        int walking = Audio.PlaySound(b10_catWalk);
        yield return goingOut;

        Audio.StopSound(walking);
        TrackEntry home = scene.Play("zou");
        home.Fade = 0;
        rainId = Audio.PlaySound(c23_raining, loop: true);
        Audio.PlaySound(c24_openUmbrella);
        Audio.PlaySound(c25_walkInTheRain, delay: 2);
        // Set up before the wait, as it counts from the clip's start: a clip of 10 seconds would
        // call for the gallery at 8.
        this.ThisDelayCall(home.End - LofiLead, () => toShowLofi?.Invoke());
        yield return home;

        // The rain loops and would go on without this, so it is stopped before the stage reports
        // its end.
        Audio.StopSound(rainId);
        onFinAll?.Invoke();
    }
}
