/*
 * Runs a timed sequence on the game clock: Start picks up the held items, then Update takes the
 * others one by one and drags the key from its slot to the target. The drag is faked by sending
 * the slot touch messages in the order down, drag, up. _released ends the sequence, after which
 * Update does nothing.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>Plays the demo's opening moves, as a finger on the bar would.</summary>
public sealed class ItemsDemoScript : Component
{
    public Entity[] held = Array.Empty<Entity>();
    public Entity[] toTake = Array.Empty<Entity>();
    public Entity? key;
    public Transform? target;

    // When each step happens, in seconds of game time after the start.
    public const float FirstTake = 0.25f, TakeEvery = 0.25f, GrabAt = 1.5f, ArriveAt = 1.95f, ReleaseAt = 2.3f;

    InventorySlot? _slot;
    Vector3 _from;
    int _taken;
    float _t;
    bool _grabbed, _released;

    protected override void Start()
    {
        foreach (var e in held) e.PickUp();
    }

    protected override void Update()
    {
        if (_released) return;
        _t += Time.DeltaTime;
        while (_taken < toTake.Length && _t >= FirstTake + _taken * TakeEvery) toTake[_taken++].PickUp();
        if (key == null || target == null || _t < GrabAt) return;

        if (!_grabbed)
        {
            _grabbed = true;
            // The slot is found as the key's parent, so a key not yet under a slot ends the demo
            // without a drag.
            _slot = key.Transform.Parent?.Owner.GetComponent<InventorySlot>();
            if (_slot == null) { _released = true; return; }
            _from = _slot.Transform.Position;
            _slot.Owner.SendMessage("OnTouchDown", SceneCamera.ToScreen(_from));
        }
        // Halfway, at 1.725 s, k is 0.5; from 1.95 s it stays 1, holding the key over the lock
        // until release at 2.3 s.
        float k = MathX.Clamp01((_t - GrabAt) / (ArriveAt - GrabAt));
        var p = Vector3.Lerp(_from, target.Position, MathX.Ease(Easing.EaseInOut, k));
        var screen = SceneCamera.ToScreen(p);
        if (_t < ReleaseAt) { _slot!.Owner.SendMessage("OnTouchDrag", screen); return; }
        _released = true;
        _slot!.Owner.SendMessage("OnTouchUp", screen);
    }
}
