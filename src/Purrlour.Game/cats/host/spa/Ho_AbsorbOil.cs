/*
 * Runs the step as one routine: the oil clip plays, the blotting hand rises from below the screen,
 * the player dries the spots, and the hand leaves before onFin is raised. The hand finds its slots
 * through skAnim, so that field is set before the hand is shown.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Host;

/// <summary>Oil is dropped on the ear, and a blotting paper dabs each oily spot dry.</summary>
public sealed class Ho_AbsorbOil : Component
{
    public Skeleton skAnim = null!;
    public Action? onFin;

    protected override void OnStart() => StartRoutine(Absorb());

    private IEnumerator<Wait> Absorb()
    {
        skAnim = Node.Children[0].GetBelow<Skeleton>(includeInactive: true)!;
        // A zero time scale holds the clip at its start for a second.
        TrackEntry drops = skAnim.Play("12_1");
        (drops.Fade, drops.TimeScale) = (0, 0);
        yield return Wait.Seconds(1);

        drops.TimeScale = 1;
        AudioManager.Instance.PlaySound(e26_openCover, 0.67f);
        AudioManager.Instance.PlaySound(e38_drop1, 4.33f);
        AudioManager.Instance.PlaySound(e38_drop2, 5.33f);
        yield return drops;
        skAnim.Play("12_2").Fade = 0;
        yield return Wait.NextFrame;

        var hand = Node.FindInChild<Ho_AbsorbHand>("absorbHand");
        float below = -8.6f - SceneProperty.Instance.HalfScreenHeight_World;
        hand.Node.Show();
        // Locked until it has arrived, so a touch cannot disturb the entrance.
        hand.SetCanTouch(false);
        hand.Node.SetLocalPosY(below);
        yield return hand.Travel(hand.Node.TweenLocalY(hand.showLPos.Y, 0.8f, Ease.OutBack));

        hand.SetCanTouch(true);
        yield return Steps.Raised(ref hand.onWorkFin);
        yield return Steps.GoHome(hand);
        hand.Travel(hand.Node.TweenLocalY(below, 0.8f, Ease.InBack));
        // Outlasts the 0.8 s exit, so the hand is not hidden on its way.
        yield return Wait.Seconds(1);
        hand.Node.Hide();
        onFin?.Invoke();
    }
}
