namespace Purrlour.Game.Host;

/// <summary>
/// A scene in which the attendant's paw moves the host's earrings, one at a time, between its ears and a plate.
/// </summary>
public abstract class Ho_EaringScene : Component
{
    public Skeleton skAnim = null!;
    public Node plateTf = null!;
    public Vector3 plateShowLPos;
    public Action? onFin;

    /// <summary>Brings the plate up to where it is shown, or takes it below the screen and hides it.</summary>
    public void ShowHidePlate(bool isShow, float duration, Action? onFin = null)
    {
        plateTf.KillTweens();
        if (isShow)
        {
            plateTf.Show();
            plateTf.TweenLocalY(plateShowLPos.Y, duration, Ease.OutBack).OnComplete(() => onFin?.Invoke());
            return;
        }

        plateTf.TweenLocalY(-10.5f - SceneProperty.Instance.HalfScreenHeight_World, duration, Ease.InBack).OnComplete(() =>
        {
            plateTf.Hide();
            onFin?.Invoke();
        });
    }

    /// <summary>Finds the head and the plate, and the paw, which the scene holds as "wearHand".</summary>
    protected THand FindParts<THand>() where THand : Ho_Hand
    {
        skAnim = Node.Children[0].GetBelow<Skeleton>(includeInactive: true)!;
        plateTf = Node.FindInChild("plate");
        plateShowLPos = plateTf.LocalPosition;
        return Node.FindInChild<THand>("wearHand");
    }

    /// <summary>Once every earring is moved: the paw goes home and then down off the screen, and the scene ends.</summary>
    protected IEnumerator<Wait> Close(Ho_Hand hand)
    {
        yield return Steps.GoHome(hand);
        hand.Travel(hand.Node.TweenLocalY(Below, 0.8f, Ease.OutBack));
        yield return Wait.Seconds(1);
        onFin?.Invoke();
    }

    /// <summary>Where the paw waits below the screen, in its parent's units.</summary>
    protected static float Below => -8 - SceneProperty.Instance.HalfScreenHeight_World;
}
