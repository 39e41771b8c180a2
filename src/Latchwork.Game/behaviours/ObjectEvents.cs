/*
 * Switches one part of the owning object, or plays its sound, when a binding calls a public
 * method. runAction, turnOn, turnOff and switchState work on the part chosen in targetObject,
 * while the methods named after a part ignore that choice. Both routes share the small setters at
 * the end, which look the component up on each call and do nothing when it is absent. No on/off
 * state is kept here, so a toggle first reads it from the object.
 */
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// Switches one part of its own object on or off from a binding: the object itself, its sprite,
/// its collider, or its rigid body (on = moving under physics).
/// </summary>
public sealed class ObjectEvents : Component
{
    /// <summary>
    /// Inside this class Object and Action mean these enums, not the System types of the same
    /// names.
    /// </summary>
    public enum Object { SceneObject = 0, Sprite = 1, Collider = 2, RigidBody = 3 }
    public enum Action { Off = 0, On = 1, Swith = 2 }

    public Object targetObject;
    public Action targetAction;

    public void runAction()
    {
        switch (targetAction)
        {
            case Action.On: setState(targetObject, true); break;
            case Action.Off: setState(targetObject, false); break;
            // A missing component reads as off, so the toggle asks for on and the setter then
            // changes nothing.
            case Action.Swith: setState(targetObject, !isEnabled()); break;
        }
    }

    public void turnOn() => setState(targetObject, true);
    public void turnOff() => setState(targetObject, false);
    public void switchState() => setState(targetObject, !isEnabled());
    public void setState(bool isEnabled) => setState(targetObject, isEnabled);

    public void setState(Object component, bool isEnabled)
    {
        switch (component)
        {
            case Object.SceneObject: Owner.SetActive(isEnabled); break;
            case Object.Sprite: SetSprite(isEnabled); break;
            case Object.Collider: SetCollider(isEnabled); break;
            case Object.RigidBody: SetBody(isEnabled); break;
            default: Log.Error("ObjectActivity: Target - not handled!"); break;
        }
    }

    public bool isEnabled()
    {
        switch (targetObject)
        {
            case Object.SceneObject: return Owner.ActiveSelf;
            case Object.Sprite: return GetComponent<SpriteRenderer>()?.Enabled ?? false;
            case Object.Collider: return GetComponent<Collider2D>()?.Enabled ?? false;
            // Mirrors SetBody, which stores the opposite flag: IsKinematic true reads as off, so a
            // switch asks for on and sets IsKinematic to false.
            case Object.RigidBody: var b = GetComponent<Rigidbody2D>(); return b != null && !b.IsKinematic;
            default:
                Log.Error("ObjectActivity: Target - not handled!");
                return false;
        }
    }

    public void objectOn() => Owner.SetActive(true);
    public void objectOff() => Owner.SetActive(false);
    public void spriteOn() => SetSprite(true);
    public void spriteOff() => SetSprite(false);
    public void colliderOn() => SetCollider(true);
    public void colliderOff() => SetCollider(false);
    public void rigidbodyOn() => SetBody(true);
    public void rigidbodyOff() => SetBody(false);

    public void playSound()
    {
        var source = GetComponent<AudioSource>();
        if (source == null) { Log.Error(Owner.Name + ": no audio source to play"); return; }
        source.Play();
    }

    void SetSprite(bool on) { var r = GetComponent<SpriteRenderer>(); if (r != null) r.Enabled = on; }
    void SetCollider(bool on) { var c = GetComponent<Collider2D>(); if (c != null) c.Enabled = on; }
    void SetBody(bool moving) { var b = GetComponent<Rigidbody2D>(); if (b != null) b.IsKinematic = !moving; }
}
