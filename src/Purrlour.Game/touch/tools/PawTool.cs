namespace Purrlour.Game;

/// <summary>A tool on a paw stage, which finds its targets on the paw that the stage cares for now.</summary>
public abstract class PawTool : ArmTool
{
    private IPawStage? stage;

    /// <summary>The nearest stage above the tool.</summary>
    /// <exception cref="InvalidOperationException">The tool lies on no paw stage.</exception>
    protected IPawStage Stage =>
        stage ??= Node.GetAbove<IPawStage>() ?? throw new InvalidOperationException($"{Node.Name} lies on no paw stage");

    /// <summary>Shows a child of the current paw.</summary>
    protected Node ShowOnPaw(string child)
    {
        Node found = Stage.nowClawTf.FindInChild(child);
        found.Show();
        return found;
    }

    /// <summary>Takes a target's picture off the current paw: the skeleton's slot of the same name.</summary>
    protected void EraseFromPaw(Collider target) => Stage.nowClaw_skAnim.FadeSlot(target.Node.Name, 0);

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
