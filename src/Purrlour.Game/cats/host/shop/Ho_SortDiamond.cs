using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Host;

/// <summary>
/// Twelve diamonds in a scrambled row: tap one to lift it and another to swap the two, until the row runs in order,
/// up or down.
/// </summary>
public sealed class Ho_SortDiamond : Component
{
    public readonly List<TouchItem> diamonds = [];
    public readonly List<Node> children = [];
    public readonly float[] xs = new float[12];
    public readonly int[] shuffledOrders = [3, 6, 8, 5, 1, 11, 7, 2, 4, 12, 9, 10];

    public TouchItem? current;
    public float normalY, selectedY;
    public bool isComplete;
    public Skeleton anim = null!;
    public Action? onFin;

    private Node tuopan = null!;

    /// <summary>Swaps under way, counted from the lift that starts one. Taps wait, and the row is judged, when none is.</summary>
    private int swapsUnderWay;

    /// <summary>A diamond is rising to meet the lifted one: until their swap begins, a third tap would pair with neither.</summary>
    private bool isLiftingForSwap;

    /// <summary>Drops the tray below the screen; the stage waits for it.</summary>
    public IEnumerator<Wait> MoveOut()
    {
        tuopan.TweenLocalY(-6 - SceneProperty.Instance.HalfScreenHeight_World, 1.5f, Ease.InBack);
        yield return Wait.Seconds(1.6f);
    }

    /// <summary>Whether neighbours in the row, by x, all differ by one.</summary>
    public bool IsSorted()
    {
        children.Sort((a, b) => a.LocalPosition.X.CompareTo(b.LocalPosition.X));
        for (int i = 1; i < children.Count; i++)
        {
            if (Math.Abs(ValueOf(children[i]) - ValueOf(children[i - 1])) != 1)
                return false;
        }

        return true;
    }

    protected override void OnStart()
    {
        current = null;
        tuopan = Node.FindInChild("tuopan");
        for (int i = 0; i < tuopan.Children.Count; i++)
        {
            Node child = tuopan.Children[i];
            var diamond = child.Get<TouchItem>()!;
            diamonds.Add(diamond);
            children.Add(child);
            xs[i] = child.LocalPosition.X;
            diamond.MyOnTouchClick += () => Tap(diamond);
        }

        for (int i = 0; i < shuffledOrders.Length; i++)
            tuopan.FindInChild($"zuanshi{shuffledOrders[i]}").SetLocalPosX(xs[i]);

        normalY = children[0].LocalPosition.Y;
        selectedY = normalY + 0.5f;

        tuopan.Hide();
        anim = Node.FindInChild("anim").GetBelow<Skeleton>(includeInactive: true)!;
        TrackEntry intro = anim.Play("2gai");
        CoroutineUtils.StartCoroutine_z(DelayToInvoke.DelayToInvokeDo(
            () => AudioManager.Instance.PlaySound(Ho_shuffle_diamond), 4));
        intro.Completed += _ =>
        {
            anim.Node.Hide();
            tuopan.Show();
        };
    }

    private static int ValueOf(Node diamond) => int.Parse(diamond.Name[7..]);

    private void Tap(TouchItem d)
    {
        // A finger that went down before the diamond was locked still comes up on it: a diamond being swapped keeps
        // its swap, or it would be stopped between slots and stay locked.
        if (isComplete || isLiftingForSwap || !d.CanTouch())
            return;

        if (d == current)
        {
            current = null;
            d.Node.KillTweens();
            d.Node.TweenLocalY(normalY, 0.2f);
        }
        else if (current is null)
        {
            current = d;
            d.Node.KillTweens();
            d.Node.TweenLocalY(selectedY, 0.2f);
        }
        else
        {
            TouchItem lifted = current;
            d.SetCanTouch(false);
            lifted.SetCanTouch(false);
            (isLiftingForSwap, swapsUnderWay) = (true, swapsUnderWay + 1);
            d.Node.TweenLocalY(selectedY, 0.2f).OnComplete(() =>
            {
                isLiftingForSwap = false;
                Switch(d, lifted);
            });
        }
    }

    private void Switch(TouchItem t1, TouchItem t2)
    {
        AudioManager.Instance.PlaySound(Ho_Switch_diamond);
        Sprite s1 = t1.Node.Get<Sprite>()!, s2 = t2.Node.Get<Sprite>()!;
        (s1.Order, s2.Order) = (1, 1);

        Vector3 p1 = t1.Node.LocalPosition, p2 = t2.Node.LocalPosition;
        float seconds = Vector3.Distance(p1, new Vector3(p2.X, selectedY, p1.Z)) / 5;
        t2.Node.TweenLocalPosition(new Vector3(p1.X, selectedY, p1.Z), seconds).Delay(0.2f);
        t1.Node.TweenLocalPosition(new Vector3(p2.X, selectedY, p2.Z), seconds).Delay(0.2f).OnComplete(() =>
        {
            t1.Node.TweenLocalY(normalY, 0.2f);
            t2.Node.TweenLocalY(normalY, 0.2f).OnComplete(() =>
            {
                t1.Node.SetLocalPosZ(0);
                t2.Node.SetLocalPosZ(0);
                (s1.Order, s2.Order) = (0, 0);
                t1.SetCanTouch(true);
                t2.SetCanTouch(true);
                if (--swapsUnderWay == 0)
                    Judge();
            });
        });
        current = null;
    }

    private void Judge()
    {
        if (!IsSorted())
            return;

        isComplete = true;
        diamonds.ForEach(diamond => diamond.SetCanTouch(false));
        AudioManager.Instance.PlaySound(Ho_Finish_diamond_sort);
        Node.FindInChild("finStar").Get<Particles>()?.Play();
        CoroutineUtils.StartCoroutine_z(DelayToInvoke.DelayToInvokeDo(() => onFin?.Invoke(), 4));
    }
}
