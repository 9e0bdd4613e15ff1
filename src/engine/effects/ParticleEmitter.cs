namespace Halvenor.Engine;

/// <summary>
/// Throws particles along its object's up axis:
/// <c>new ParticleEmitter(ParticleLook.Sparkle) { Burst = 40, Rate = 0, Loops = false, Speed = (1, 3), Cone = 180 }</c>.
/// </summary>
public sealed partial class ParticleEmitter(Material? look = null) : Renderer(look ?? ParticleLook.Glow)
{
    Particle[] particles = [];
    float clock;
    float owed;

    public bool PlaysOnEnable { get; set; } = true;

    /// <summary>Of one round of emission.</summary>
    public float Duration { get; set; } = 1;
    public bool Loops { get; set; } = true;

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; } = 10;

    /// <summary>Particles at the start of each round.</summary>
    public int Burst { get; set; }
    public int MaxParticles { get; init; } = 500;

    /// <summary>Particles start anywhere in a box of this size, plus anywhere in a ball of <see cref="Radius"/>.</summary>
    public Vector3 Box { get; set; }
    public float Radius { get; set; }

    /// <summary>Degrees that a throw may stray from the up axis; 180 is every way.</summary>
    public float Cone { get; set; } = 25;
    public Spread Lifetime { get; set; } = 1;
    public Spread Speed { get; set; } = 1;

    /// <summary>Metres across.</summary>
    public Spread Size { get; set; } = 0.1f;

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; set; }

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors { get; set; } = [Color.White];
    public Gradient ColorOverLife { get; set; } = Gradient.Fading(Color.White);
    public Curve SizeOverLife { get; set; } = 1;

    /// <summary>Metres a second, each second, downwards.</summary>
    public float Gravity { get; set; }

    /// <summary>The share of its speed that a particle loses in a second, roughly.</summary>
    public float Drag { get; set; }

    /// <summary>Metres a second, each second, towards the emitter.</summary>
    public float Pull { get; set; }

    /// <summary>Degrees a second round the emitter's up axis.</summary>
    public float Swirl { get; set; }
    public float WindResponse { get; set; }

    /// <summary>Tumbles a second, as of falling paper.</summary>
    public float Flutter { get; set; }

    /// <summary>Particles lie level, instead of facing the camera.</summary>
    public bool LiesFlat { get; set; }

    public bool IsEmitting { get; private set; }
    public bool IsPlaying => IsEmitting || Count > 0;
    public int Count { get; private set; }

    Span<Particle> Living => particles.AsSpan(0, Count);

    /// <summary>Starts a new round, here and in the emitters under this one.</summary>
    public void Play()
    {
        foreach (var emitter in Owner.GetAllInChildren<ParticleEmitter>())
            emitter.Begin();
    }

    /// <summary>Stops emitting, here and in the emitters under this one. What is in the air lives on, unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        foreach (var emitter in Owner.GetAllInChildren<ParticleEmitter>())
            (emitter.IsEmitting, emitter.Count) = (false, clear ? 0 : emitter.Count);
    }

    public void Emit(int count)
    {
        count = Math.Min(count, MaxParticles - Count);
        if (Count + count > particles.Length)
            Array.Resize(ref particles, Math.Min((Count + count) * 2, MaxParticles));
        for (var i = 0; i < count; i++)
            particles[Count++] = Spawn();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable)
            Begin();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        (IsEmitting, Count) = (false, 0);
    }

    protected override void OnBeforeDraw()
    {
        if (!IsPlaying)
            return;
        Simulate(Time.Delta);
        if (IsEmitting)
            EmitFor(Time.Delta);
        Measure();
    }

    void Begin() => (IsEmitting, clock, owed) = (true, 0, Burst);

    void EmitFor(float delta)
    {
        owed += MathF.Max(Rate, 0) * delta;
        Emit((int)owed);
        owed %= 1;
        clock += delta;
        if (clock >= Duration)
            (IsEmitting, clock, owed) = (Loops, 0, owed + Burst);
    }

    Particle Spawn()
    {
        var start =
            new Vector3(Rng.Value - 0.5f, Rng.Value - 0.5f, Rng.Value - 0.5f) * Box + Rng.InsideUnitSphere * Radius;
        var stray = MathF.Acos(Rng.Range(Maths.CosDeg(Cone), 1)) * Maths.Rad2Deg;
        return new()
        {
            Position = Owner.TransformPoint(start),
            Velocity = Owner.Rotation * Quaternion.Euler(stray, Rng.Range(0, 360f), 0) * Vector3.Up * Speed.Draw(),
            Lifetime = MathF.Max(Lifetime.Draw(), 1e-3f),
            Size = Size.Draw(),
            Angle = Spin == default ? 0 : Rng.Range(0, 360f),
            Spin = Spin.Draw(),
            Color = Rng.Pick(Colors),
        };
    }

    void Simulate(float delta)
    {
        var (centre, slowing) = (Owner.Position, MathF.Exp(-Drag * delta));
        var swirl = Quaternion.AngleAxis(Swirl * delta, Owner.Up);
        for (var i = Count - 1; i >= 0; i--)
        {
            ref var particle = ref particles[i];
            particle.Age += delta / particle.Lifetime;
            if (particle.Age >= 1)
            {
                particle = particles[--Count];
                continue;
            }
            var push = Vector3.Down * Gravity + (centre - particle.Position).Normalized * Pull;
            if (WindResponse != 0)
                push += WindZone.At(particle.Position) * WindResponse;
            particle.Velocity = swirl * (particle.Velocity + push * delta) * slowing;
            particle.Position = centre + swirl * (particle.Position - centre) + particle.Velocity * delta;
            particle.Angle += particle.Spin * delta;
        }
    }

    struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public Color Color;

        /// <summary>From 0 at birth to 1 at death.</summary>
        public float Age;
        public float Lifetime;
        public float Size;
        public float Angle;
        public float Spin;
    }
}
