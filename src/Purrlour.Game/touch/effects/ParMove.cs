namespace Purrlour.Game;

/// <summary>After a delay, sweeps those of its particles that do not drift sideways along an arc to a target.</summary>
public sealed class ParMove : Component
{
    public Node? target;
    public float speed = 5;
    public bool ParCanMove;
    public float delayTime = 1;

    private Particles? par;

    public void SetTarget(Node t)
    {
        target = t;
        Node.Get<Particles>()?.Space = t;
    }

    protected override void OnCreate() => par = Node.Get<Particles>();

    protected override void OnEnable()
    {
        this.ThisDelayCall(delayTime, () => ParCanMove = true);
        if (par is { IsPlaying: false })
            par.Play();
    }

    protected override void OnDisable() => ParCanMove = false;

    protected override void OnLateTick()
    {
        if (!ParCanMove || !target.IsAlive() || par is null)
            return;

        if (par.Live.IsEmpty)
            Node.Hide();
        foreach (ref Particle particle in par.Live)
        {
            if (particle.Velocity.X == 0)
                particle.Position = Sweep(particle.Position, target.Position.XY(), Math.Min(speed * DeltaTime, 1));
        }
    }

    /// <summary>Blends two points by their angle and their distance from the origin.</summary>
    private static Vector2 Sweep(Vector2 from, Vector2 to, float share)
    {
        if (from == Vector2.Zero)
            return to * share;

        var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(Angles.Between(from, to)) * share);
        return Vector2.Transform(Vector2.Normalize(from), turn) * float.Lerp(from.Length(), to.Length(), share);
    }
}
