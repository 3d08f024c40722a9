using static Purrlour.Game.SoundType;

namespace Purrlour.Game.Popstar;

/// <summary>A focus knob that slides along one axis within its zone, and says how far it is from its sweet spot.</summary>
public sealed class Po_Slider : TouchItem
{
    /// <summary>The lowest and highest local coordinate of the knob along its axis.</summary>
    public Vector2 zone;

    /// <summary>The axis: 0 is x, 1 is y, 2 is z.</summary>
    public int direction;

    public Action<float>? OnValueChanged;
    public Action? TouchUp;
    public float progress;
    public float middle;
    public float value;
    public Vector3 initPos;
    public SoundType[] hSounds = [ps_18adjust_h1, ps_18adjust_h2];
    public SoundType[] vSounds = [ps_18adjust_v1, ps_18adjust_v2];
    public bool isPlaying;

    public SoundType GetRandom() => AudioManager.RandomSoundType(direction != 0 ? vSounds : hSounds);

    public void ReCalc()
    {
        float along = Along(pos);
        progress = (along - zone.X) / (zone.Y - zone.X);
        value = MathF.Abs(progress - middle);
    }

    public void ResetPos()
    {
        Node.LocalPosition = initPos;
        ReCalc();
    }

    public override void OnTouchDragMoving(Vector3 to)
    {
        if (!isPlaying)
        {
            isPlaying = true;
            AudioManager.Instance.PlaySound(GetRandom(), () => isPlaying = false);
        }

        if (direction is < 0 or > 2)
            return;
        Vector3 local = Node.Parent is { } parent ? parent.PointFromWorld(to) : to;
        Vector3 moved = Node.LocalPosition;
        float along = Math.Clamp(Along(local), zone.X, zone.Y);
        Node.LocalPosition = direction switch { 0 => moved with { X = along }, 1 => moved with { Y = along }, _ => moved with { Z = along } };
        ReCalc();
        OnValueChanged?.Invoke(progress);
    }

    protected override void OnStart()
    {
        MyOnTouchDown += () => offset = pos.XY() - startTouchPos_W.XY();
        MyOnTouchUp += () => TouchUp?.Invoke();
        initPos = Node.LocalPosition;
    }

    private float Along(Vector3 point) => direction switch { 0 => point.X, 1 => point.Y, _ => point.Z };
}

/// <summary>Nothing refers to it.</summary>
public sealed class Po_HSlider : Component;

/// <summary>Nothing refers to it.</summary>
public sealed class Po_VSlider : Component;
