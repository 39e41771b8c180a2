using System.Collections.Concurrent;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// Every sound of the game, synthesised in code, the same samples on every run. Effects are short
/// and made on first use; the music tracks are long, so they are made on background threads when
/// first wanted (the menu tune at start-up, by <see cref="Prepare"/>), and their samples wait only
/// if read before they are done. Roles: "click", "swipe", "moving", "magic", "error", "door", "break", "coin",
/// "pickup", "select", "drop", "success", "key", "fire", "water", "spring", "machine", "tick", "rub",
/// "knock", "chain", "bell", "unlock", "squeak"; music: "menu", "game1", "game2", "game3".
/// </summary>
public static class SoundBank
{
    public const int EffectRate = 44100;
    public const int MusicRate = 22050;

    /// <summary>The voice that carries a track's tune.</summary>
    public enum Lead { Flute, Mallet, Reed, Bell }

    /// <summary>
    /// A track: tempo, key (the tonic in semitones above C) and mode, chord roots as semitones above
    /// the tonic, bars, the tune's seed, how bright the plucks are, and its lead voice.
    /// </summary>
    public sealed record TrackSpec(float Bpm, int Key, bool Minor, int[] Progression, int Bars, int Seed, float Brightness, Lead Lead);

    // Each tune its own key, tempo and lead; all four keys share the notes C D E G A, which is
    // what every pitched effect is made of, so no chime clashes with whatever plays under it.
    static readonly Dictionary<string, TrackSpec> s_tracks = new(StringComparer.Ordinal)
    {
        ["menu"] = new(84, 0, false, new[] { 0, 9, 5, 7 }, 16, 11, 0.8f, Lead.Flute),   // C major
        ["game1"] = new(96, 7, false, new[] { 0, 5, 9, 7 }, 20, 21, 1f, Lead.Mallet),   // G major
        ["game2"] = new(72, 5, false, new[] { 9, 5, 0, 7 }, 14, 31, 0.7f, Lead.Reed),   // F major
        ["game3"] = new(108, 2, true, new[] { 0, 8, 3, 10 }, 26, 41, 0.9f, Lead.Bell),  // D minor
    };

    /// <summary>The tracks as made (tempo, key, mode, lead).</summary>
    public static IReadOnlyDictionary<string, TrackSpec> Tracks => s_tracks;

    /// <summary>The pitches of the tuned effects, in Hz; each is one of C D E G A in some octave.</summary>
    public static readonly IReadOnlyDictionary<string, float[]> EffectPitches = new Dictionary<string, float[]>(StringComparer.Ordinal)
    {
        ["magic"] = new[] { 783.99f, 1046.5f, 1318.51f, 1567.98f },
        ["success"] = new[] { 523.25f, 659.26f, 783.99f },
        ["coin"] = new[] { 880f, 1174.66f },
        ["select"] = new[] { 880f, 1318.51f },
        ["click"] = new[] { 1318.51f },
        ["error"] = new[] { 130.81f, 65.41f },
        ["bell"] = new[] { 660f },
    };

