using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Host;

/// <summary>
/// A customer comes in and is shown a plate of necklaces. Each one carried to her is tried on; only one pleases her.
/// </summary>
public sealed class Ho_WearNecklace : Component
{
    public Skeleton skAnim = null!;
    public Node wearOnPar = null!, necklacePar = null!;
    public readonly List<Ho_Wn_NecklaceItem> necklaceItems = [];
    public Action? onFin;

    protected override void OnCreate()
    {
        skAnim = Node.FindInChild("anim").GetBelow<Skeleton>(includeInactive: true)!;
        wearOnPar = Node.FindInChild("wearOnPar");
        necklacePar = Node.FindInChild("necklacePar");
        necklaceItems.AddRange(necklacePar.GetAllBelow<Ho_Wn_NecklaceItem>(includeInactive: true));
        necklacePar.Hide();
    }

    protected override void OnStart() => StartRoutine(CustomEnterAndWearNecklace());

    private IEnumerator<Wait> CustomEnterAndWearNecklace()
    {
        TrackEntry enter = skAnim.Play("3");
        enter.Fade = 0;
        AudioManager.Instance.PlaySound(e07_customerEnter, 3.13f);
        AudioManager.Instance.PlaySound(c21_miao5, 10.83f);
        AudioManager.Instance.PlaySound(e09_takeOutPlate, 17.2f);
        yield return enter;

        skAnim.Play("3_1", loop: true);
        necklacePar.Show();
    }
}
