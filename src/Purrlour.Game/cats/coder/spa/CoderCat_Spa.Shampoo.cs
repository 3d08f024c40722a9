namespace Purrlour.Game.Coder;

// The shampoo: lathered in, left under a cap while the sand runs, and the cap taken off.
public sealed partial class CoderCat_Spa
{
    // What the shampoo's own coder in the wash chair draws again over the one beneath.
    private static readonly string[] UnderTheShampoo = ["basin", "chair", "cat"];

    public IEnumerator<Wait> Next_Shampoo()
    {
        var shampoo = Node.FindInChild<CoderCat_Spa_ShapooGame>("shapoo");
        shampoo.Node.Show();
        Wait lathered = Done(done => shampoo.onWorkFin += done);
        yield return Wait.EndOfFrame;

        // The coder holds still under the shampoo: its clip, not the whole skeleton, so that the oil's kneading can
        // move it later.
        anim.Play("18_tou", loop: true).TimeScale = 0;
        SetDepth(anim.Node, 12);
        anim.Node.Show();
        fadeAnim.SetFade(0);
        Node oil = Child("jingyou");
        SetDepth(oil, 30);
        oil.Show();

        // Once the shampoo has faded in, its own coder in the wash chair covers the one beneath, of which only the side
        // table shows: the rest would only be drawn again under it, an ear peeping out as the head shakes.
        bool washed = false;
        shampoo.onWorkFin += () => washed = true;
        yield return Wait.Until(() => washed || shampoo.catAnim.Alpha >= 1);

        Slot[] beneath = [.. UnderTheShampoo.Select(slot => anim.FindSlot(slot)!)];
        Color[] shown = [.. beneath.Select(slot => slot.Color)];
        if (!washed)
            Array.ForEach(beneath, slot => slot.Color = Color.Clear);
        yield return lathered;

        StartRoutine(Next_Jingyou());
        yield return Wait.Seconds(1);
        for (int i = 0; i < beneath.Length; i++)
            beneath[i].Color = shown[i];
        shampoo.Node.Hide();
    }

    public IEnumerator<Wait> Next_Jingyou()
    {
        var o = Node.FindInChild<CoderCat_Spa_Jingyou>("jingyou");
        o.Node.Show();
        SetDepth(o.Node, 0);
        yield return Wait.Seconds(1);

        Wait oiled = Done(done => o.onWorkFin += done);
        o.StartGame();
        yield return oiled;

        bg1.Show();
        Sprite dusk = bg1.Get<Sprite>()!;
        dusk.SetColorA(0);
        SetDepth(bg1, 9.5f);
        dusk.TweenAlpha(1, 1);
        StartRoutine(Next_AnMo());
        yield return Wait.Seconds(1);
        o.Node.Hide();
    }
}
