using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A short shake about the object's own angle: the answer a piece gives when the room turns a
/// touch down (busy, locked, already done), so no touch goes by unanswered. It rocks from side to
/// side, dying away, and ends exactly at the angle it started from. Runs only while it shakes.
/// </summary>
public sealed class Wobble : Component
{
    public float Seconds = 0.3f, Degrees = 9f;
    /// <summary>Swings in one shake.</summary>
    public float Swings = 3f;

    float left, restZ;

    public bool IsShaking => left > 0;

    protected override void Awake() { if (left <= 0) Enabled = false; }

    /// <summary>Shakes <paramref name="obj"/>, adding the component the first time.</summary>
    public static Wobble Play(SceneObject obj)
    {
        var w = obj.GetComponent<Wobble>() ?? obj.AddComponent<Wobble>();
        w.Shake();
        return w;
    }

    public void Shake()
    {
        // A shake over a shake keeps the first one's rest angle, so the piece never ends askew.
        if (left <= 0) restZ = Transform.LocalEulerAngles.Z;
        left = Seconds;
        Enabled = true;
    }

    protected override void Update()
    {
        left -= Time.UnscaledDeltaTime;
        var e = Transform.LocalEulerAngles;
        if (left <= 0)
        {
            left = 0;
            Transform.LocalEulerAngles = new Vector3(e.X, e.Y, restZ);
            Enabled = false;
            return;
        }
        float done = 1 - left / Seconds;
        float z = restZ + MathF.Sin(done * Swings * 2 * MathF.PI) * Degrees * (1 - done);
        Transform.LocalEulerAngles = new Vector3(e.X, e.Y, z);
    }
}
