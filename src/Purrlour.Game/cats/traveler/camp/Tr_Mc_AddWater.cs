using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Traveler;

/// <summary>
/// Water for the kettle, poured from a bottle at two swipes to the left. The pours are not alike: the first lets the
/// water rise for 1.3 s from the swipe, the second lets it rise from 1.3 s after the swipe to the end.
/// </summary>
public sealed class Tr_Mc_AddWater : Component
{
    public const float pourSeconds = 1.3f;

    public Skeleton skAnim_bottle = null!, skAnim_hand = null!;
    public Action? onFin;

    private static AudioManager Audio => AudioManager.Instance;

    protected override void OnStart() => StartRoutine(Fill());

    private IEnumerator<Wait> Fill()
    {
        TrackEntry water = skAnim_bottle.Play("daoshui2_shui");
        (water.Fade, water.TimeScale) = (0, 0);
        yield return Hold();

        var swipe = Node.Parent!.FindInChild<Tr_Mc_RemoveCover>("removeCover");
        bool canContinue = false;
        swipe.OnRemoveCover(Tr_Mc_RemoveCover.RemoveDirection.left, 2, new Vector2(1.5f, 0), () =>
        {
            Audio.PlaySound(f10_addWater1);
            skAnim_hand.Play("daoshui2").Completed += _ => canContinue = true;
            water.TimeScale = 1;
            this.ThisDelayCall(pourSeconds, () => water.TimeScale = 0);
        });
        yield return Wait.Until(() => canContinue);

        yield return Hold();
        canContinue = false;
        swipe.OnRemoveCover(Tr_Mc_RemoveCover.RemoveDirection.left, 2, new Vector2(1.5f, 0), () =>
        {
            Audio.PlaySound(f10_addWater2);
            skAnim_hand.Play("daoshui2").Completed += _ => canContinue = true;
            this.ThisDelayCall(pourSeconds, () => water.TimeScale = 1);
        });
        yield return Wait.Until(() => canContinue);

        onFin?.Invoke();
    }

    private TrackEntry Hold()
    {
        TrackEntry hold = skAnim_hand.Play("daoshui");
        hold.Fade = 0;
        return hold;
    }
}
