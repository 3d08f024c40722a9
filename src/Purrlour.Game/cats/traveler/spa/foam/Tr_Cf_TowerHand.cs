using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Traveler;

/// <summary>The towel: rubbed over the wet feet, the drops on them dry away, about 4.5 s in all.</summary>
public sealed class Tr_Cf_TowerHand : Tr_Cf_Tool
{
    public const float dryRate = 0.2f, doneAt = 0.1f;

    private static readonly SoundType[] Wipes = [f47_towerWipe1, f47_towerWipe2];

    public List<Collider> tarFoams = [];
    public Skeleton skAnim = null!;
    public Tr_CleanFoam cleanFoam = null!;

    private Skeleton Drops => cleanFoam.waterDrop_skAnim2;

    protected override bool Work()
    {
        foreach (Collider target in tarFoams)
        {
            if (!Touches(target))
                continue;

            float alpha = Drops.Alpha - dryRate * Delta;
            if (alpha <= doneAt)
            {
                Skeleton drops = Drops;
                drops.TweenValue(alpha, 0, 0.3f, value => drops.Color = Color.White.WithAlpha(value), Ease.InOutSine)
                    .OnComplete(drops.Node.Hide);
                return true;
            }

            Drops.Color = Color.White.WithAlpha(alpha);
        }

        return false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        cleanFoam = Node.GetAbove<Tr_CleanFoam>()!;
        skAnim = Node.GetBelow<Skeleton>(includeInactive: true)!;
        skAnim.Play("7_6", loop: true).TimeScale = 0;
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        skAnim.Current()!.TimeScale = 1;
        PlayChain(Wipes);
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        skAnim.Current()!.TimeScale = 0;
        StopSound();
    }
}
