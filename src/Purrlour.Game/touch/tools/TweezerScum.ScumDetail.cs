namespace Purrlour.Game;

public partial class TweezerScum
{
    /// <summary>A piece of sticky dirt: where it is gripped, which way it comes out, and what stretches it.</summary>
    public sealed class ScumDetail
    {
        /// <summary>On a node named like the slot that draws the piece.</summary>
        public Collider tarColl2D = null!;

        public Node tweezerPoint = null!, moveEndPoint = null!;

        /// <summary>Cuts the piece's shape out of the far arm, so that it seems to lie between the two.</summary>
        public Node maskTf = null!;

        /// <summary>They drive the piece's root and its tip.</summary>
        public Node parBoneTf = null!, childBoneTf = null!;

        /// <summary>A loose copy of the piece, to be carried away.</summary>
        public Sprite scumSR = null!;

        public Vector3 moveDir;
        public float top_magnitude;

        /// <summary>A missing mask or loose copy is made from the piece's own sprite.</summary>
        public static ScumDetail Of(Collider collider, Skeleton skeleton)
        {
            Node piece = collider.Node;
            Art? art = piece.Get<Sprite>()?.Art;
            Node root = skeleton.Node.FindInChild(skeleton.FindSlot(piece.Name)!.BoneName);
            Node end = piece.FindInChild("moveEndPoint");
            Vector3 direction = end.LocalPosition - piece.PointFromWorld(root.Position);
            return new ScumDetail
            {
                tarColl2D = collider,
                tweezerPoint = piece.FindInChild("tweezerPoint"),
                moveEndPoint = end,
                parBoneTf = root,
                childBoneTf = root.Children[0],
                scumSR = HiddenChild(piece, "sr", new Sprite { Art = art }),
                maskTf = HiddenChild(piece, "mask", new SpriteMask { Art = art }).Node,
                moveDir = direction,
                top_magnitude = direction.Length(),
            };
        }

        private static T HiddenChild<T>(Node piece, string name, T otherwise) where T : Component
        {
            T part = piece.Child(name)?.Get<T>() ?? new Node(name, piece).Add(otherwise);
            part.Node.Hide();
            return part;
        }
    }
}
