using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// Turns the player's touches into named messages on the touched object: "OnTouchDown" to the
/// object under a new touch, "OnTouchDrag" and "OnTouchUp" to the object the touch began on, and
/// "OnTouchClick" after the up when the touch is released over that same object. The argument is
/// the touch position in screen pixels. The desktop build reads the left mouse button, a phone
/// every finger. Points over the UI never reach the world.
/// While an item of the bar is selected, a press on something that takes it is the item's use:
/// no touch message goes out for it, and its release over the same object uses the item there.
/// Any other press clears the selection and goes out as usual (a press on a slot is the slot's).
/// </summary>
public sealed class TouchEngine : Component
{
    public const string OnTouchDown = "OnTouchDown";
    public const string OnTouchDrag = "OnTouchDrag";
    public const string OnTouchUp = "OnTouchUp";
    public const string OnTouchClick = "OnTouchClick";

    // a drag is only sent when the mouse really moved
    const float SamePointSquared = 9.9999994e-11f;

    /// <summary>Also sends the phase name + <see cref="forcedTag"/> to whatever is under the touch.</summary>
    public bool isForced;
    public string forcedTag = "Forced";
    public bool isDesktop;
    public SceneObject? hitObjectDesctop;
    public Vector2 prevPosDesktop;
    public Dictionary<int, SceneObject> hits = new();
    public Camera? mainCamera;
    /// <summary>The effect that follows the finger.</summary>
    public ParticleEffect? particle;

    // the object a press with a selected item is aimed at, per finger (the mouse is finger -1)
    readonly Dictionary<int, SceneObject> _uses = new();
    const int MouseFinger = -1;
    Inventory? _bar;
    bool _barLooked;

    // forced names are built once per tag, not per frame
    string? _forcedTagBuilt;
    string _forcedDown = "", _forcedDrag = "", _forcedUp = "";

    protected override void Awake()
    {
        isDesktop = ExtraManager.isDesktop;
        hits ??= new Dictionary<int, SceneObject>();
        mainCamera ??= Camera.Main;
    }

    protected override void Start()
    {
        // the camera may be made after this object in the scene and wake later
        mainCamera ??= Camera.Main;
    }

    protected override void Update()
    {
        if (isDesktop) MousePath();
        else TouchPath();
    }

    void MousePath()
    {
        var phase = getMouseHitPhase();
        if (phase == null) return;
        var pos = Input.MousePosition;

        if (isForced) SendForced(phase, pos);

        if (ReferenceEquals(phase, OnTouchDown))
        {
            hitObjectDesctop = checkTouch(pos);
            MoveParticle(pos);
            StartParticle();
            if (PressUsesSelection(MouseFinger, hitObjectDesctop)) hitObjectDesctop = null;
        }
        if (_uses.Count > 0 && EndOfUse(MouseFinger, phase, pos)) return;

        var target = hitObjectDesctop;
        if (target == null) return;
        if (ReferenceEquals(phase, OnTouchDrag) && Vector2.DistanceSquared(pos, prevPosDesktop) < SamePointSquared) return;

        prevPosDesktop = pos;
        MoveParticle(pos);
        hit(target, phase, pos);

        if (ReferenceEquals(phase, OnTouchUp))
        {
            StopParticleLooping();
            if (checkTouch(pos) == target) hit(target, OnTouchClick, pos);
            hitObjectDesctop = null;
        }
    }

