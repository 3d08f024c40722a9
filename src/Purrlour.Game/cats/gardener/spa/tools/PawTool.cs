namespace Purrlour.Game.Gardener;

/// <summary>A tool of the gardener's spa, which finds its targets on the stage's paws.</summary>
public abstract class PawTool : ArmTool
{
    protected static GardenerCat_Spa Spa => GardenerCat_Spa.instance!;

    /// <summary>The gardener has felt that.</summary>
    public static void Meow(float delay = 0) => AudioManager.Instance.PlaySound(
        AudioManager.RandomSoundType(SoundType.a13_1_miao1, SoundType.a13_2_miao2, SoundType.a13_3_miao3), delay);

    /// <summary>Shows a child of the current paw.</summary>
    protected static Node ShowOnPaw(string child)
    {
        Node found = Spa.nowClawTf.FindInChild(child);
        found.Show();
        return found;
    }

    /// <summary>Takes a target's picture off the current paw: the skeleton's slot of the same name.</summary>
    protected static void EraseFromPaw(Collider target) => Spa.nowClaw_skAnim.FadeSlot(target.Node.Name, 0);

    protected static Collider? FirstReached(Node point, List<Collider> targets)
    {
        foreach (Collider target in targets)
        {
            if (Reaches(point, target))
                return target;
        }

        return null;
    }
}
