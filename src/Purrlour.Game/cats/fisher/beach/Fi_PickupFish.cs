/*
 * Coordinates the fish, the claw and the bucket. StartPickupFish opens the fish to touch and
 * starts the routine that makes one wriggle now and then. A touched fish calls Grab, which locks
 * the others and hangs the claw on it; from there it calls either LetGoOf, which undoes this, or
 * Picked, which runs PutInBucket. fishItems holds the fish still to be delivered, and onFin is
 * raised once it is empty.
 */
namespace Purrlour.Game.Fisher;

/// <summary>The catch lies in the net: each fish, and the crab tied to it, is carried to the bucket.</summary>
public sealed class Fi_PickupFish : Component
{
    /// <summary>How near the bucket's mouth a fish must come, in x and y.</summary>
    public const float DropRadius = 2;

    public Node bucketTf = null!;
    public Node clawTf = null!;
    public float claw_hideY;
    public Node claw_grabPoint = null!;
    public Node bucket_fishEndPoint = null!;
    public Node bucket_hitPoint = null!;
    public List<Fi_FishItem> fishItems = [];
    public Action? onFin;
    public Routine? fishShake_Coro;

    private Timeline bucketTimeline = null!;

    public void StartPickupFish()
    {
        SetWebFishCanClick(true);
        StartFishShakeCoro();
    }

    public void SetWebFishCanClick(bool canClick) => fishItems.ForEach(fish => fish.canTouch = canClick);

    public void StartFishShakeCoro()
    {
        // Stopping the old routine first keeps a single one running and starts its three-second
        // wait afresh.
        StopFishShakeCoro();
        fishShake_Coro = StartRoutine(FishShake());
    }

    public void StopFishShakeCoro()
    {
        StopRoutine(fishShake_Coro);
        fishShake_Coro = null;
    }

    /// <summary>Takes a fish held by the claw: the claw goes and the fish jumps into the bucket.</summary>
    public void Picked(Fi_FishItem fish)
    {
        // The claw hangs on the fish, so it must be freed before the fish moves to the bucket, or
        // it would travel along.
        clawTf.SetParent(Node, keepWorldPose: true);
        clawTf.TweenLocalY(-8.7f - SceneProperty.Instance.HalfScreenHeight_World, 0.5f, Ease.InSine);
        StartRoutine(PutInBucket(fish));
    }

    public IEnumerator<Wait> PutInBucket(Fi_FishItem fish)
    {
        // Taken out first, so that SetWebFishCanClick below cannot open this fish to touch again.
        fishItems.Remove(fish);
        fish.Node.SetParent(bucket_fishEndPoint, keepWorldPose: true);
        fish.SetOrder(5);
        Vector3 at = fish.Node.LocalPosition;
        // First up to a point above the bucket's end point, drawn in front with order 5, then down
        // into it with order 0.
        yield return fish.Node.TweenLocalPosition(new Vector3(0.5f, 2.6f, at.Z), 0.5f, Ease.InOutSine);

        AudioManager.Instance.PlaySound(SoundType.d07_fishInBucket);
        fish.SetOrder(0);
        yield return fish.Node.TweenLocalPosition(Vector3.Zero, 0.2f);

        fish.Node.Hide();
        bucketTimeline.Play(bucketTimeline.Clip ?? "moren");
        // Grab locked the other fish, and a picked fish does not go through LetGoOf, so they are
        // opened again here.
        SetWebFishCanClick(true);
        if (fishItems.Count > 0)
        {
            StartFishShakeCoro();
            yield break;
        }

        yield return Wait.Seconds(0.3f);
        onFin?.Invoke();
    }

