/*
 * Runs the opening of the manicure as a chain of routines, where one step starts the next when its
 * own scene is done or about to fade. The walk in leads to the book, whose choice sets the design
 * that later steps read, and the washed towel leads to WipeDirty. That step needs the current claw
 * in view, so it is shown here while the view is still down at the bowl.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Artist;

// Steps 1 to 3: the walk in, the choice of a design, and the towel washed.
public sealed partial class ArtistCat_Spa
{
    public IEnumerator<Wait> Next_CatWalkIn()
    {
        Node cat = wholeCatSkanim.Node;
        cat.Show();
        TrackEntry walkIn = wholeCatSkanim.Play("1");
        (walkIn.Fade, wholeCatSkanim.TimeScale) = (0, 0);
        Audio.PlaySound(b09_doorRing, delay: 0.2f);
        yield return Wait.Seconds(1);
        wholeCatSkanim.TimeScale = 1;
        yield return walkIn;

        // Started before the fade, so the book's scene is already up behind the cat as it
        // vanishes.
        StartRoutine(Next_SeleNail());
        cat.Get<FadeAnim>()!.FadeFrom1To0(1);
        yield return Wait.Seconds(1);
        cat.Hide();
    }

    public IEnumerator<Wait> Next_SeleNail()
    {
        Find("seleNail").Show();
        var book = Find<NailBook>("seleNail/book");
        Audio.PlaySound(c10_showBook);
        RiseFrom(book.Node, H + 5, 0.8f, Ease.OutBack, delay: 1).OnComplete(() => book.StartRoutine(book.PlayShowAnim()));
        yield return Wait.Seconds(1);
        // The handler is in place in time: the book lands only at 1.8 seconds, and its buttons
        // wake after its clip.
        yield return Steps.Raised(ref book.onFin);

        LeaveTo(book.Node, H + 5, 0.8f, Ease.InBack);
        MyFlurry.LogEvent("画家猫完成选美甲的次数");
        yield return Wait.Seconds(1);
        StartRoutine(Next_WashTowel());
    }

    public IEnumerator<Wait> Next_WashTowel()
    {
        Node wash = Find("washTowel");
        wash.Show();
        Skeleton towel = wash.GetBelow<Skeleton>()!;
        TrackEntry washing = towel.Play("xi");
        washing.TimeScale = 0;
        yield return Wait.Seconds(0.5f);

        // The bowl lies below the mat: the view goes down to it and back.
        Node.TweenLocalY(-towel.Node.Parent!.LocalPosition.Y, 0.8f, Ease.InOutSine);
        yield return Wait.Seconds(0.8f);

        int sound = Audio.PlaySound(a01_washTowel);
        washing.TimeScale = 1;
        // Waiting on the queued clip covers both, as it starts only after the washing ends.
        TrackEntry wringing = towel.Queue("ning");
        yield return wringing;

        Audio.StopSound(sound);
        nowClawTf.Show();
        Node.TweenLocalY(0, 0.8f, Ease.InOutSine);
        yield return Wait.Seconds(1.2f);
        wash.Hide();
        StartRoutine(WipeDirty());
    }
}
