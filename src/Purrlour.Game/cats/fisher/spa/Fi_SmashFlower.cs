namespace Purrlour.Game.Fisher;

/// <summary>
/// The flower crushed in a small bowl: the fisher's paw holds the bowl, and five strokes of the hammer sink the whole
/// flower as the crushed one rises.
/// </summary>
public class Fi_SmashFlower : DelayedHint
{
    public Node holdHandTf = null!, holdBowlTf = null!;
    public Fi_Sf_SmashHand smashHand = null!;
    public Node flower_beforeTf = null!, flower_afterTf = null!;

    /// <summary>Where each flower is sunk out of sight in the bowl.</summary>
    public float flower_before_hideY = -1.23f, flower_after_hideY = -1.37f;

    public float flower_before_showY, flower_after_showY;
    public Action? onFin;

    private static float W => SceneProperty.Instance.HalfScreenWidth_World;

    private static float H => SceneProperty.Instance.HalfScreenHeight_World;

    public void ReadySmashFlower()
    {
        Node.Show();
        holdHandTf = Node.FindInChild("holdHand");
        smashHand = Node.FindInChild<Fi_Sf_SmashHand>("smashHand");
        holdBowlTf = holdHandTf.FindInChild("bowl");
        flower_beforeTf = holdBowlTf.FindInChild("flower_before");
        flower_afterTf = holdBowlTf.FindInChild("flower_after");
        flower_before_showY = flower_beforeTf.LocalPosition.Y;
        flower_after_showY = flower_afterTf.LocalPosition.Y;
        flower_afterTf.SetLocalPosY(flower_after_hideY);
        holdHandTf.Hide();
        smashHand.Node.Hide();
        StartRoutine(Crush());
    }

    /// <summary>Moves both flowers to where the strokes so far have brought them.</summary>
    public void ShowCrushed(int strokes, int of)
    {
        float done = (float)strokes / of;
        flower_beforeTf.KillTweens();
        flower_beforeTf.TweenLocalY(
            flower_before_showY - (flower_before_showY - flower_before_hideY) * done, 0.3f, Ease.InOutSine);
        flower_afterTf.KillTweens();
        flower_afterTf.TweenLocalY(
            flower_after_hideY + (flower_after_showY - flower_after_hideY) * done, 0.3f, Ease.InOutSine);
    }

    private IEnumerator<Wait> Crush()
    {
        // The bowl stays where it is drawn while the paw comes to hold it.
        holdBowlTf.SetParent(Node, keepWorldPose: true);
        holdHandTf.Show();
        Vector3 hold = holdHandTf.LocalPosition;
        yield return holdHandTf.TweenLocalPosition(new Vector3(-9.6f - W, -7.5f - H, hold.Z), 0.3f, Ease.InOutSine)
            .From();
        yield return Wait.Seconds(0.3f);

        smashHand.Node.Show();
        smashHand.SetCanTouch(false);
        Vector3 strike = smashHand.Node.LocalPosition;
        yield return smashHand.Node.TweenLocalPosition(new Vector3(W + 9.44f, -8.86f - H, strike.Z), 0.8f,
            Ease.InOutSine).From();

        smashHand.Node.FindInChild("hammer").Show();
        holdBowlTf.FindInChild("hammer").Hide();
        smashHand.SetCanTouch(true);
        StartDelayHint();
        bool done = false;
        smashHand.onWorkFin += () => done = true;
        yield return Wait.Until(() => done);

        yield return Wait.Seconds(0.5f);
        Node.TweenLocalY(-4.32f - H, 0.8f, Ease.InBack);
        yield return Wait.Seconds(1);
        onFin?.Invoke();
        Node.Hide();
    }
}