    void TouchPath()
    {
        var touches = Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            var phase = getHitPhase(touch);
            if (phase == null) continue;
            var pos = touch.Position;
            int finger = touch.FingerId;

            if (isForced) SendForced(phase, pos);

            if (ReferenceEquals(phase, OnTouchDown))
            {
                // a began touch holds nothing yet, even if an earlier end of this finger was never seen
                hits.Remove(finger);
                var hitObject = checkTouch(pos);
                MoveParticle(pos);
                StartParticle();
                if (PressUsesSelection(finger, hitObject)) hitObject = null;
                if (hitObject != null) hits[finger] = hitObject;
            }
            else if (ReferenceEquals(phase, OnTouchDrag))
            {
                MoveParticle(pos);
            }

            if (_uses.Count > 0 && EndOfUse(finger, phase, pos)) continue;
            if (!hits.TryGetValue(finger, out var target)) continue;
            hit(target, phase, pos);

            if (ReferenceEquals(phase, OnTouchUp))
            {
                StopParticleLooping();
                if (checkTouch(pos) == target) hit(target, OnTouchClick, pos);
                hits.Remove(finger);
            }
        }
    }

    Inventory? Bar()
    {
        if (_bar.IsAlive()) return _bar;
        if (_barLooked && _bar == null) return null;
        _barLooked = true;
        _bar = Find(InventoryBar.Name)?.GetComponent<Inventory>();
        return _bar;
    }

    /// <summary>
    /// A press begins: with an item selected in the bar, true when the pressed object takes it or
    /// is a place for items that refuses it (the press is the item's use and sends nothing); a
    /// press anywhere but a slot clears the selection.
    /// </summary>
    bool PressUsesSelection(int finger, SceneObject? pressed)
    {
        _uses.Remove(finger);
        var bar = Bar();
        if (bar == null || bar.getSelectedEntity() == null) return false;
        // A place for items that does not take this one: the click is the item refused there.
        if (pressed != null && (bar.selectionTakenBy(pressed) || bar.selectionRefusedBy(pressed)))
        {
            _uses[finger] = pressed;
            return true;
        }
        if (pressed == null || pressed.GetComponent<InventorySlot>() == null) bar.clearSelection();
        return false;
    }

    /// <summary>The rest of a press that is an item's use: true when it is one (nothing else goes out for it).</summary>
    bool EndOfUse(int finger, string phase, Vector2 pos)
    {
        if (!_uses.TryGetValue(finger, out var aimed)) return false;
        if (!ReferenceEquals(phase, OnTouchUp)) return true;
        _uses.Remove(finger);
        StopParticleLooping();
        var bar = Bar();
        if (bar == null) return true;
        // Let go over the same object: the item is used there. Slid off it: nothing is used.
        if (aimed.IsAlive() && checkTouch(pos) == aimed) bar.useSelectionOn(aimed);
        else bar.clearSelection();
        return true;
    }

    void SendForced(string phase, Vector2 pos)
    {
        var under = checkTouch(pos);
        if (under != null) hit(under, ForcedName(phase), pos);
    }

    string ForcedName(string phase)
    {
        if (!ReferenceEquals(_forcedTagBuilt, forcedTag))
        {
            _forcedTagBuilt = forcedTag;
            _forcedDown = OnTouchDown + forcedTag;
            _forcedDrag = OnTouchDrag + forcedTag;
            _forcedUp = OnTouchUp + forcedTag;
        }
        if (ReferenceEquals(phase, OnTouchDown)) return _forcedDown;
        if (ReferenceEquals(phase, OnTouchDrag)) return _forcedDrag;
        return _forcedUp;
    }

    /// <summary>The object under a screen point (collider nearest the camera), or null; null over the UI.</summary>
    public SceneObject? checkTouch(Vector2 pos)
    {
        if (Input.IsOverUi(pos)) return null;
        return RayHit.At(mainCamera, pos);
    }

    /// <summary>"OnTouchDown" in the frame the button goes down, "OnTouchDrag" while held, "OnTouchUp" in the frame it is released.</summary>
    public string? getMouseHitPhase()
    {
        if (Input.GetMouseButtonDown(0)) return OnTouchDown;
        if (Input.GetMouseButton(0)) return OnTouchDrag;
        if (Input.GetMouseButtonUp(0)) return OnTouchUp;
        return null;
    }

    /// <summary>A cancelled touch ends like a lifted one; a finger that did not move sends nothing.</summary>
    public string? getHitPhase(Touch touch) => touch.Phase switch
    {
        TouchPhase.Began => OnTouchDown,
        TouchPhase.Moved => OnTouchDrag,
        TouchPhase.Ended => OnTouchUp,
        TouchPhase.Canceled => OnTouchUp,
        _ => null,
    };

    public void hit(SceneObject hitObject, string hitPhase, Vector2 pos) => hitObject.SendMessage(hitPhase, pos);

    public void sendMessage(SceneObject gameObject, string methodName, object? value) => gameObject.SendMessage(methodName, value);

    void MoveParticle(Vector2 pos)
    {
        if (particle == null || particle.IsDestroyed || mainCamera == null) return;
        var world = mainCamera.ScreenToWorld(pos);
        var t = particle.Transform;
        t.Position = new Vector3(world.X, world.Y, t.Position.Z);
    }

    void StartParticle()
    {
        if (particle == null || particle.IsDestroyed) return;
        particle.Loop = true;
        particle.Play();
    }

    // the trail runs out by itself once looping is off
    void StopParticleLooping()
    {
        if (particle == null || particle.IsDestroyed) return;
        particle.Loop = false;
    }
}
