using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The vase of grass on its shelf (a drag listener moves it). Let go anywhere off the shelf it
/// falls to the floor and breaks, showing what was inside.
/// </summary>
public sealed class Level027Grass : Component
{
    public const string RestName = "grassLeftCollider";
    public const float FloorY = -2.75f;

    public SceneObject? vaseParts;
    public AudioSource? breakAudio;
    bool isCollisedWithCollider;

    public bool IsOnShelf => isCollisedWithCollider;

    void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Owner.Name == RestName) isCollisedWithCollider = true;
    }

    void OnTriggerExit2D(Collider2D other)
    {
        if (other.Owner.Name == RestName) isCollisedWithCollider = false;
    }

    void OnTouchUp()
    {
        if (isCollisedWithCollider) return;
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = false;
        var p = Transform.Position;
        TweenPosition.Begin(Owner, 0.3f, new Vector3(p.X, FloorY, p.Z));
        Invoke(nameof(showCoin), 0.3f);
        Sfx.Play(breakAudio, this, "break");
    }

    public void showCoin()
    {
        if (vaseParts != null)
        {
            // The pieces lie where the vase came down.
            var at = vaseParts.Transform.Position;
            vaseParts.Transform.Position = new Vector3(Transform.Position.X, at.Y, at.Z);
            vaseParts.SetActive(true);
        }
        Owner.SetActive(false);
    }
}
