using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The key hanging from the spring. Once it has fallen onto "bottomCollider" it lies still and can
/// be taken: no more physics, its touch box on, its falling collider "keyCol" off.
/// </summary>
public sealed class Level070Key : Component
{
    public const string FloorName = "bottomCollider";

    public bool Landed { get; private set; }

    void OnCollisionEnter2D(Collision2D collision)
    {
        if (Landed || collision.GameObject.Name != FloorName) return;
        Landed = true;
        var entity = GetComponent<Entity>();
        if (entity != null) entity.clickToPickUpTurnOn();
        else Log.Error($"Level070Key: '{Owner.Path}' has no Entity to take");
        Sfx.Play(GetComponent<AudioSource>(), this, "landing");
        Destroy(GetComponent<Rigidbody2D>());
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = true;
        TweenRotation.Begin(Owner, 0.3f, new Vector3(0, 0, 16));
        Transform.Find("keyCol")?.Owner.SetActive(false);
    }
}
