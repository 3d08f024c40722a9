namespace Purrlour.Game.Gardener;

// The second paw repeats the first paw's four steps, so the player may skip them.
public sealed partial class GardenerCat_Spa
{
    private const float JumpBtnShownY = -0.52f, JumpBtnHiddenY = 2.7f;

    private static readonly string[] GrimeHolders = ["twigPar", "furPar", "scumPar"];

    private Node ruPar = null!;

    public MyCollButton jumpBtn { get; private set; } = null!;

    /// <summary>Tells the step that the skip interrupted to go no further.</summary>
    public bool rightSkipped { get; private set; }

    /// <summary>Leaves the right paw as clean as its four steps would have, and goes on to both paws.</summary>
    public void JumpToCleanFoam()
    {
        rightSkipped = true;
        MyFlurry.LogEvent("花园猫跳过按钮点击次数");
        AudioManager.Instance.PlaySound(SoundType.skipBtn);
        TouchFrame.Instance.ForceUpAllFinger();

        rightClawTf.FindInChild("dirty").Hide();
        foreach (Node piece in GrimeHolders.SelectMany(holder => rightClawTf.FindInChild(holder).Children))
            rightClaw_skAnim.FadeSlot(piece.Name, 0);

        Node[] tools =
        [
            dragTowel.Node, tweezerTwig.Node, tweezerTwig.plateTf,
            shearingFur.Node, tweezerScum.Node, tweezerScum.towelTf,
        ];
        foreach (Node tool in tools)
            tool.Hide();

        StartRoutine(Next_CleanFoam());
    }

    private void PrepareJumpBtn()
    {
        SceneProperty scene = SceneProperty.Instance;
        ruPar = Node.FindInChild("ruPar");
        ruPar.LocalPosition = new Vector3(scene.HalfScreenWidth_World, scene.HalfScreenHeight_World, -10);
        jumpBtn = ruPar.FindInChild<MyCollButton>("jumpBtn");
        jumpBtn.Node.Hide();
        jumpBtn.OnMouseClick += JumpToCleanFoam;
    }

    private void ShowJumpBtn()
    {
        jumpBtn.Node.Show();
        jumpBtn.Node.SetLocalPosY(JumpBtnHiddenY);
        jumpBtn.Node.TweenLocalY(JumpBtnShownY, 0.5f, Ease.OutBack);
    }

    private void HideJumpBtn()
    {
        jumpBtn.canClick = false;
        jumpBtn.Node.TweenLocalY(JumpBtnHiddenY, 0.5f, Ease.InBack).OnComplete(() =>
        {
            jumpBtn.canClick = true;
            jumpBtn.Node.Hide();
        });
    }

    private void StartUnlessSkipped(IEnumerator<Wait> step)
    {
        if (!rightSkipped)
            StartRoutine(step);
    }
}
