using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// Runs its list on one kind of physics happening of its own object: a solid contact or a
/// trigger area, beginning, ending or lasting (every physics step), optionally only with one object.
/// </summary>
public class CollisionListener : EventListener
{
    public enum Type { Collision = 0, Trigger = 1 }
    public enum Method { Enter = 0, Exit = 1, Stay = 2 }

    public Type type = Type.Collision;
    public Method method = Method.Enter;
    /// <summary>When set, only happenings with this object count.</summary>
    public SceneObject? targetObject;

    void OnCollisionEnter2D(Collision2D collision) { if (type == Type.Collision && method == Method.Enter) OnAction(collision.GameObject); }
    void OnCollisionExit2D(Collision2D collision) { if (type == Type.Collision && method == Method.Exit) OnAction(collision.GameObject); }
    void OnCollisionStay2D(Collision2D collision) { if (type == Type.Collision && method == Method.Stay) OnAction(collision.GameObject); }
    void OnTriggerEnter2D(Collider2D other) { if (type == Type.Trigger && method == Method.Enter) OnAction(other.Owner); }
    void OnTriggerExit2D(Collider2D other) { if (type == Type.Trigger && method == Method.Exit) OnAction(other.Owner); }
    void OnTriggerStay2D(Collider2D other) { if (type == Type.Trigger && method == Method.Stay) OnAction(other.Owner); }

    public void OnAction(SceneObject collisionObject)
    {
        if (targetObject == null || targetObject == collisionObject) executeEvents();
    }
}