    static readonly ConcurrentDictionary<string, Lazy<AudioClip>> s_clips = new(StringComparer.Ordinal);
    static readonly Dictionary<string, Func<AudioClip>> s_makers = new(StringComparer.Ordinal)
    {
        ["click"] = () => Effect("click", 0.06f, (t, _) => Tone(t, 1318.51f, 0.0f) * Env(t, 0.001f, 0.05f) * 0.5f + Noise(t) * Env(t, 0.0005f, 0.01f) * 0.2f),
        ["tick"] = () => Effect("tick", 0.04f, (t, _) => Tone(t, 2600, 0) * Env(t, 0.0005f, 0.03f) * 0.35f),
        ["swipe"] = () => Effect("swipe", 0.28f, (t, d) => Noise(t) * Bell(t / d) * 0.35f * (0.5f + 0.5f * MathF.Sin(t * 60))),
        ["moving"] = () => Effect("moving", 0.4f, (t, d) => (Noise(t) * 0.25f + Tone(t, 90 + 30 * t, 0) * 0.25f) * Bell(t / d)),
        ["magic"] = () => Effect("magic", 1.3f, (t, _) => Chime(t, 0, 783.99f) + Chime(t, 0.12f, 1046.5f) + Chime(t, 0.24f, 1318.51f) + Chime(t, 0.36f, 1567.98f)),
        ["success"] = () => Effect("success", 0.9f, (t, _) => Chime(t, 0, 523.25f) + Chime(t, 0.1f, 659.26f) + Chime(t, 0.2f, 783.99f)),
        ["error"] = () => Effect("error", 0.42f, (t, _) => (Square(t, 130.81f) * 0.18f + Tone(t, 65.41f, 0) * 0.2f) * Env(t, 0.005f, 0.35f) * (t < 0.18f || t > 0.22f ? 1 : 0.2f)),
        ["door"] = () => Effect("door", 1.1f, (t, _) => Creak(t) + Thud(t - 0.85f)),
        // the latch giving way: a bolt drawn back with a spring behind it, then its stop; the door's own creak follows
        ["unlock"] = () => Effect("unlock", 0.32f, (t, _) => Latch(t) + Latch(t - 0.11f) * 0.8f),
        ["break"] = () => Effect("break", 0.7f, (t, _) => Noise(t) * Env(t, 0.001f, 0.5f) * 0.6f + Thud(t) * 0.8f),
        ["coin"] = () => Effect("coin", 0.45f, (t, _) => (t < 0.08f ? Tone(t, 880f, 0) : Tone(t, 1174.66f, 0)) * Env(t, 0.002f, 0.4f) * 0.35f),
        ["pickup"] = () => Effect("pickup", 0.3f, (t, _) => Tone(t, 520 + 900 * t, 0) * Env(t, 0.003f, 0.25f) * 0.4f),
        // a bright two-note lift: the item in the bar is ready for the next click
        ["select"] = () => Effect("select", 0.22f, (t, _) => (t < 0.07f ? Tone(t, 880, 0) : Tone(t, 1318.51f, 0)) * Env(t, 0.002f, 0.18f) * 0.35f),
        ["drop"] = () => Effect("drop", 0.3f, (t, _) => Tone(t, 660 - 800 * t, 0) * Env(t, 0.003f, 0.25f) * 0.4f),
        ["key"] = () => Effect("key", 0.35f, (t, _) => (Noise(t) * 0.3f + Tone(t, 3200, 0) * 0.2f) * Env(t, 0.001f, 0.08f) + Tone(t - 0.15f, 2400, 0) * Env(t - 0.15f, 0.001f, 0.12f) * 0.25f),
        ["fire"] = () => Effect("fire", 1.2f, (t, d) => Noise(t) * 0.3f * Bell(t / d) * (0.6f + 0.4f * MathF.Sin(t * 23) * MathF.Sin(t * 7))),
        ["water"] = () => Effect("water", 0.8f, (t, d) => Tone(t, 400 + 300 * MathF.Sin(t * 40), 0) * 0.2f * Bell(t / d)),
        // Loops ("wind", "hiss", "grind", "saw"), seamless over their length, for sources that run as
        // long as the room wants (fade them in and out):
        // air pushed along, swelling and settling (a fan, the wind through a window)
        ["wind"] = () => Effect("wind", 2f, (t, _) => Soft(t, 12) * (0.62f + 0.22f * MathF.Sin(t * MathF.PI))),
        // gas let out of a nozzle
        ["hiss"] = () => Effect("hiss", 1f, (t, _) => Noise(t) * 0.2f * (0.85f + 0.15f * MathF.Sin(t * 6 * MathF.PI))),
        // a cutting disc on metal: a high whine over grit
        ["grind"] = () => Effect("grind", 1f, (t, _) => (Tone(t, 2400, 0) * 0.12f + Tone(t, 1200, 0) * 0.1f + Noise(t) * 0.16f) * (0.8f + 0.2f * MathF.Sin(t * 8 * MathF.PI))),
        // a hand saw in wood: three rasping strokes a second
        ["saw"] = () => Effect("saw", 1f, (t, _) => (Soft(t, 3) * 0.55f + Square(t, 180) * 0.05f) * MathF.Pow(MathF.Abs(MathF.Sin(t * 3 * MathF.PI)), 0.6f)),
        // a short springy boing that rises: a ball kicked upwards
        ["spring"] = () => Effect("spring", 0.22f, (t, _) => Tone(t, 260 + 700 * t + 35 * MathF.Sin(t * 110), 0) * Env(t, 0.002f, 0.2f) * 0.4f),
        ["machine"] = () => Effect("machine", 1.5f, (t, d) => (Square(t, 55) * 0.12f + Tone(t, 110, 0) * 0.2f) * Bell(t / d)),
        // cloth on a dusty surface: three strokes a second, long enough to be stopped by the room
        ["rub"] = () => Effect("rub", 2f, (t, d) => Noise(t) * 0.3f * MathF.Abs(MathF.Sin(t * 3 * MathF.PI)) * Bell(t / d)),
        // two knuckle knocks on wood
        ["knock"] = () => Effect("knock", 0.35f, (t, _) => Knock(t) + Knock(t - 0.15f)),
        // a bell struck once: a bright strike, then partials that ring on
        ["bell"] = () => Effect("bell", 1.6f, (t, _) => (Tone(t, 660, 0) * 0.5f + Tone(t, 1320, 0) * 0.2f * Env(t, 0.001f, 0.5f) + Tone(t, 1822, 0) * 0.15f * Env(t, 0.001f, 0.3f) + Tone(t, 3564, 0) * 0.1f * Env(t, 0.0005f, 0.08f)) * Env(t, 0.002f, 1.3f) * 0.45f),
        // links of a chain clinking over each other
        ["chain"] = () => Effect("chain", 0.5f, (t, _) => Clink(t, 0, 2300) + Clink(t, 0.07f, 1900) + Clink(t, 0.16f, 2600) + Clink(t, 0.27f, 2100) + Clink(t, 0.36f, 2450)),
        // a mouse: two quick high chirps, the second higher
        ["squeak"] = () => Effect("squeak", 0.3f, (t, _) => Tone(t, 3000 + 900 * MathF.Sin(t * 90), 0) * Env(t, 0.002f, 0.07f) * 0.3f + Tone(t - 0.14f, 3600 + 900 * MathF.Sin(t * 90), 0) * Env(t - 0.14f, 0.002f, 0.08f) * 0.3f),
        ["menu"] = () => Music.Track("menu", s_tracks["menu"]),
        ["game1"] = () => Music.Track("game1", s_tracks["game1"]),
        ["game2"] = () => Music.Track("game2", s_tracks["game2"]),
        ["game3"] = () => Music.Track("game3", s_tracks["game3"]),
    };

