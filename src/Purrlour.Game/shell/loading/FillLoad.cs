/*
 * Chooses which look a loading panel wears. Loading asks the spawner for a panel at each request
 * and drives the bar inside it; InitCycle only picks the look, by a count that panels share.
 */
namespace Purrlour.Game;

/// <summary>The loading screen's panel. If its template has a special look, that and the default take turns.</summary>
public sealed class FillLoad : BasicEntity
{
    /// <summary>
    /// Kept outside the instance so that the turns carry on from one panel to the next.
    /// </summary>
    private static readonly WorldLocal<int> showLoadTimes = new();

    public Node? specLoad;
    public bool isShowDefLoad;
    public int nowAnimIndex;

    private Node defLoad = null!;

    public override void InitAll()
    {
        defLoad = Node.FindInChild("defLoad");
        EventManager.Instance.Register(EventID.DoneLoading, DoneLoading);
    }

    public override void InitCycle()
    {
        if (specLoad is null)
        {
            defLoad.Show();
            return;
        }

        // Counts 0, 1, 2 give special, default, special; templates without a special look leave
        // the count alone.
        bool special = showLoadTimes.Value % 2 == 0;
        showLoadTimes.Value++;
        specLoad.Active = special;
        defLoad.Active = !special;
        if (!special)
            SpreadStars();
        else if (VuvoFMK.PromoIconManager.Instance.Ready)
            specLoad.Get<MorvaFMK.UI.MorvaLoadingPromoPage>()?.Show();
    }

    /// <summary>
    /// Hiding the default look is enough, as InitCycle sets specLoad either way.
    /// </summary>
    public override void OnCollect() => defLoad.Hide();

    public override void OnDele() => EventManager.Instance.UnRegister(EventID.DoneLoading, DoneLoading);

    public void PlaySpineAnim(bool isInit) { }

    private void DoneLoading() { }

    private void SpreadStars()
    {
        SceneProperty view = SceneProperty.Instance;
        var half = new Vector2(view.HalfScreenWidth_World, view.HalfScreenHeight_World);
        // Twice the half extents is the full view, plus one unit each way: halves of 9 by 5 give
        // 19 by 11.
        defLoad.FindInChild<Particles>("starPs").Area = 2 * half + Vector2.One;
    }

    /// <summary>A cloud that could slide over the screen, and its two places.</summary>
    public sealed record CoverCloudData(Box RTf, float showX, float hideX);
}
