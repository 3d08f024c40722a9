using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Traveler;

/// <summary>
/// The bath salt: a packet shows over the tub, a swipe down anywhere tears it open, the salt falls in and dissolves.
/// <see cref="onFin"/> comes a second before the water has finished changing.
/// </summary>
public sealed class Tr_AddMedicine : TouchItem
{
    public const float tearDrop = 3, tearDrift = 3, untilTearable = 2.84f;

    public Skeleton skAnim = null!;

    /// <summary>Called once, as the swipe tears the packet.</summary>
    public Action? toTearPack;

    public Action? onFin;

    private static AudioManager Audio => AudioManager.Instance;

    public override void OnTouchDrag()
    {
        if (touchPos_W.Y < startTouchPos_W.Y - tearDrop && MathF.Abs(touchPos_W.X - startTouchPos_W.X) < tearDrift)
        {
            toTearPack?.Invoke();
            LetGo();
            SetCanTouch(false);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(AddSalt());
    }

    private IEnumerator<Wait> AddSalt()
    {
        SceneProperty screen = SceneProperty.Instance;
        var area = Node.Get<BoxCollider>()!;
        area.Size = new Vector2(2 * screen.HalfScreenWidth_World + 5, 2 * screen.HalfScreenHeight_World + 5);
        skAnim = Node.GetBelow<Skeleton>()!;
        SetCanTouch(false);
        TrackEntry trackEntry = skAnim.Play("5_1si");
        Audio.PlaySound(f36_bathSaltIn, 1.6f);
        yield return Wait.Seconds(untilTearable);

        trackEntry.TimeScale = 0;
        SetCanTouch(true);
        bool canContinue = false;
        toTearPack += () => canContinue = true;
        yield return Wait.Until(() => canContinue);

        Audio.PlaySound(f37_openBathSalt);
        trackEntry.TimeScale = 1;
        yield return trackEntry;

        skAnim.Play("5_2");
        Audio.PlaySound(f38_bathSaltDissolve, 0.67f);
        var addWater = Node.Parent!.GetBelow<Tr_AddWater>()!;
        yield return Wait.Seconds(1);

        TrackEntry water = addWater.skAnim.Play("5_2shui");
        water.Fade = 0;
        yield return Wait.Seconds(water.End - 1);

        onFin?.Invoke();
    }
}
