/*
 * Gathers the nodes of one palm that the oiling tools work on, and gives them the operations they
 * share. The constructor looks everything up and notes the bone's resting place, AwaitOil then
 * sets the starting look, and the tools call SetShine, PullSkinTowards and RelaxSkin as they go.
 * Because the same object passes from tool to tool, a collider or slot changed by one is found
 * changed by the next.
 */
namespace Purrlour.Game.Gardener;

public sealed partial class OilDrop
{
    public static readonly string[] leftOilSlotNames = OnePerPad("z5qingjie_");
    public static readonly string[] leftOilAttaNames = OnePerPad("6jingyou3_3_");
    public static readonly string[] rightOilSlotNames = OnePerPad("y5qingjie_");
    public static readonly string[] rightOilAttaNames = OnePerPad("6jingyou3_2_");

    /// <summary>
    /// OnePerPad("z5qingjie_") gives "z5qingjie_1" to "z5qingjie_5".
    /// </summary>
    private static string[] OnePerPad(string stem) => [.. Enumerable.Range(1, 5).Select(pad => stem + pad)];

    /// <summary>One palm's oil, shine and soft pad, shared by the dropper, the rubbing hand and the paste.</summary>
    public sealed class ClawOilDetail : ISoftPad
    {
        private const float LongestPull = 2;

        public readonly bool isLeftClaw;

        /// <summary>Where the drop goes.</summary>
        public readonly Collider tarColl2D;

        public readonly List<Sprite> oilSRs;

        /// <summary>Where the pad can be rubbed.</summary>
        public readonly CircleCollider circleColl2D;

        /// <summary>Drives the bone that the pad gives to.</summary>
        public readonly Node boneTf;

        public readonly Vector3 boneDefLPos;
        public readonly Skeleton palm;

        public ClawOilDetail(GardenerCat_Spa spa, Node claw)
        {
            // Any claw other than the spa's left one is treated as the right.
            isLeftClaw = claw == spa.leftClawTf;
            tarColl2D = claw.FindInChild<Collider>("oilPar");
            oilSRs = tarColl2D.Node.GetAllBelow<Sprite>(includeInactive: true);
            circleColl2D = tarColl2D.Node.GetBelow<CircleCollider>(includeInactive: true)!;
            palm = GardenerCat_Spa.SkeletonOf(claw);
            // The bone is found by the name of the pad collider's node, so the two names must stay
            // equal.
            boneTf = palm.Node.FindInChild(circleColl2D.Node.Name);
            boneDefLPos = boneTf.LocalPosition;
        }

        Collider ISoftPad.circleColl2D => circleColl2D;

        private string[] OilSlotNames => isLeftClaw ? leftOilSlotNames : rightOilSlotNames;

        /// <summary>Puts the oil and its shine in place, both unseen as yet.</summary>
        public void AwaitOil()
        {
            tarColl2D.Node.Show();
            oilSRs.ForEach(oil => oil.Node.Hide());
            // Slots and attachments are paired by position, so both arrays must keep the same pad
            // order.
            foreach ((string slot, string shine) in OilSlotNames.Zip(isLeftClaw ? leftOilAttaNames : rightOilAttaNames))
                palm.FindSlot(slot)!.Attachment = shine;
            SetShine(0);
        }

        public void SetShine(float alpha)
        {
            foreach (string slot in OilSlotNames)
                palm.FadeSlot(slot, alpha);
        }

        public void PullSkinTowards(Vector3 worldPoint)
        {
            // The point is brought into the parent's space first, because boneDefLPos is measured
            // there.
            Vector2 pull = (boneTf.Parent!.PointFromWorld(worldPoint) - boneDefLPos).XY();
            if (pull.Length() > LongestPull)
                pull = Vector2.Normalize(pull) * LongestPull;
            boneTf.Show();
            boneTf.LocalPosition = (boneDefLPos.XY() + pull).WithZ(0);
        }

        /// <summary>
        /// Restores the whole resting position, including the z that PullSkinTowards sets to 0.
        /// </summary>
        public void RelaxSkin() => boneTf.LocalPosition = boneDefLPos;
    }
}
