using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Artist;

/// <summary>
/// A series of jigsaw pictures. Pieces dropped where they belong beside another join it; when one group holds every
/// piece, the picture glides into place and the next one comes.
/// </summary>
public sealed partial class PuzzleCtrl : Component
{
    /// <summary>How near its place beside another piece a dropped piece must be to join it.</summary>
    public const float finDistence = 1;

    private const float NextPatternDelay = 3;

    public Particles finishStarPs = null!;

    /// <summary>The pictures' roots, in play order.</summary>
    public List<Node> puzzleTfs = [];

    public PuzzleDetail nowPuzzleDetail = null!;

    public int nowPuzzleIndex = -1;

    /// <summary>Raised once, a while after the last picture is complete.</summary>
    public Action? onFinAll;

    private static AudioManager Audio => AudioManager.Instance;

    public IEnumerator<Wait> NextPattern(int index)
    {
        if (nowPuzzleIndex >= 0)
            yield return puzzleTfs[nowPuzzleIndex].TweenScale(0, 0.3f, Ease.InBack);

        nowPuzzleIndex = index;
        puzzleTfs.ForEach(pattern => pattern.Hide());
        Node shown = puzzleTfs[index];
        shown.Show();
        nowPuzzleDetail = new PuzzleDetail(shown);
        nowPuzzleDetail.touchItems.ForEach(piece => piece.Init(this));

        shown.LocalScale = Vector3.Zero;
        shown.TweenScale(1, 0.5f, Ease.OutBack);
        Audio.PlaySound(showPuzzle);
    }

    /// <summary>Puts the whole picture in its place, shows it finished, and moves on.</summary>
    public void FinishPattern(PuzzleTouchItem root)
    {
        root.contentItems.ForEach(piece => piece.SetCanTouch(false));

        // A finger that still holds the group would otherwise drop it mid-glide, and the glide would never end.
        TouchFrame.Instance.RemoveTouchItem_Up(root, isExecuteUp: false);
        root.moveTween?.Kill();
        root.moveTween = root.Node.TweenLocalPosition(nowPuzzleDetail.finLPosDic[root.Node.Name], 0.5f, Ease.InOutSine)
            .OnComplete(() =>
            {
                Audio.PlaySound(c03_puzzleFin);
                nowPuzzleDetail.completeTf.Show();
                root.Node.Hide();
                finishStarPs.Play();
                this.ThisDelayCall(NextPatternDelay, MoveOn);
            });
    }

    private void MoveOn()
    {
        if (nowPuzzleIndex + 1 < puzzleTfs.Count)
            StartRoutine(NextPattern(nowPuzzleIndex + 1));
        else
            onFinAll?.Invoke();
    }
}
