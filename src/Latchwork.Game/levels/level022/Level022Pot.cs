using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The flower pot, let go: it never hangs in the air. Over the stool's top it settles there; let
/// go anywhere else (over the crate too, which sinks away later) it drops to the floor, or stays
/// where it was let go if that is on the floor already. Places are in the room's own units. Its
/// own audio source is the thud.
/// </summary>
public sealed class Level022Pot : Component
{
    public const float FallSeconds = 0.25f;
    /// <summary>The pot's height; its position is its middle.</summary>
    public float height = 1.1f;
    /// <summary>The stool's top: its middle x, half its width and its height.</summary>
    public float stoolX, stoolHalfWidth, stoolTop;
    /// <summary>Where the pot's middle stands on the floor, at the back of it; lower still is floor too.</summary>
    public float floorY;

    AudioSource? _thud;

    protected override void Start() => _thud = GetComponent<AudioSource>();

    /// <summary>Where the pot comes to rest when let go with its middle at <paramref name="at"/>.</summary>
    public Vector2 RestFor(Vector2 at)
    {
        float half = height / 2;
        bool overStool = MathF.Abs(at.X - stoolX) <= stoolHalfWidth && at.Y - half >= stoolTop - 0.15f;
        if (overStool) return new Vector2(at.X, stoolTop + half);
        return new Vector2(at.X, MathF.Min(at.Y, floorY));
    }

    void OnTouchDown()
    {
        // Caught again on its way down: the finger has it now.
        TweenPosition.Begin(Owner, 0f, Transform.LocalPosition);
    }

    void OnTouchUp()
    {
        var p = Transform.LocalPosition;
        var rest = RestFor(p.XY());
        if (Vector2.DistanceSquared(rest, p.XY()) < 1e-6f) return;
        TweenPosition.Begin(Owner, FallSeconds, new Vector3(rest, p.Z));
        if (p.Y - rest.Y > 0.05f) Invoke(nameof(landed), FallSeconds);
    }

    public void landed() => Sfx.Play(_thud, this, "thud");
}
