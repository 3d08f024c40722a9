using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Traveler;

/// <summary>
/// Fills the foot bath: the manager puts the pot down, the kettle flies in and is dragged to the pot, the water is poured
/// and the cat puts its feet in. <see cref="onFin"/> comes once the feet are in the water.
/// </summary>
public sealed class Tr_AddWater : Component
{
    public const float flyInSeconds = 0.8f, toPourSeconds = 0.5f, pourFrom = 0.8f, steamAfter = 1;

    public Tr_Aw_DragKettle dragKettle = null!;

    /// <summary>The bath's skeleton, which the bath salt also plays on.</summary>
    public Skeleton skAnim = null!;

    public Action? onFin;

    private static AudioManager Audio => AudioManager.Instance;

    protected override void OnStart() => StartRoutine(Fill());

    private IEnumerator<Wait> Fill()
    {
        skAnim = Node.GetBelow<Skeleton>()!;
        TrackEntry trackEntry = skAnim.Freeze("3");
        yield return Wait.Seconds(1);

        trackEntry.TimeScale = 1;
        Audio.PlaySound(f33_putPot, 0.5f);
        yield return trackEntry;

        trackEntry = skAnim.Freeze("3_daoshui");
        dragKettle.Node.Show();
        dragKettle.SetCanTouch(false);
        SceneProperty screen = SceneProperty.Instance;
        Vector3 placed = dragKettle.Node.Position;
        dragKettle.Node.Position = new Vector3(screen.HalfScreenWidth_World + 15, -5 - screen.HalfScreenHeight_World, 0);
        yield return dragKettle.Travel(dragKettle.Node.TweenPosition(placed, flyInSeconds, Ease.OutSine));

        dragKettle.SetCanTouch(true);
        bool canContinue = false;
        dragKettle.onWorkFin += () => canContinue = true;
        yield return Wait.Until(() => canContinue);

        dragKettle.SetCanTouch(false);
        Vector3 pourAt = Node.FindInChild("handEndPoint").Position;
        yield return dragKettle.Travel(dragKettle.Node.TweenPosition(pourAt, toPourSeconds, Ease.InOutSine));

        Audio.PlaySound(f34_addWater);
        trackEntry.Start = pourFrom;
        trackEntry.TimeScale = 1;
        dragKettle.Node.Hide();
        Node steam = Node.FindInChild("steam");
        this.ThisDelayCall(steamAfter, steam.Show);
        yield return trackEntry;

        trackEntry = skAnim.Play("4");
        trackEntry.Fade = 0;
        Audio.PlaySound(f35_putInFeet);
        yield return trackEntry;

        skAnim.Play("4_1", loop: true);
        onFin?.Invoke();
    }
}
