/*
 * Plays the wiping of the earrings as a single routine, started once by OnStart. The host's own
 * alcohol bottle is borrowed for two clips, moved to this scene, and put back hidden; then the
 * towel rises and takes the touches. The towel's onWorkFin sends it back to its shown place,
 * raises onFin for the host, and only then lowers it out of view.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Host;

/// <summary>The earrings on their dish: the bottle soaks a cotton pad, and the pad rubs every spot off them.</summary>
public sealed class Ho_WipeEaring : Component
{
    public List<Sprite> dirtySRs = [];
    public Skeleton skAnim = null!;
    public Action? onFin;

    protected override void OnStart() => StartRoutine(Wipe());

    private IEnumerator<Wait> Wipe()
    {
        float halfHeight = SceneProperty.Instance.HalfScreenHeight_World;
        Node bottle = HostCat_Spa.instance!.alcoholBottleTf;
        dirtySRs = Node.FindInChild("dirtyPar").GetAllBelow<Sprite>();
        skAnim = bottle.Children[0].GetBelow<Skeleton>(includeInactive: true)!;
        var towel = Node.FindInChild<Ho_We_WipeHand>("wipeHand");
        towel.SetCanTouch(false);
        towel.StopDelayHint();
        towel.Node.SetLocalPosY(-7 - halfHeight);
        yield return Wait.Seconds(1.2f);

        // The host slides its node by minus this scene's X, so the bottle takes the same X to be
        // in view: with the scene at 20 and the host at -20, they cancel out.
        bottle.SetLocalPosX(Node.LocalPosition.X);
        bottle.Show();
        TrackEntry open = skAnim.Play("6_1");
        open.Fade = 0;
        AudioManager.Instance.PlaySound(e20_openCover, 0.67f);
        yield return open;
        TrackEntry pour = skAnim.Play("6_2");
        AudioManager.Instance.PlaySound(e21_alcoholInCotton, 0.6f);
        yield return pour;
        yield return Wait.Seconds(0.5f);

        bottle.TweenLocalY(-2 - halfHeight, 0.8f, Ease.InBack);
        yield return Wait.Seconds(1);
        bottle.Hide();
        // Next_WipeEar later shows this same bottle without placing it, so it has to be left at X
        // 0, Y 0.
        bottle.LocalPosition = bottle.LocalPosition with { X = 0, Y = 0 };
        towel.onWorkFin += () => towel.Travel(towel.Node.TweenLocalPosition(towel.showLPos, 0.5f, Ease.InOutSine)
            .OnComplete(() =>
            {
                onFin?.Invoke();
                towel.Travel(towel.Node.TweenLocalY(-7 - halfHeight, 0.8f, Ease.InBack));
            }));
        towel.Travel(towel.Node.TweenLocalY(towel.showLPos.Y, 0.8f, Ease.OutBack).OnComplete(() =>
        {
            towel.SetCanTouch(true);
            towel.StartDelayHint();
        }));
    }
}
