namespace Purrlour.Engine;

/// <summary>
/// Emits small pictures that move and fade by themselves. Its settings are told in docs/templates.md.
/// </summary>
public sealed partial class Particles : Visual
{
    private Particle[] particles = [];
    private int count;
    private float time, owed;
    private bool burstIsDue;

    public Art[] Art { get; set; } = [];

    public float Rate { get; set; }

    public int Burst { get; set; }

    public float Duration { get; set; } = 1;

    public bool Loop { get; set; }

    public bool AutoPlay { get; set; }

    public bool HideWhenDone { get; set; }

    public int Most { get; set; } = 200;

    public Vector2 Area { get; set; }

    public bool Round { get; set; }

    public Interval Life { get; set; } = 1;

    public Interval Speed { get; set; }

    public float Direction { get; set; } = 90;

    public float Spread { get; set; } = 360;

    public float Gravity { get; set; }

    public float Drag { get; set; }

    public Interval Size { get; set; } = 1;

    public Interval Turn { get; set; }

    public Interval Spin { get; set; }

    public Color[] Colors { get; set; } = [];

    /// <summary>The node that the particles move with; null leaves them behind in the world.</summary>
    public Node? Space { get; set; }

    public bool IsEmitting { get; private set; }

    /// <summary>Emitting, or some particles still live.</summary>
    public bool IsPlaying => IsEmitting || count > 0;

    /// <summary>The live particles, oldest first, to read and to change. Valid until the next one is emitted.</summary>
    public Span<Particle> Live => particles.AsSpan(0, count);

    /// <summary>Starts emitting, here and in every emitter below. One that is emitting already just goes on.</summary>
    public void Play() => Visit(Node, static emitter => emitter.Begin());

    /// <summary>Stops emitting, here and in every emitter below. What is in the air lives out its life.</summary>
    public void Stop() => Visit(Node, static emitter => emitter.IsEmitting = false);

    /// <summary>Emits so many at once, as far as there is room, and returns them to be adjusted.</summary>
    public Span<Particle> Emit(int amount)
    {
        int first = count;
        count += Math.Max(0, Math.Min(amount, Most - count));
        if (count > particles.Length)
            Array.Resize(ref particles, Most);

        Matrix3x2 toSpace = Node.ToWorld.Flatten();
        if (Space is not null && Matrix3x2.Invert(Space.ToWorld.Flatten(), out Matrix3x2 fromWorld))
            toSpace *= fromWorld;
        foreach (ref Particle particle in Live[first..])
            particle = Create(toSpace, World.Random);
        return Live[first..];
    }

    protected override void OnEnable()
    {
        if (AutoPlay)
            Begin();
    }

    protected override void OnDisable() => (IsEmitting, count) = (false, 0);

    protected override void OnAnimate()
    {
        if (!IsPlaying)
            return;

        Move(DeltaTime);
        if (IsEmitting)
            EmitDue(DeltaTime);
        if (HideWhenDone && !IsPlaying)
            Node.Hide();
    }

    private static void Visit(Node node, Action<Particles> action)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Particles emitter)
                action(emitter);
        }

        for (int i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i], action);
    }

    private void Begin()
    {
        // A stream starts with its first particle due, so that even the shortest touch shows something.
        if (Enabled && Node.ActiveInWorld && !IsEmitting)
            (IsEmitting, burstIsDue, time, owed) = (true, true, 0, Rate > 0 ? 1 : 0);
    }

    private void EmitDue(float seconds)
    {
        owed += Rate * seconds;
        int due = (int)owed + (burstIsDue ? Burst : 0);
        (owed, burstIsDue) = (owed % 1, false);
        if (due > 0)
            Emit(due);

        time += seconds;
        if (!Loop && Rate <= 0)
            IsEmitting = false;
        else if (time >= Duration - Clock.Tolerance)
            (time, burstIsDue, IsEmitting) = (time - Duration, true, Loop);
    }

    private void Move(float seconds)
    {
        float kept = Math.Max(0, 1 - Drag * seconds);
        int living = 0;
        foreach (ref Particle particle in Live)
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Life)
                continue;

            particle.Velocity.Y -= Gravity * seconds;
            particle.Velocity *= kept;
            particle.Position += particle.Velocity * seconds;
            particle.Turn += particle.Spin * seconds;
            particles[living++] = particle;
        }

        count = living;
    }

    private Particle Create(in Matrix3x2 toSpace, Random random)
    {
        Vector2 place = Round
            ? Heading(random.Between(0, 360)) * MathF.Sqrt(random.NextSingle()) / 2
            : new Vector2(random.Between(-0.5f, 0.5f), random.Between(-0.5f, 0.5f));
        Vector2 velocity = Heading(Direction + random.Between(-Spread, Spread) / 2) * Speed.Draw(random);
        return new Particle
        {
            Position = Vector2.Transform(place * Area, toSpace),
            Velocity = Vector2.TransformNormal(velocity, toSpace),
            Turn = Turn.Draw(random),
            Spin = Spin.Draw(random),
            Size = Size.Draw(random) * toSpace.LargestScale(),
            Color = Colors.Length > 0 ? random.Pick(Colors) : Color.White,
            Life = Life.Draw(random),
            Picture = random.Next(Art.Length),
        };
    }

    private static Vector2 Heading(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));
}