    public static IEnumerable<string> Names => s_makers.Keys;

    /// <summary>True while no music track is being made (each is made when it is first played, and again after it was let go).</summary>
    public static bool MusicReady
    {
        get
        {
            foreach (var n in s_tracks.Keys)
                if (s_clips.TryGetValue(n, out var l) && l.IsValueCreated && l.Value.IsBeingMade) return false;
            return true;
        }
    }
    public static readonly string[] GameTracks = { "game1", "game2", "game3" };

    /// <summary>The clip of a role, or null (logged by the caller) when no such sound exists.</summary>
    public static AudioClip? Get(string name)
    {
        if (!s_makers.TryGetValue(name, out var make)) return null;
        return s_clips.GetOrAdd(name, _ => new Lazy<AudioClip>(make, LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    /// <summary>Makes a music track's samples again, from nothing (to check the bank is deterministic).</summary>
    internal static float[] Render(string track)
    {
        var t = s_tracks[track];
        return Music.Render(Music.Count(t.Bpm, t.Bars), t);
    }

    /// <summary>
    /// Starts making the sounds on background threads: the menu tune, which the game opens with,
    /// and every effect. The room tracks are made when first played; a track nobody plays may let
    /// its samples go (<see cref="AudioClip.Release"/>) and is made again, the same, when next played.
    /// </summary>
    public static void Prepare()
    {
        Get("menu")!.Prepare();
        ThreadPool.QueueUserWorkItem(_ => { foreach (var n in s_makers.Keys) Get(n); });
    }

    // ---- building blocks (t in seconds) ----

    /// <summary>
    /// An effect: made now, and made again, the same, should the output let its samples go (it
    /// keeps a 16-bit copy of its own).
    /// </summary>
    static AudioClip Effect(string name, float seconds, Func<float, float, float> f)
    {
        int n = (int)(seconds * EffectRate);
        float[] Make()
        {
            var s = new float[n];
            for (int i = 0; i < n; i++) s[i] = Math.Clamp(f(i / (float)EffectRate, seconds), -1f, 1f);
            Fade(s, EffectRate, 0.004f);
            return s;
        }
        var clip = new AudioClip(name, n, EffectRate, Make);
        clip.Prepare();
        return clip;
    }

    internal static void Fade(float[] s, int rate, float seconds)
    {
        int k = Math.Min(s.Length / 2, (int)(seconds * rate));
        for (int i = 0; i < k; i++) { float g = i / (float)k; s[i] *= g; s[^(i + 1)] *= g; }
    }

    static float Tone(float t, float hz, float phase) => t < 0 ? 0 : MathF.Sin(2 * MathF.PI * hz * t + phase);
    static float Square(float t, float hz) => t < 0 ? 0 : (MathF.Sin(2 * MathF.PI * hz * t) >= 0 ? 1 : -1);
    /// <summary>Attack then exponential decay.</summary>
    static float Env(float t, float attack, float decay) => t < 0 ? 0 : t < attack ? t / attack : MathF.Exp(-(t - attack) / (decay * 0.3f));
    static float Bell(float x) => x <= 0 || x >= 1 ? 0 : MathF.Sin(MathF.PI * x);
    /// <summary>Noise with its highs taken off: the mean of <paramref name="n"/> neighbouring samples.</summary>
    static float Soft(float t, int n)
    {
        float sum = 0;
        for (int i = 0; i < n; i++) sum += Noise(t + i / (float)EffectRate);
        return sum / n * MathF.Sqrt(n) * 0.6f;
    }

    // Deterministic noise: a hash of the sample time, not a random generator.
    static float Noise(float t)
    {
        uint x = (uint)(t * EffectRate) * 747796405u + 2891336453u;
        x = ((x >> (int)((x >> 28) + 4)) ^ x) * 277803737u;
        x = (x >> 22) ^ x;
        return x / (float)uint.MaxValue * 2 - 1;
    }

    static float Chime(float t, float at, float hz)
    {
        t -= at;
        if (t < 0) return 0;
        return (Tone(t, hz, 0) * 0.6f + Tone(t, hz * 2.01f, 0) * 0.25f + Tone(t, hz * 3.02f, 0) * 0.1f) * Env(t, 0.004f, 0.9f) * 0.22f;
    }

    static float Creak(float t) => t > 0.8f ? 0 : Square(t, 60 + 40 * MathF.Sin(t * 9)) * 0.08f * Bell(t / 0.8f) + Tone(t, 180 + 60 * MathF.Sin(t * 13), 0) * 0.12f * Bell(t / 0.8f);
    static float Knock(float t) => t < 0 ? 0 : (Tone(t, 190 - 60 * t, 0) * 0.6f + Noise(t) * 0.25f) * Env(t, 0.001f, 0.07f);
    static float Clink(float t, float at, float hz)
    {
        t -= at;
        return t < 0 ? 0 : (Tone(t, hz, 0) * 0.22f + Tone(t, hz * 1.51f, 0) * 0.1f + Noise(t) * 0.12f) * Env(t, 0.0005f, 0.06f);
    }
    static float Latch(float t) => t < 0 ? 0 : (Tone(t, 1650, 0) * 0.22f + Tone(t, 2470, 0) * 0.1f + Noise(t) * 0.3f) * Env(t, 0.0005f, 0.035f)
        + Tone(t, 320 - 400 * t, 0) * 0.3f * Env(t, 0.002f, 0.06f);
    static float Thud(float t) => t < 0 ? 0 : (Tone(t, 70 - 30 * t, 0) * 0.7f + Noise(t) * 0.2f) * Env(t, 0.002f, 0.22f);

    /// <summary>
    /// Loopable background music: a four-chord progression in the track's key as a soft pad, a
    /// plucked arpeggio, a bass on the root and a pentatonic tune in the track's lead voice, chosen
    /// by a seeded walk. Held notes ring on into the next chord (the pad's release overlaps the next
    /// attack), so the level breathes instead of stopping at every bar line; tails that run past the
    /// end come round to the start, so the loop has no seam and needs no fade.
    /// </summary>
    static class Music
    {
        static float Hz(int semitoneFromC4) => 261.63f * MathF.Pow(2, semitoneFromC4 / 12f);

        /// <summary>The triad on a root (semitones above the tonic) of a major or natural minor key.</summary>
        static int[] Triad(int root, bool minor)
        {
            int r = ((root % 12) + 12) % 12;
            bool minorChord = minor ? r is 0 or 5 or 7 or 2 : r is 2 or 4 or 9 or 11;
            return new[] { root, root + (minorChord ? 3 : 4), root + 7 };
        }

        /// <summary>The clip at once (its length is known); the samples are made on a worker thread when first wanted.</summary>
        public static AudioClip Track(string name, TrackSpec t)
        {
            int n = Count(t.Bpm, t.Bars);
            return new AudioClip(name, n, MusicRate, () => Render(n, t));
        }

        internal static int Count(float bpm, int bars) => (int)(bars * (60f / bpm) * 4 * MusicRate);

        internal static float[] Render(int n, TrackSpec t)
        {
            float beat = 60f / t.Bpm;
            float barLen = beat * 4;
            var s = new float[n];
            var rng = new Random(t.Seed);
            // keep every key in the same register: G and above sit an octave down
            int key = t.Key > 6 ? t.Key - 12 : t.Key;
            int[] pent = t.Minor ? new[] { 0, 3, 5, 7, 10, 12, 15, 17 } : new[] { 0, 2, 4, 7, 9, 12, 14, 16 };
            Voice lead = t.Lead switch { Lead.Mallet => Mallet, Lead.Reed => Reed, Lead.Bell => BellVoice, _ => Flute };
            float leadTail = t.Lead is Lead.Mallet or Lead.Bell ? 0.6f : 0.25f;
            int step = 3;
            for (int bar = 0; bar < t.Bars; bar++)
            {
                int root = t.Progression[bar % t.Progression.Length];
                var chord = Triad(root, t.Minor);
                float t0 = bar * barLen;
                // the pad holds the bar and rings on for 1.4 s under the next chord's slow attack
                foreach (var c in chord) AddNote(s, t0, barLen, 1.4f, Hz(key + c - 12), 0.05f, 0.45f, Pad);
                AddNote(s, t0, barLen * 0.5f, 0.25f, Hz(key + root - 24), 0.11f, 0.02f, Bass);
                AddNote(s, t0 + barLen * 0.5f, barLen * 0.5f, 0.35f, Hz(key + root - 24 + (bar % 2 == 0 ? 7 : 0)), 0.09f, 0.02f, Bass);
                for (int k = 0; k < 8; k++)
                {
                    int note = chord[k % 3] + (k >= 3 && k < 6 ? 12 : 0);
                    AddNote(s, t0 + k * beat * 0.5f, beat * 0.5f, 0.3f, Hz(key + note), 0.045f * t.Brightness, 0.005f, Pluck);
                }
                // the tune: three bars in four, quarter notes with rests
                if (bar % 4 != 3)
                    for (int q = 0; q < 4; q++)
                    {
                        if (rng.Next(4) == 0) continue;
                        step = Math.Clamp(step + rng.Next(-2, 3), 0, pent.Length - 1);
                        float len = beat * (rng.Next(3) == 0 ? 1.8f : 0.9f);
                        AddNote(s, t0 + q * beat, len, leadTail, Hz(key + pent[step] + 12), 0.06f * t.Brightness, 0.01f, lead);
                    }
            }
            // gentle limiter
            for (int i = 0; i < n; i++) s[i] = MathF.Tanh(s[i] * 1.2f) * 0.8f;
            return s;
        }

        delegate float Voice(float phase, float t);
        static float Pad(float ph, float t) => MathF.Sin(ph) * 0.6f + MathF.Sin(ph * 1.003f) * 0.4f + MathF.Sin(ph * 2) * 0.1f;
        static float Bass(float ph, float t) => MathF.Sin(ph) + 0.25f * MathF.Sin(ph * 2);
        static float Pluck(float ph, float t) => (MathF.Sin(ph) + 0.3f * MathF.Sin(ph * 2) * MathF.Exp(-t * 8)) * MathF.Exp(-t * 6);
        static float Flute(float ph, float t) => MathF.Sin(ph + 0.003f * MathF.Sin(t * 30)) + 0.15f * MathF.Sin(ph * 3);
        static float Mallet(float ph, float t) => (MathF.Sin(ph) + 0.3f * MathF.Sin(ph * 4) * MathF.Exp(-t * 10)) * (0.35f + 0.65f * MathF.Exp(-t * 3.5f)) * 1.3f;
        static float Reed(float ph, float t) => (MathF.Sin(ph + 0.004f * MathF.Sin(t * 33)) + 0.3f * MathF.Sin(ph * 3) + 0.12f * MathF.Sin(ph * 5)) * 0.85f;
        static float BellVoice(float ph, float t) => (MathF.Sin(ph) * MathF.Exp(-t * 1.8f) + 0.35f * MathF.Sin(ph * 2.76f) * MathF.Exp(-t * 3.5f) + 0.15f * MathF.Sin(ph * 5.4f) * MathF.Exp(-t * 6f)) * 1.4f;

        /// <summary>
        /// A note held for <paramref name="hold"/> seconds after its attack and then released over
        /// <paramref name="tail"/> seconds on a smooth curve; samples past the end wrap to the start.
        /// </summary>
        static void AddNote(float[] s, float start, float hold, float tail, float hz, float gain, float attack, Voice v)
        {
            int n = s.Length;
            int i0 = (int)(start * MusicRate);
            int count = (int)((hold + tail) * MusicRate);
            int holdN = (int)(hold * MusicRate);
            float w = 2 * MathF.PI * hz / MusicRate;
            for (int j = 0; j < count; j++)
            {
                float t = j / (float)MusicRate;
                float env = MathF.Min(1, t / attack);
                if (j > holdN)
                {
                    float r = (j - holdN) / (float)(count - holdN); // 0 → 1 over the tail
                    env *= 0.5f + 0.5f * MathF.Cos(MathF.PI * r);
                }
                s[(i0 + j) % n] += v(w * j, t) * env * gain;
            }
        }
    }
}
