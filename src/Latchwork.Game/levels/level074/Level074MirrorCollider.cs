using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The sunny patch on the floor: while the fallen mirror ("mir_col") lies in it, the mirror's
/// beam and the code it throws on the door are drawn; taken out of it, they go.
/// </summary>
public sealed class Level074MirrorCollider : Component
{
    public const string Mirror = "mir_col";

    public SceneObject? mirrorLight, passOnDoor;

    void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Owner.Name == Mirror) Show(true);
    }

    void OnTriggerExit2D(Collider2D other)
    {
        if (other.Owner.Name == Mirror) Show(false);
    }

    void Show(bool on)
    {
        var beam = mirrorLight?.GetComponent<SpriteRenderer>();
        if (beam != null) beam.Enabled = on;
        var code = passOnDoor?.GetComponent<SpriteRenderer>();
        if (code != null) code.Enabled = on;
    }
}
