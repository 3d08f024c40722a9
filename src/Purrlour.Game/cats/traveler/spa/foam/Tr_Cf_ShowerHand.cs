using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Traveler;

/// <summary>
/// The shower: held over a foot, its foam and bubbles wash away in about 3 s, while water runs down the foot as the foam
/// goes.
/// </summary>
public sealed class Tr_Cf_ShowerHand : Tr_Cf_Tool
{
    public const float rinseRate = 0.3f, doneAt = 0.1f, shownDrops = 0.95f;

    /// <summary>How hard the bubbles fall while they are rinsed, as a share of the world's gravity.</summary>
    public const float rinsedFall = 0.4f, gravity = 9.81f;

    public List<Node> feetTfs = [];
    public List<TarFoot> tarFeetList = [];
    public Particles waterDrop_ps = null!;
    public Tr_CleanFoam cleanFoam = null!;

    private Skeleton Drops => cleanFoam.waterDrop_skAnim1;

    protected override bool Work()
    {
        bool allDone = true;
        foreach (TarFoot foot in tarFeetList)
        {
            if (!foot.isFin && Touches(foot.foamColl2D))
            {
                float alpha = foot.foamSR.Alpha - rinseRate * Delta;
                if (alpha <= doneAt)
                {
                    foot.isFin = true;
                    TarFoot rinsed = foot;
                    foot.foamSR.TweenValue(alpha, 0, 0.3f, value =>
                    {
                        rinsed.SetFoam(value);
                        if (Drops.Alpha < shownDrops)
                            Drops.Color = Color.White.WithAlpha(1 - value);
                    }, Ease.InOutSine);
                }

                foot.SetFoam(alpha);
                foot.ps.Gravity = rinsedFall * gravity;
                Drops.Color = Color.White.WithAlpha(1 - alpha);
            }
            else
            {
                foot.ps.Gravity = 0;
            }

            allDone &= foot.isFin;
        }

        return allDone;
    }

    protected override void OnStart()
    {
        base.OnStart();
        cleanFoam = Node.GetAbove<Tr_CleanFoam>()!;
        foreach (Node follower in feetTfs)
        {
            Node foam = follower.FindInChild("foam");
            tarFeetList.Add(new TarFoot(follower, foam.Get<Collider>()!, foam.Children[0].Get<Sprite>()!,
                foam.GetBelow<Particles>(includeInactive: true)!));
        }

        Drops.Node.Show();
        Drops.Color = new Color(1, 1, 1, 0);
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        waterDrop_ps.Play();
        audioId = Audio.PlaySound(f45_shower, loop: true);
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        waterDrop_ps.Stop();
        StopSound();
    }

    /// <summary>A foot that rides on its bone, with the foam and bubbles that the shower washes off it.</summary>
    public sealed class TarFoot(Node boneFollowTf, Collider foamColl2D, Sprite foamSR, Particles ps)
    {
        public Node boneFollowTf = boneFollowTf;
        public Collider foamColl2D = foamColl2D;
        public Sprite foamSR = foamSR;
        public Particles ps = ps;
        public bool isFin;

        public void SetFoam(float alpha)
        {
            foamSR.Alpha = alpha;
            ps.Colors = [Color.White.WithAlpha(alpha)];
        }
    }
}
