using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

/// <summary>Scene pieces for the inventory tests: the shared bar and items of a given drawn size.</summary>
public static class ItemKit
{
    public static SceneObject Item(string name, Vector3 at, float w = 1, float h = 1, Action<Entity>? setup = null)
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = at;
        o.Add<SpriteRenderer>(s => s.Size = new Vector2(w, h));
        o.Add<BoxCollider2D>(b => b.Size = new Vector2(w, h));
        o.AddComponent<AudioSource>().Clip = new AudioClip(name + "Sound", new float[4410]);
        if (setup != null) o.Add(setup); else o.AddComponent<Entity>();
        return o;
    }

    public static Inventory Bar(HeadlessRoom room) => room.Rt.Find(InventoryBar.Name)!.GetComponent<Inventory>()!;

    /// <summary>Lets the fly-in finish.</summary>
    public static void Settle(HeadlessRoom room) => room.Host.Advance(0.8f);
}
