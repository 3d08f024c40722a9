using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Fisher;

/// <summary>
/// The fisher mixes its own mask at a table beside the face: milk, honey, a crushed flower and a scraped leaf go into the
/// big bowl one by one, and a finger stirs it. The view slides to the table and back.
/// </summary>
public sealed class Fi_SelfMakeMask : Component
{
    public Fi_SMM_MatterItem milk = null!, honey = null!, flower = null!, leaf = null!;
    public Node matterPar = null!;
    public Skeleton skAnim = null!;
    public Fi_SmashFlower smashFlower = null!;
    public Node bigBowlTf = null!;

    /// <summary>Its own local x while shown; the stage slides the other way to bring it into view.</summary>
    public float Hor_XSpacing = -23.1f;

    public Action? onFin;

    /// <summary>Where the row of ingredients waits, off to the left.</summary>
    private const float RowAwayX = -26.25f;

    private static AudioManager Audio => AudioManager.Instance;

    protected override void OnStart() => StartRoutine(MakeMask());

    private IEnumerator<Wait> MakeMask()
    {
        matterPar = Node.FindInChild("matterPar");
        matterPar.SetLocalPosX(RowAwayX);
        bigBowlTf = Node.FindInChild("bigBowl");
        foreach (Fi_SMM_MatterItem item in new[] { milk, honey, flower, leaf })
            item.SetCanTouch(false);
        Node.SetLocalPosX(Hor_XSpacing);
        FisherCat_Spa.instance!.Node.TweenLocalX(-Hor_XSpacing, 0.8f, Ease.InOutSine);
        TrackEntry shown = skAnim.Play("3_1");
        shown.TimeScale = 0;
        yield return Wait.Seconds(0.8f);

        matterPar.TweenLocalX(0, 1, Ease.OutSine);
        shown.TimeScale = 1;
        yield return Wait.Seconds(1.5f);

        yield return Wait.For(Offer(milk));
        Audio.PlaySound(d25_openMilk, delay: 0.17f);
        Audio.PlaySound(d26_dropMilk, delay: 2);
        TrackEntry poured = PlayAtOnce("3_2");
        yield return Wait.NextFrame;
        milk.Node.Hide();
        yield return poured;

        yield return Wait.For(Offer(honey));
        TrackEntry mixed = PlayAtOnce("3_3");
        Audio.PlaySound(d28_dropHoney, delay: 3.5f);
        int mixing = Audio.PlaySound(d30_mixHoney, delay: 4.67f);
        yield return Wait.NextFrame;
        honey.Node.Hide();
        yield return mixed;
        Audio.StopSound(mixing);

        yield return Wait.For(Offer(flower));
        flower.Node.Hide();
        smashFlower.Node.Show();
        bool crushed = false;
        smashFlower.onFin += () => crushed = true;
        smashFlower.ReadySmashFlower();
        yield return Wait.Until(() => crushed);

        TrackEntry scooped = PlayAtOnce("3_5");
        Audio.PlaySound(d32_scoopFlower1, delay: 0.83f);
        Audio.PlaySound(d32_scoopFlower1, delay: 3);
        Audio.PlaySound(d33_dropFlower, delay: 2.2f);
        Audio.PlaySound(d33_dropFlower, delay: 4.83f);
        yield return scooped;

        yield return Wait.For(Offer(leaf));
        var scrape = Node.FindInChild<Fi_ScrapeLeaf>("scrapeLeaf");
        scrape.Node.Show();
        bool scraped = false;
        scrape.onFin += () => scraped = true;
        yield return Wait.Until(() => scraped);
        scrape.Node.TweenLocalY(-5.03f - SceneProperty.Instance.HalfScreenHeight_World, 0.8f, Ease.InBack);
        yield return Wait.Seconds(1);

        var stir = Node.FindInChild<Fi_MixMatter>("mixMatter");
        stir.Node.Show();
        bool stirred = false;
        stir.onFin += () => stirred = true;
        yield return Wait.Until(() => stirred);
        yield return Wait.Seconds(1.5f);

        FisherCat_Spa.instance!.Node.TweenLocalX(0, 0.8f, Ease.InOutSine);
        yield return Wait.Seconds(0.8f);
        onFin?.Invoke();
    }

    /// <summary>Makes one ingredient the one to take, and waits until it lies in the bowl.</summary>
    private static IEnumerator<Wait> Offer(Fi_SMM_MatterItem item)
    {
        item.SetCanTouch(true);
        item.scaleTween?.Restart();
        bool inBowl = false;
        item.onFin += () => inBowl = true;
        yield return Wait.Until(() => inBowl);
    }

    private TrackEntry PlayAtOnce(string clip)
    {
        TrackEntry entry = skAnim.Play(clip);
        entry.Fade = 0;
        skAnim.PoseNow();
        return entry;
    }
}
