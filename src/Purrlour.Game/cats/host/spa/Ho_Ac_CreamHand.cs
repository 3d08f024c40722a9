/*
 * Works in two passes over one paint area, switched by isWipe: first the blob fades as the layer
 * appears, then the layer fades as the pink ear appears. Progress lives in the alpha of
 * Ho_ApplyCream's sprites, which that class points at the current ear before each run. Reset2Def
 * must come before each ear, since finishing hides the paint area and leaves isWipe set.
 */
using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Host;

/// <summary>The attendant's fingertips, which spread the blob of cream over the ear and then rub it in.</summary>
public sealed class Ho_Ac_CreamHand : Ho_RubbingHand
{
    /// <summary>How fast the cream is rubbed in; it spreads half as fast again.</summary>
    public float colorAddSpeed = 0.2f;

    public Ho_ApplyCream applyCream = null!;
    public Node hitPoint = null!;
    public Sprite pressSR = null!;
    public Node? downPoint;
    public Collider paintArea_coll2D = null!;
    public bool isWipe;

    protected override SoundType[] RubSounds => [e28_semarOintment1, e28_semarOintment2, e28_semarOintment3];

    public override void Reset2Def()
    {
        base.Reset2Def();
        paintArea_coll2D = applyCream.Node.FindInChild<Collider>("paintArea");
        paintArea_coll2D.Node.Show();
        isWipe = false;
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        if (downPoint is not null)
            to.Y = Math.Min(to.Y, Steps.Below(downPoint.LocalPosition.Y));
        base.OnTouchDragMoving(to);

        // Only a hit on the paint area within 0.1 below the fingertips counts as rubbing.
        bool onEar = World.Physics.Raycast(hitPoint.Position.XY(), -Vector2.UnitY, 0.1f)
            .Exists(hit => hit.Distance <= 0.1f && hit.Collider == paintArea_coll2D);
        pressSR.Node.Active = onEar;
        if (!onEar || isWorkFin)
            return;

        float dt = World.Clock.Delta;
        // Read back from the sprite each time, so lifting the hand keeps the progress made.
        float a = applyCream.applyedCream_sr.Alpha;
        if (!isWipe)
        {
            // 0.2 × 1.5 gives 0.3 a second, about 3.3 s of rubbing to spread the cream; rubbing it
            // in at 0.2 then takes 5 s.
            a = Math.Min(1, a + colorAddSpeed * 1.5f * dt);
            (applyCream.applyedCream_sr.Alpha, applyCream.shine_sr.Alpha) = (a, a);
            (applyCream.cream_sr.Alpha, applyCream.creamShadow_sr.Alpha) = (1 - a, 1 - a);
            // Returning here leaves the second pass to begin on the next move, from a full layer.
            isWipe = a >= 1;
            return;
        }

        a = Math.Max(0, a - colorAddSpeed * dt);
        (applyCream.applyedCream_sr.Alpha, applyCream.shine_sr.Alpha) = (a, a);
        applyCream.pinkEar_sr.Alpha = 1 - a;
        if (a > 0)
            return;

        AudioManager.Instance.PlayMaoJiao();
        Finish();
        paintArea_coll2D.Node.Hide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        applyCream = Node.GetAbove<Ho_ApplyCream>()!;
        hitPoint = Node.FindInChild("hit");
        pressSR = Node.FindInChild<Sprite>("pressSR");
        pressSR.Node.Hide();
        downPoint ??= Node.Child("downPoint");
    }

    protected override void OnTouchUp()
    {
        // Drag moves are what update the press mark, so the release has to hide it.
        pressSR.Node.Hide();
        base.OnTouchUp();
    }
}
