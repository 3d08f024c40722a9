namespace Purrlour.Engine;

/// <summary>One line of a clip, for one bone.</summary>
internal abstract class ClipLine
{
    public abstract void Apply(Span<BonePose> pose, float time, float weight);
}

/// <summary>A value at a time. Its ease shapes the way into it; without one it jumps.</summary>
internal readonly record struct ClipKey(float Time, Vector4 Value, Ease? Ease);

/// <summary>Moves a channel through keys.</summary>
internal sealed class KeyLine(int bone, Channel channel, ClipKey[] keys) : ClipLine
{
    public override void Apply(Span<BonePose> pose, float time, float weight) =>
        pose[bone].Add(channel, ValueAt(time), weight);

    private Vector4 ValueAt(float time)
    {
        int next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(next - 1, 0)].Value;

        ClipKey from = keys[next - 1], to = keys[next];
        return Vector4.Lerp(from.Value, to.Value, to.Ease?.Apply((time - from.Time) / (to.Time - from.Time)) ?? 0);
    }
}

/// <summary>Sets an attachment, visibility or layer; each key carries the one that it sets.</summary>
internal sealed class JumpLine(int bone, (float Time, BonePose Value)[] keys) : ClipLine
{
    public override void Apply(Span<BonePose> pose, float time, float weight)
    {
        int last = keys.Length - 1;
        while (last >= 0 && keys[last].Time > time)
            last--;
        if (last < 0)
            return;

        ref BonePose target = ref pose[bone];
        ref BonePose key = ref keys[last].Value;
        (target.Wear, target.Show, target.Layer) =
            (key.Wear ?? target.Wear, key.Show ?? target.Show, key.Layer ?? target.Layer);
    }
}

/// <summary>Swings a channel along a sine wave.</summary>
internal sealed class SwayLine(
    int bone, Channel channel, Stint stint, Vector4 middle, Vector4 swing, float period, float phase) : ClipLine
{
    public override void Apply(Span<BonePose> pose, float time, float weight)
    {
        if (stint.Covers(time))
        {
            float wave = MathF.Sin((stint.Elapsed(time) / period + phase) * MathF.Tau);
            pose[bone].Add(channel, middle + swing * wave, weight * stint.Strength(time));
        }
    }
}

/// <summary>Plays another clip, of the rig whose bones begin at <paramref name="firstBone"/>.</summary>
internal sealed class PlayLine(
    int firstBone, Clip clip, Stint stint, bool repeats, float speed, float offset, float share) : ClipLine
{
    public override void Apply(Span<BonePose> pose, float time, float weight)
    {
        if (!stint.Covers(time))
            return;

        // A repeat that ends on the very last moment shows its last pose, not its first again.
        float inner = offset + stint.Elapsed(time) * speed;
        float wrapped = Clip.Wrap(inner, clip.Duration);
        inner = repeats && (wrapped > 0 || inner <= 0) ? wrapped : Math.Clamp(inner, 0, clip.Duration);
        clip.Apply(pose[firstBone..], inner, weight * share * stint.Strength(time));
    }
}
