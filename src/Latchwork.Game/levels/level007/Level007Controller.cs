using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The keypad room: once the code is right, the keypad becomes part of the door's leaf and
/// swings open with it.
/// </summary>
public sealed class Level007Controller : Component
{
    public SceneObject? digitalLock;
    public SceneObject? door;

    // Once on the door, the keypad fades out with the door's own picture.
    SpriteRenderer? _leaf;
    readonly List<Renderer> _parts = new();
    float _alpha = 1f;

    /// <summary>Sent by the keypad when its code is right.</summary>
    public void onOpenDoor()
    {
        if (digitalLock == null || door == null)
        {
            Log.Error($"Level007Controller: '{Owner.Path}' needs its digitalLock and door set");
            return;
        }
        _leaf = door.GetComponentInChildren<SpriteRenderer>();
        digitalLock.GetComponentsInChildren(_parts, true);
        var oldParent = digitalLock.Transform.Parent;
        digitalLock.Transform.SetParent(door.Transform, true);
        // The keypad is still gliding back from its zoom when the code is right. That glide moves
        // the local position, so carry its ends over into the leaf's space, or the keypad would
        // land off the door.
        var move = digitalLock.GetComponent<TweenPosition>();
        if (move != null && move.IsPlaying && !move.WorldSpace)
        {
            move.From = Carry(move.From, oldParent, door.Transform);
            move.To = Carry(move.To, oldParent, door.Transform);
        }
        // The keypad's touch area stays where the keypad rested, in front of the doorway; with the
        // code right it has nothing left to do, and it would take the taps meant for the way out.
        var area = digitalLock.GetComponent<Digital_lock_controller>()?.lock_collider?.GetComponent<Collider2D>();
        if (area != null) area.Enabled = false;
    }

    protected override void Update()
    {
        if (_leaf == null) return;
        float a = _leaf.Color.A;
        if (a == _alpha) return;
        _alpha = a;
        for (int i = 0; i < _parts.Count; i++)
        {
            var c = _parts[i].Color;
            c.A = a;
            _parts[i].Color = c;
        }
    }

    static Vector3 Carry(Vector3 local, Transform? from, Transform to)
    {
        var world = from != null ? from.TransformPoint(local.XY()) : local.XY();
        var moved = to.InverseTransformPoint(world);
        return new Vector3(moved, local.Z);
    }
}
