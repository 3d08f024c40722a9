using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Traveler;

/// <summary>
/// The attendant's paw that rubs the oil in. While its tip is on the foot every spot first turns oily, then soaks the
/// oil up, and the bones under the spots follow the tip.
/// </summary>
public sealed class Tr_Ao_RubHand : FootTool
{
    public const float spreadRate = 0.2f, feel = 0.1f;

    /// <summary>The share of the way home that a bone goes in each update with the tip off the foot.</summary>
    public const float easeBack = 0.1f;

    public Skeleton skAnim = null!;
    public Node hitTf = null!;
    public Skeleton foot_skAnim = null!;
    public Collider footColl = null!;
    public List<OilTar> oilTars = [];

    /// <summary>The rubbing sound now playing, or 0 when none is tracked.</summary>
    public int audioId;

    /// <summary>One oil spot of the foot.</summary>
    public sealed class OilTar
    {
        public Node oilTarTf = null!;
        public string[] slotNames = [];
        public Particles ps = null!;
        public CircleCollider circleColl = null!;
        public Sprite oilSR = null!;
        public Node rubBone = null!;
        public Vector3 rubBoneDefLPos;

        /// <summary>0 while the oil spreads, 1 while it soaks in, 2 when done.</summary>
        public int step;

        public OilTar(Node spot, Skeleton foot)
        {
            oilTarTf = spot;
            slotNames = Tr_ApplyOil.SlotsOf(spot);
            ps = spot.FindInChild<Particles>("finStar");
            circleColl = spot.GetBelow<CircleCollider>(includeInactive: true)!;
            oilSR = spot.FindInChild<Sprite>("oil");
            rubBone = foot.Node.FindInChild(circleColl.Node.Name);
            rubBoneDefLPos = rubBone.LocalPosition;
            oilSR.Node.Show();
            oilSR.Alpha = 1;
            foot.FadeSlot(OilSlot, 0);
        }

        public string OilSlot => slotNames[1];
    }

    public void SetTarFoot(Node footTf)
    {
        Node spots = footTf.FindInChild("oilTars");
        footColl = footTf.FindInChild<Collider>("footColl");
        Skeleton foot = foot_skAnim = footTf.GetBelow<Skeleton>(includeInactive: true)!;
        TrackEntry rub = foot.Play("13_3roucuo", loop: true);
        (rub.Fade, rub.TimeScale) = (0, 0);
        spots.Show();
        oilTars.Clear();
        isWorkFin = false;
        this.ThisDelayFrameCall(3, () =>
        {
            foreach (Node spot in spots.Children)
            {
                spot.Show();
                oilTars.Add(new OilTar(spot, foot));
            }
        });
    }

    /// <summary>Whether a short ray straight down from the tip meets the foot.</summary>
    public bool IsHitFoot() =>
        World.Physics.Raycast(hitTf.Position.XY(), -Vector2.UnitY, feel).Exists(hit => hit.Collider == footColl);

    /// <summary>One rubbing sound after another, until one is stopped.</summary>
    public void PlaySound()
    {
        audioId = Audio.PlaySound(AudioManager.RandomSoundType(f70_rubHand1, f70_rubHand2));
        if (Audio.GetAudioSourceItem(audioId) is { } source)
        {
            // One that ends after the paw has gone starts no other.
            source.onComplete += () =>
            {
                if (IsRunning)
                    PlaySound();
            };
        }
    }

    public void DecFinAll()
    {
        if (oilTars.Exists(spot => spot.step < 2))
            return;

        isWorkFin = true;
        TouchFrame.Instance.RemoveTouchItem_Up(this, isExecuteUp: true);
        SetCanTouch(false);
        onWorkFin?.Invoke();
        Audio.PlaySound(f71_rubFin);
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        base.OnTouchDragMoving(to);
        if (hitTf.Active && Rub())
            return;

        if (IsHitFoot())
        {
            if (audioId == 0)
                PlaySound();
            if (foot_skAnim.Current() is { } clip)
                clip.TimeScale = 1;
            foreach (OilTar spot in oilTars)
                Follow(spot);
        }
        else
        {
            if (audioId != 0)
            {
                Audio.StopSound(audioId);
                audioId = 0;
            }

            if (foot_skAnim.Current() is { } clip)
                clip.TimeScale = 0;
            foreach (OilTar spot in oilTars)
            {
                spot.rubBone.KillTweens();
                spot.rubBone.LocalPosition = Vector3.Lerp(spot.rubBone.LocalPosition, spot.rubBoneDefLPos, easeBack);
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        skAnim = Node.GetBelow<Skeleton>(includeInactive: true)!;
        hitTf = Node.FindInChild("hit");
        skAnim.Freeze("13_3");
    }

    protected override void OnTouchDown()
    {
        base.OnTouchDown();
        skAnim.Play("13_3", loop: true);
    }

    protected override void OnTouchUp()
    {
        base.OnTouchUp();
        foreach (OilTar spot in oilTars)
        {
            Node bone = spot.rubBone;
            bone.KillTweens();
            bone.TweenLocalPosition(spot.rubBoneDefLPos, homeSeconds, Ease.InOutSine).OnComplete(bone.Hide);
        }

        TrackEntry still = skAnim.Play("13_3");
        still.TimeScale = 0;
        if (foot_skAnim?.Current() is { } clip)
            clip.TimeScale = 1;
        Audio.StopSound(audioId);
    }

    private static AudioManager Audio => AudioManager.Instance;

    /// <summary>Spreads, then soaks in, the oil of every spot while the tip is on the foot. Whether the paw has finished.</summary>
    private bool Rub()
    {
        foreach (OilTar spot in oilTars)
        {
            if (spot.step == 2 || !IsHitFoot())
                continue;

            Slot oil = foot_skAnim.FindSlot(spot.OilSlot)!;
            if (spot.step == 1)
            {
                float alpha = Math.Max(oil.Color.A - spreadRate * DeltaTime, 0);
                oil.Color = Color.White.WithAlpha(alpha);
                if (alpha <= 0)
                {
                    spot.ps.Play();
                    spot.step = 2;
                }

                DecFinAll();

                // Finished, the paw has been let go: what is left of this update would start a new rubbing sound and
                // stop the bones on their way home.
                if (isWorkFin)
                    return true;
            }
            else
            {
                float alpha = Math.Min(oil.Color.A + spreadRate * DeltaTime, 1);
                spot.oilSR.Alpha = 1 - alpha;
                oil.Color = Color.White.WithAlpha(alpha);
                if (alpha >= 1)
                    spot.step = 1;
            }
        }

        return false;
    }

    private void Follow(OilTar spot)
    {
        Node bone = spot.rubBone;
        bone.KillTweens();
        bone.Show();
        Vector3 hit = bone.Parent!.PointFromWorld(hitTf.Position);
        Vector2 v = hit.XY() - spot.rubBoneDefLPos.XY();
        float d = v.Length();
        Vector2 direction = d <= 0.00001f ? Vector2.Zero : v / d;
        d = Math.Min(d, spot.circleColl.Radius);
        bone.LocalPosition = new Vector3(spot.rubBoneDefLPos.X + direction.X * d, spot.rubBoneDefLPos.Y + direction.Y * d, 0);
    }
}
