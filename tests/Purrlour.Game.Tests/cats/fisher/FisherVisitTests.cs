/*
 * Plays the whole visit by its named route, and apart from that drives the controller by hand to
 * watch the beach give way to the spa. The second test raises the beach's callbacks in order:
 * toLoadNextOne brings in the spa, still hidden, and onFin lets it be shown and the beach
 * destroyed.
 */
using Purrlour.Game.Fisher;
using Purrlour.Playtest;

namespace Purrlour.Game.Tests;

/// <summary>The fisher's visit: its route through the whole game, and how its controller hands the beach to the spa.</summary>
public sealed class FisherVisitTests : TouchTest
{
    [Fact]
    public void TheVisitCanBePlayedToItsEnd() => Routes.Named("fisher").Run(seed: 1);

    [Fact]
    public void TheBeachHasItsMusicAndTheSpaIsQuietFromTheMomentItIsShown()
    {
        var visit = SpawnManager.Instance.CreateObject_Temp<FisherCatCtrl>(FisherCatCtrl.baseId_ctrl);
        Pass(1);
        FisherCat_Pre beach = FisherCat_Pre.instance!;
        Assert.Equal(SoundType.d01_fisherPre_bg, AudioManager.Instance.nowMusicType);
        Assert.True(AudioManager.Instance.musicAudioSource.IsPlaying);

        beach.toLoadNextOne!();
        // The spa is not active yet, so the search must include inactive nodes.
        Node spa = visit.Node.GetBelow<FisherCat_Spa>(includeInactive: true)!.Node;
        Tick(2);
        Assert.False(spa.Active);
        Assert.True(AudioManager.Instance.musicAudioSource.IsPlaying);

        beach.onFin!();
        TickUntil(() => spa.Active);
        Pass(0.5f);
        Assert.False(AudioManager.Instance.musicAudioSource.IsPlaying);
        TickUntil(() => beach.IsDestroyed);
        Assert.Same(spa.Get<FisherCat_Spa>(), FisherCat_Spa.instance);
    }
}