    /// <summary>The claw fetches a fish by itself and drops it in the bucket. Nothing starts it.</summary>
    public IEnumerator<Wait> GrabFish_IE(Fi_FishItem fish)
    {
        StopFishShakeCoro();
        fish.canTouch = false;
        SetWebFishCanClick(false);
        fishItems.Remove(fish);
        clawTf.SetParent(Node, keepWorldPose: true);
        clawTf.LocalPosition = new Vector3(fish.localPos.X + 12, claw_hideY, clawTf.LocalPosition.Z);
        clawTf.Show();
        // Adds the gap from grab point to fish to the claw's own position. With the claw at x 10,
        // its grab point at 9 and the fish at 2, the target is 10 + 2 - 9 = 3, which puts the grab
        // point at 2.
        Vector3 meet = clawTf.LocalPosition + fish.pos - claw_grabPoint.Position;
        yield return clawTf.TweenLocalPosition(meet, 0.8f, Ease.OutSine);
        yield return Wait.Seconds(0.2f);

        fish.Node.SetParent(clawTf, keepWorldPose: true);
        fish.localPos = fish.localPos with { Z = 0.1f };
        Vector3 overBucket = bucketTf.LocalPosition + new Vector3(12.28f, -2.13f, 0);
        yield return clawTf.TweenLocalPosition(overBucket with { Z = clawTf.LocalPosition.Z }, 0.5f, Ease.InSine);
        clawTf.TweenTurn(5, 0.2f);
        // The claw lets go by handing the fish to the bucket's end point, and the fish falls to
        // that point's origin.
        fish.Node.SetParent(bucket_fishEndPoint, keepWorldPose: true);
        yield return fish.Node.TweenLocalPosition(Vector3.Zero, 0.2f);
        fish.Node.Hide();
        bucketTimeline.Play(bucketTimeline.Clip ?? "moren");
        yield return Wait.Seconds(0.2f);

        clawTf.TweenTurn(0, 0.1f);
        yield return Wait.Seconds(0.3f);
        clawTf.TweenLocalPosition(new Vector3(clawTf.LocalPosition.X + 5, claw_hideY, 0), 0.5f);
        yield return Wait.Seconds(0.3f);
        SetWebFishCanClick(true);
        StartFishShakeCoro();
        if (fishItems.Count > 0)
            yield break;

        yield return Wait.Seconds(0.3f);
        onFin?.Invoke();
    }

    /// <summary>Puts the claw on a fish that a finger has taken.</summary>
    public void Grab(Fi_FishItem fish)
    {
        // Locks every other fish but leaves the grabbed one's flag as it was.
        fishItems.ForEach(other => other.canTouch = other == fish && other.canTouch);
        // The claw may still be sliding away from an earlier pick, and that tween would pull it
        // off this fish.
        clawTf.KillTweens();
        clawTf.Show();
        clawTf.SetParent(fish.Node, keepWorldPose: false);
        // As a child of the fish, the claw is shifted back by its grab point's offset, so that
        // this point and not the claw's origin meets the fish.
        clawTf.LocalPosition = -claw_grabPoint.LocalPosition;
        clawTf.Position = clawTf.Position with { Z = 0 };
        StopFishShakeCoro();
        AudioManager.Instance.PlaySound(SoundType.d07_grabFish);
    }

    /// <summary>A fish let go away from the bucket swims home, and the others can be taken again.</summary>
    public void LetGoOf(Fi_FishItem fish)
    {
        fishItems.ForEach(other => other.canTouch = true);
        clawTf.SetParent(Node, keepWorldPose: true);
        clawTf.Hide();
        StartFishShakeCoro();
    }

    protected override void OnStart()
    {
        // Below the lower edge of the screen: with a half height of 5 this is -13.65.
        claw_hideY = -8.65f - SceneProperty.Instance.HalfScreenHeight_World;
        claw_grabPoint = clawTf.FindInChild("grabPoint");
        clawTf.Hide();
        bucket_fishEndPoint = bucketTf.FindInChild("fishEndPoint");
        bucket_hitPoint = bucketTf.FindInChild("hit");
        var screen = SceneProperty.Instance;
        // On a screen taller than wide, the bucket moves to the lower left corner.
        if (screen.HalfScreenWidth_World < screen.HalfScreenHeight_World)
            bucketTf.LocalPosition = new Vector3(
                -screen.HalfScreenWidth_World, -screen.HalfScreenHeight_World, bucketTf.LocalPosition.Z);

        bucketTimeline = bucketTf.Get<Timeline>()!;
        // Held still at 0.1 seconds until a fish lands and the clip is played again.
        TrackEntry still = bucketTimeline.Play(bucketTimeline.Clip ?? "moren");
        (still.Time, still.TimeScale) = (0.1f, 0);
        SetWebFishCanClick(false);
    }

    private IEnumerator<Wait> FishShake()
    {
        yield return Wait.Seconds(3);
        while (true)
        {
            // The routine has no end of its own, so it may find the list empty and then just waits
            // on.
            if (fishItems.Count > 0)
                fishItems[World.Random.Next(0, fishItems.Count)].ShakeHint();
            yield return Wait.Seconds(World.Random.Between(2, 4));
        }
    }
}
