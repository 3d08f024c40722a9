namespace Purrlour.Game.Coder;

// The shampoo: lathered in, left under a cap while the sand runs, and the cap taken off.
public sealed partial class CoderCat_Spa
{
    public IEnumerator<Wait> Next_Shampoo()
    {
        var shampoo = Node.FindInChild<CoderCat_Spa_ShapooGame>("shapoo");
        shampoo.Node.Show();
        Wait lathered = Done(done => shampoo.onWorkFin += done);
        yield return Wait.EndOfFrame;

        // The coder holds still under the shampoo until the dryer wakes it.
        anim.Play("18_tou", loop: true);
        anim.TimeScale = 0;
        SetDepth(anim.Node, 12);
        anim.Node.Show();
        fadeAnim.SetFade(0);
        yield return lathered;

        yield return Wait.Seconds(1);
        shampoo.Node.Hide();
    }
}
