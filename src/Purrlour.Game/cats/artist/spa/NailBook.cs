using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Artist;

/// <summary>A book of nail designs. A paw leafs through it, and then the player taps the design that the cat is to have.</summary>
public sealed class NailBook : Component
{
    /// <summary>Where the paw's node goes from a button's, so that its fingertip comes down on the button.</summary>
    private static readonly Vector3 PointOffset = new(1.79f, 7.62f, 0);

    public List<NailItemDetail> nailDetails = [];
    public List<Skeleton> pointHandSkAnims = [];
    public Node pointHandTf = null!;

    /// <summary>Raised once, when a design has been chosen and the paw is back.</summary>
    public Action? onFin;

    private static AudioManager Audio => AudioManager.Instance;

    private Skeleton Browsing => pointHandSkAnims[0];

    public IEnumerator<Wait> PlayShowAnim()
    {
        Audio.PlaySound(c22_knockCover, delay: 0.67f);
        Audio.PlaySound(c22_knockCover, delay: 3.2f);
        TrackEntry browsing = Browsing.Current()!;
        browsing.TimeScale = 1;
        yield return browsing;
        nailDetails.ForEach(detail => detail.nailBtn.SetCanTouch(true));
    }

    protected override void OnStart()
    {
        foreach (NailType type in Enum.GetValues<NailType>())
        {
            if (Node.FindInChild(type.ToString()) is { } button && button.Get<TouchItem>() is { } item)
                nailDetails.Add(new NailItemDetail(type, item));
        }

        pointHandTf = Node.Child("pointHand")!;
        pointHandSkAnims = pointHandTf.GetAllBelow<Skeleton>(includeInactive: true);
        foreach (NailItemDetail detail in nailDetails)
        {
            detail.nailBtn.SetCanTouch(false);
            detail.nailBtn.MyOnTouchClick += () => StartRoutine(Choose(detail));
        }

        Browsing.Play("xuanzhijia").TimeScale = 0;
    }

    private IEnumerator<Wait> Choose(NailItemDetail chosen)
    {
        nailDetails.ForEach(detail => detail.nailBtn.SetCanTouch(false));
        Vector3 rest = pointHandTf.LocalPosition;
        ArtistCat_Spa.instance!.nowNailType = chosen.nailType;
        pointHandTf.TweenLocalPosition(chosen.nailBtn.Node.LocalPosition + PointOffset, 0.6f, Ease.OutSine);
        yield return Wait.Seconds(0.6f);

        Audio.PlaySound(c22_knockCover);
        pointHandSkAnims[0].Node.Hide();
        pointHandSkAnims[1].Node.Show();
        yield return pointHandSkAnims[1].Play("xuanzhong");

        pointHandTf.TweenLocalPosition(rest, 0.6f, Ease.OutSine);
        yield return Wait.Seconds(0.8f);
        onFin?.Invoke();
    }

    /// <summary>A design and the button that chooses it.</summary>
    public sealed record NailItemDetail(NailType nailType, TouchItem nailBtn);
}
