using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Traveler;

/// <summary>The foam bottle: held over a patch of a foot, the foam there grows to its full size in about 3 s.</summary>
public sealed class Tr_Cf_FoamHand : Tr_Cf_Tool
{
    public const float growRate = 0.3f, doneAt = 0.9f;

    public Skeleton skAnim = null!;
    public List<Node> foamTfs = [];
    public List<TarFoam> tarFoams = [];
    public Particles ps = null!;

    protected override bool Work()
    {
        bool allDone = true;
        foreach (TarFoam foam in tarFoams)
        {
            if (!foam.isFin && Touches(foam.foamColl2D))
            {
                float fraction = foam.foamSR.Node.LocalScale.X / foam.defScale + growRate * Delta;
                if (fraction >= doneAt)
                {
                    foam.isFin = true;
                    TarFoam grown = foam;
                    foam.foamSR.TweenValue(fraction, 1, 0.3f, value => grown.SetSize(value), Ease.InOutSine);
                }

                foam.SetSize(fraction);
            }

            allDone &= foam.isFin;
        }

        return allDone;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        skAnim = Node.GetBelow<Skeleton>(includeInactive: true)!;
    }

    protected override void OnStart()
    {
        base.OnStart();
        foreach (Node patch in foamTfs)
        {
            var foam = new TarFoam(patch.Get<Collider>()!, patch.Children[0].Get<Sprite>()!);
            patch.Show();
            foam.SetSize(0);
            tarFoams.Add(foam);
        }
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        ps.Play();
        audioId = Audio.PlaySound(f43_addfoam, loop: true);
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        ps.Stop();
        StopSound();
    }

    /// <summary>A patch of foam on a foot, which grows from nothing to the size that it was drawn at.</summary>
    public sealed class TarFoam(Collider foamColl2D, Sprite foamSR)
    {
        public Collider foamColl2D = foamColl2D;
        public Sprite foamSR = foamSR;
        public float defScale = foamSR.Node.LocalScale.X;
        public bool isFin;

        public void SetSize(float fraction) => foamSR.Node.LocalScale = new Vector3(defScale * fraction);
    }
}
