using System.Numerics;

namespace Latchwork.Engine;

/// <summary>
/// A particle effect: small sprites born at the object's position that fly out, fall under
/// <see cref="Gravity"/>, shrink and fade over their life. <see cref="Play"/> starts emitting at
/// <see cref="Rate"/> per second (forever while <see cref="Loop"/> is on, else for
/// <see cref="Duration"/> seconds); <see cref="Stop"/> stops emitting and lets live particles
/// finish; <see cref="Emit"/> bursts a number at once. Particles live in world space, so moving the
/// effect (a finger trail) leaves them behind. A fixed pool: nothing is allocated while it runs.
/// </summary>
public sealed class ParticleEffect : Renderer
{
    struct P { public Vector2 Pos, Vel; public float Age, Life, Size, Spin, Angle; }

    P[] _pool = Array.Empty<P>();
    int _count;
    float _emitDebt, _playTime;
    uint _seed = 2463534242u;
    bool _reportedMissing;

    public string Sprite = "spark";
    public int MaxParticles = 128;
    public float Rate = 30f;
    public float Duration = 1f;
    public bool Loop = true;
    public bool PlayOnAwake;
    /// <summary>Seconds each particle lives (a random share of <see cref="LifeJitter"/> less).</summary>
    public float Lifetime = 0.8f, LifeJitter = 0.3f;
    public float Speed = 1.5f, SpeedJitter = 0.5f;
    /// <summary>Emission cone: centre direction and spread, in degrees (360: all round).</summary>
    public float Direction = 90f, Spread = 360f;
    public float StartSize = 0.25f, EndSize = 0.05f;
    public Color StartColor = Color.White, EndColor = Color.White.WithAlpha(0);
    public Vector2 Gravity = new(0, -2f);
    /// <summary>Real time: keeps running while the game is paused (a menu's sparkle).</summary>
    public bool IgnoreTimeScale;

    public bool IsPlaying { get; private set; }
    public int ParticleCount => _count;
    public bool IsAlive => IsPlaying || _count > 0;

    public override Rect LocalBounds => new(-StartSize / 2, -StartSize / 2, StartSize, StartSize);
    protected internal override bool Cullable => false;

    protected internal override void Awake()
    {
        _pool = new P[Math.Max(1, MaxParticles)];
        if (PlayOnAwake) Play();
    }

    public void Play() { IsPlaying = true; _playTime = 0; _emitDebt = 0; }
    public void Stop() => IsPlaying = false;
    /// <summary>Stops emitting and removes every live particle.</summary>
    public void Clear() { IsPlaying = false; _count = 0; }

    /// <summary>Bursts <paramref name="n"/> particles at once (as many as the pool holds).</summary>
    public void Emit(int n)
    {
        if (_pool.Length < MaxParticles) Array.Resize(ref _pool, MaxParticles);
        var origin = Transform.Position;
        for (int i = 0; i < n && _count < _pool.Length; i++) Spawn(new Vector2(origin.X, origin.Y));
    }

    float Rand() { _seed ^= _seed << 13; _seed ^= _seed >> 17; _seed ^= _seed << 5; return (_seed & 0xFFFFFF) / 16777216f; }

    void Spawn(Vector2 at)
    {
        float ang = (Direction + (Rand() - 0.5f) * Spread) * MathX.Deg2Rad;
        float speed = Speed + (Rand() - 0.5f) * 2 * SpeedJitter;
        _pool[_count++] = new P
        {
            Pos = at, Vel = new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * speed,
            Age = 0, Life = MathF.Max(0.05f, Lifetime - Rand() * LifeJitter), Size = 1f, Spin = (Rand() - 0.5f) * 360f, Angle = Rand() * 360f,
        };
    }

    protected internal override void Update()
    {
        float dt = IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (dt <= 0) return;
        if (IsPlaying)
        {
            _playTime += dt;
            if (!Loop && _playTime >= Duration) IsPlaying = false;
            else
            {
                _emitDebt += Rate * dt;
                var o = Transform.Position;
                while (_emitDebt >= 1f && _count < _pool.Length) { Spawn(new Vector2(o.X, o.Y)); _emitDebt -= 1f; }
                if (_count >= _pool.Length) _emitDebt = 0;
            }
        }
        for (int i = 0; i < _count;)
        {
            ref var p = ref _pool[i];
            p.Age += dt;
            if (p.Age >= p.Life) { _pool[i] = _pool[--_count]; continue; }
            p.Vel += Gravity * dt;
            p.Pos += p.Vel * dt;
            p.Angle += p.Spin * dt;
            i++;
        }
    }

    internal override void Emit(DrawList list, in Affine2 toScreen)
    {
        if (_count == 0) return;
        int id = SpriteCatalog.IdOf(Sprite);
        if (id < 0)
        {
            if (!_reportedMissing) { _reportedMissing = true; Runtime.Current?.Log.Error($"{Owner.Path}: no sprite named '{Sprite}' for its particles"); }
            return;
        }
        var tint = DrawColor;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _pool[i];
            float k = p.Age / p.Life;
            float size = MathX.Lerp(StartSize, EndSize, k);
            var c = Color.Lerp(StartColor, EndColor, k);
            c = new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);
            if (c.A <= 0) continue;
            var m = Affine2.Trs(p.Pos, p.Angle, new Vector2(size, size)) * new Affine2(1, 0, 0, 1, -0.5f, -0.5f);
            list.AddSprite(id, toScreen * m, c);
        }
    }
}
