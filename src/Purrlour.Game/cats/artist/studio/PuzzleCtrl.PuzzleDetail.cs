namespace Purrlour.Game.Artist;

public sealed partial class PuzzleCtrl
{
    /// <summary>One picture: its pieces, and where each lies in the solved picture.</summary>
    public sealed class PuzzleDetail
    {
        public readonly Node puzzlePar;
        public readonly Node completeTf;

        /// <summary>Each piece's solved place, in the picture's space, by the piece's name.</summary>
        public readonly Dictionary<string, Vector3> finLPosDic = [];

        public readonly List<PuzzleTouchItem> touchItems;

        public PuzzleDetail(Node pattern)
        {
            puzzlePar = pattern;
            completeTf = pattern.FindInChild("complete");
            touchItems = [.. pattern.GetAllBelow<PuzzleTouchItem>(includeInactive: true)];
            foreach (PuzzleTouchItem piece in touchItems)
                finLPosDic.Add(piece.Node.Name, pattern.FindInChild($"{piece.Node.Name}_fin").LocalPosition);
        }

        /// <summary>Where the target lies from the base in the solved picture.</summary>
        public Vector3 GetLPos(PuzzleTouchItem basePiece, PuzzleTouchItem target) =>
            finLPosDic[target.Node.Name] - finLPosDic[basePiece.Node.Name];

        /// <summary>The group that a dropped piece has been put beside, where it belongs; the first in order wins.</summary>
        public PuzzleTouchItem? IsFinAPuzzle(PuzzleTouchItem dragged)
        {
            Vector2 at = InPicture(dragged);
            foreach (PuzzleTouchItem piece in touchItems)
            {
                if (piece == dragged || dragged.contentItems.Contains(piece))
                    continue;

                Vector2 belongs = InPicture(piece) + (GetLPos(piece, dragged)).XY();
                if (Vector2.Distance(at, belongs) <= finDistence)
                    return piece.parItem ?? piece;
            }

            return null;
        }

        private Vector2 InPicture(PuzzleTouchItem piece) => puzzlePar.PointFromWorld(piece.Node.Position).XY();
    }
}
