using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// A particle emitter drawn as one mesh of quads. Each cycle of <see cref="Duration"/> seconds (after
/// <see cref="StartDelay"/>) it emits <see cref="RateOverTime"/> particles a second plus its bursts; a
/// non-looping system stops emitting after one cycle and ends when its last particle dies. Particles start with the
/// start values (speeds, sizes and gravity scaled by their multipliers), fall with gravity and fade along the
/// colour and size over their lifetime. Playing restarts on activation when <see cref="PlayOnAwake"/> is set.
/// The emitter is seeded, so a run is the same every time.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    const float Gravity = 9.81f;
    static Texture2D? defaultTexture;

    [NonCopied] Particle[] particles = new Particle[16];
    [NonCopied] int count;
    [NonCopied] Random random = new(1);
    double time, emitAccumulator;
    int burstCycle, nextBurst;
    bool playing, paused, emitting;

    // main
    public float Duration { get; set; } = 5f;
    public bool Loop { get; set; } = true;
    public bool PlayOnAwake { get; set; } = true;
    public float StartDelay { get; set; }
    public float StartLifetime { get; set; } = 5f;
    public float StartSpeed { get; set; } = 5f;
    public float StartSize { get; set; } = 1f;
    public Color StartColor { get; set; } = Color.White;
    /// <summary>Start rotation in degrees about the view axis.</summary>
    public float StartRotation { get; set; }
    public float GravityModifier { get; set; }
    public float StartSpeedMultiplier { get; set; } = 1f;
    public float StartSizeMultiplier { get; set; } = 1f;
    /// <summary>The start size's depth factor; particles are flat quads, so it changes no drawn size.</summary>
    public float StartSizeZMultiplier { get; set; } = 1f;
    public float GravityModifierMultiplier { get; set; } = 1f;
    public float SimulationSpeed { get; set; } = 1f;
    public bool UseUnscaledTime { get; set; }
    public ParticleSimulationSpace SimulationSpace { get; set; }
    public int MaxParticles { get; set; } = 1000;
    public int RandomSeed { get; set; } = 1;

    // emission and shape
    public bool EmissionEnabled { get; set; } = true;
    public float RateOverTime { get; set; } = 10f;
    /// <summary>Bursts of each cycle, in time order.</summary>
    public List<ParticleBurst> Bursts { get; private set; } = [];
    public ParticleShape Shape { get; set; }
    public float ShapeAngle { get; set; } = 25f;
    public float ShapeRadius { get; set; } = 1f;

    // over lifetime
    /// <summary>Multiplies the start colour from birth (first) to death (second).</summary>
    public Color ColorOverLifetimeStart { get; set; } = Color.White;
    public Color ColorOverLifetimeEnd { get; set; } = Color.White;
    /// <summary>Multiplies the start size at death (1 at birth, linear between).</summary>
    public float SizeOverLifetimeEnd { get; set; } = 1f;

    // look
    /// <summary>The particle picture; the material's main texture, else a soft round dot, when not set.</summary>
    public Sprite? Sprite { get; set; }
    /// <summary>Above 0, particles are stretched along their motion to this many times their size.</summary>
    public float LengthScale { get; set; }

    public bool IsPlaying => playing && !paused;
    public bool IsPaused => paused;
    public bool IsEmitting => IsPlaying && emitting;
    /// <summary>Not playing and no particle left: the effect has ended.</summary>
    public bool IsStopped => !playing && count == 0;
    public int ParticleCount => count;

    /// <summary>Seconds of emission so far (after the start delay). Setting it moves the clock without emitting.</summary>
    public float Time
    {
        get => (float)Math.Max(0, time - StartDelay);
        set
        {
            value = Math.Max(0f, value);
            time = StartDelay + (double)value;
            burstCycle = Loop ? (int)(value / Cycle) : 0;
            double inCycle = value - burstCycle * Cycle;
            nextBurst = Bursts.Count(b => b.Time < inCycle);
        }
    }

    protected override Material DefaultMaterial => Runtime.Rendering.DefaultParticleMaterial;

    public bool IsAlive(bool withChildren = true)
        => !IsStopped || (withChildren && Children().Any(c => !c.IsStopped));

    /// <summary>Starts (or resumes) playing; a stopped or ended system starts over.</summary>
    public void Play(bool withChildren = true)
    {
        if (paused) paused = false;
        else if (!playing)
        {
            playing = true;
            emitting = true;
            time = 0;
            emitAccumulator = 0;
            burstCycle = 0;
            nextBurst = 0;
            random = new Random(RandomSeed);
        }
        if (withChildren) foreach (var c in Children()) c.Play(false);
    }

    /// <summary>Stops emitting; live particles play out, or vanish with <see cref="ParticleStopBehavior.StopEmittingAndClear"/>.</summary>
    public void Stop(bool withChildren = true, ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        playing = false;
        paused = false;
        emitting = false;
        if (behavior == ParticleStopBehavior.StopEmittingAndClear) count = 0;
        if (withChildren) foreach (var c in Children()) c.Stop(false, behavior);
    }

    public void Pause(bool withChildren = true)
    {
        if (playing) paused = true;
        if (withChildren) foreach (var c in Children()) c.Pause(false);
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear(bool withChildren = true)
    {
        count = 0;
        if (withChildren) foreach (var c in Children()) c.Clear(false);
    }

    /// <summary>Emits particles now, whether playing or not.</summary>
    public void Emit(int n)
    {
        for (int i = 0; i < n; i++) Spawn();
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake) Play(false);
    }

    protected override void OnDisable()
    {
        Stop(false, ParticleStopBehavior.StopEmittingAndClear);
    }

    protected override void LateUpdate()
    {
        if (paused) return;
        var t = Runtime.Time;
        double dt = (UseUnscaledTime ? t.UnscaledDeltaTimeAsDouble : t.DeltaTimeAsDouble) * SimulationSpeed;
        if (dt <= 0) return;
        if (playing) Advance(dt);
        Simulate((float)dt);
    }

    protected override void OnCloned(Component source)
    {
        Bursts = [.. ((ParticleSystem)source).Bursts];
        particles = new Particle[16];
        count = 0;
        random = new Random(RandomSeed);
    }

    /// <summary>The shortest cycle a looping system repeats its bursts in: a cycle of no length would never end.</summary>
    const float MinimumLoopCycle = 0.05f;

    double Cycle => Math.Max(Duration, MinimumLoopCycle);

    void Advance(double dt)
    {
        double before = time - StartDelay;
        time += dt;
        double now = time - StartDelay;
        if (now <= 0 || !emitting) { EndWhenDone(); return; }
        if (!Loop && now >= Duration)
        {
            EmitBetween(Math.Max(0, before), Duration);
            emitting = false;
            return;
        }
        EmitBetween(Math.Max(0, before), now);
    }

    /// <summary>Emits what falls due from cycle time <paramref name="from"/> to <paramref name="to"/> (both since the delay ended).</summary>
    void EmitBetween(double from, double to)
    {
        if (!EmissionEnabled || to <= from) return;
        emitAccumulator += (to - from) * RateOverTime;
        int n = (int)emitAccumulator;
        emitAccumulator -= n;
        Emit(n);
        double cycle = Loop ? Cycle : Duration;
        double cycleStart = burstCycle * cycle;
        while (Bursts.Count > 0)
        {
            if (nextBurst >= Bursts.Count)
            {
                if (!Loop || cycleStart + cycle > to) break;
                burstCycle++;
                cycleStart += cycle;
                nextBurst = 0;
            }
            var burst = Bursts[nextBurst];
            if (cycleStart + burst.Time > to) break;
            Emit(burst.Count);
            nextBurst++;
        }
    }

    void EndWhenDone()
    {
        if (!emitting && count == 0) playing = false;
    }

    void Simulate(float dt)
    {
        float fall = Gravity * GravityModifier * GravityModifierMultiplier * dt;
        for (int i = count - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity.Y -= fall;
            p.Position += p.Velocity * dt;
        }
        if (playing && !emitting) EndWhenDone();
    }

    void Spawn()
    {
        if (count >= MaxParticles) return;
        if (count == particles.Length) Array.Resize(ref particles, particles.Length * 2);
        var (offset, direction) = ShapeSample();
        var speed = StartSpeed * StartSpeedMultiplier;
        var p = new Particle
        {
            Position = offset,
            Velocity = direction * speed,
            Lifetime = Math.Max(0.0001f, StartLifetime),
            Size = StartSize * StartSizeMultiplier,
            Color = StartColor,
            Rotation = StartRotation,
        };
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            var world = Transform.LocalToWorldMatrix;
            p.Position = Vector3.Transform(p.Position, world);
            p.Velocity = Vector3.TransformNormal(p.Velocity, world);
        }
        particles[count++] = p;
    }

    (Vector3 Offset, Vector3 Direction) ShapeSample()
    {
        if (Shape == ParticleShape.Circle)
        {
            float a = (float)random.NextDouble() * MathF.Tau;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            return (dir * ShapeRadius * MathF.Sqrt((float)random.NextDouble()), dir);
        }
        float spread = ((float)random.NextDouble() * 2 - 1) * ShapeAngle * MathF.PI / 180f;
        return (Vector3.Zero, new Vector3(-MathF.Sin(spread), MathF.Cos(spread), 0));
    }

    IEnumerable<ParticleSystem> Children()
    {
        foreach (var c in GameObject.GetComponentsInChildren<ParticleSystem>(true))
            if (!ReferenceEquals(c, this)) yield return c;
    }

    public override Bounds Bounds
    {
        get
        {
            var centre = Transform.Position;
            var b = new Bounds(centre, Vector3.Zero);
            var world = Transform.LocalToWorldMatrix;
            for (int i = 0; i < count; i++)
                b = b.Encapsulate(SimulationSpace == ParticleSimulationSpace.World ? particles[i].Position : Vector3.Transform(particles[i].Position, world));
            return b;
        }
    }

    internal override void Emit(DrawList list, in CameraView view)
    {
        if (count == 0) return;
        var localToWorld = Transform.LocalToWorldMatrix;
        var item = NewItem(DrawKind.Mesh, in view, in localToWorld);
        if (!view.InDepthRange(item.Depth)) return;
        var (texture, uv) = Picture(item.Texture);
        item.Texture = texture;
        item.VertexStart = list.VertexCount;
        item.IndexStart = list.IndexCount;
        var toCamera = (SimulationSpace == ParticleSimulationSpace.World ? Matrix4x4.Identity : localToWorld) * view.WorldToCamera;
        var scale = Transform.LossyScale;
        float sizeScale = SimulationSpace == ParticleSimulationSpace.Local ? MathF.Abs(scale.X) : 1f;
        for (int i = 0; i < count; i++) AddQuad(list, in view, in particles[i], in toCamera, sizeScale, item.Color, uv, item.VertexStart);
        item.VertexCount = list.VertexCount - item.VertexStart;
        item.IndexCount = list.IndexCount - item.IndexStart;
        list.Add(item);
    }

    void AddQuad(DrawList list, in CameraView view, in Particle p, in Matrix4x4 toCamera, float sizeScale, Color tint, Rect uv, int firstVertex)
    {
        float life = p.Age / p.Lifetime;
        var color = p.Color * Color.Lerp(ColorOverLifetimeStart, ColorOverLifetimeEnd, life) * tint;
        float size = p.Size * sizeScale * (1 + (SizeOverLifetimeEnd - 1) * life);
        var centre = view.CameraToSurface(Vector3.Transform(p.Position, toCamera));
        Vector2 along, across;
        var motion = view.CameraToSurface(Vector3.Transform(p.Position + p.Velocity, toCamera)) - centre;
        if (LengthScale > 0 && motion.LengthSquared() > 1e-6f)
        {
            var dir = Vector2.Normalize(motion);
            along = dir * (size * LengthScale * view.ScaleY / 2);
            across = new Vector2(-dir.Y, dir.X) * (size * view.ScaleY / 2);
        }
        else
        {
            float a = -p.Rotation * MathF.PI / 180f;
            along = new Vector2(MathF.Cos(a) * size * view.ScaleX / 2, MathF.Sin(a) * size * view.ScaleY / 2);
            across = new Vector2(-MathF.Sin(a) * size * view.ScaleX / 2, MathF.Cos(a) * size * view.ScaleY / 2);
        }
        int v = list.VertexCount - firstVertex;
        Color32 c = color;
        list.AddVertex(centre - along - across, new Vector2(uv.X, uv.YMax), c);
        list.AddVertex(centre + along - across, new Vector2(uv.XMax, uv.YMax), c);
        list.AddVertex(centre + along + across, new Vector2(uv.XMax, uv.Y), c);
        list.AddVertex(centre - along + across, new Vector2(uv.X, uv.Y), c);
        list.AddTriangle(v, v + 1, v + 2);
        list.AddTriangle(v, v + 2, v + 3);
    }

    /// <summary>The texture and its part (as texture coordinates) that each particle shows.</summary>
    (Texture Texture, Rect Uv) Picture(Texture? materialTexture)
    {
        if (Sprite is { } s)
        {
            var t = s.Texture;
            return (t, new Rect(s.Rect.X / t.Width, s.Rect.Y / t.Height, s.Rect.Width / t.Width, s.Rect.Height / t.Height));
        }
        return (materialTexture ?? DefaultTexture, Rect.Unit);
    }

    /// <summary>A soft white dot.</summary>
    static Texture2D DefaultTexture => defaultTexture ??= MakeDot();

    static Texture2D MakeDot()
    {
        const int size = 32;
        var t = new Texture2D(size, size, "Default-Particle");
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) / (size / 2f);
                t.SetPixel(x, y, Color.White.WithAlpha(Math.Clamp(1 - d, 0, 1)));
            }
        t.Apply();
        return t;
    }

    struct Particle
    {
        public Vector3 Position, Velocity;
        public float Age, Lifetime, Size, Rotation;
        public Color Color;
    }
}
