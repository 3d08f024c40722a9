using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Traveler;

/// <summary>The brush: scrubbed over the foam of a foot, it works up bubbles, more and more, for about 4 s.</summary>
public sealed class Tr_Cf_BrushHand : Tr_Cf_Tool
{
    public const float lathering = 5, doneAt = 20, frothing = 50;

    private static readonly SoundType[] Strokes = [f44_brush1, f44_brush2, f44_brush3];

    public List<Node> foamTfs = [];
    public List<TarFoam> tarFoams = [];

    protected override bool Work()
    {
        bool allDone = true;
        foreach (TarFoam foam in tarFoams)
        {
            if (!foam.isFin && Touches(foam.coll2D))
            {
                float rate = foam.ps.Rate + lathering * Delta;
                if (rate >= doneAt)
                {
                    foam.isFin = true;
                    Particles bubbles = foam.ps;
                    bubbles.TweenValue(rate, frothing, 1, value => bubbles.Rate = value, Ease.Linear);
                }

                foam.ps.Rate = rate;
            }

            allDone &= foam.isFin;
        }

        return allDone;
    }

    protected override void OnStart()
    {
        base.OnStart();
        foreach (Node target in foamTfs)
        {
            var foam = new TarFoam(target, target.Get<Collider>()!, target.GetBelow<Particles>(includeInactive: true)!);
            foam.ps.Rate = 0;
            foam.ps.Node.Show();
            foam.ps.Play();
            tarFoams.Add(foam);
        }
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        PlayChain(Strokes);
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        StopSound();
    }

    /// <summary>The foam of a foot, and the bubbles that brushing works up in it.</summary>
    public sealed class TarFoam(Node foamTf, Collider coll2D, Particles ps)
    {
        public Node foamTf = foamTf;
        public Collider coll2D = coll2D;
        public Particles ps = ps;
        public bool isFin;
    }
}
