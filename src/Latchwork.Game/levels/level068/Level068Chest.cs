using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The chest, lifted by its drag listener and dropped. Held it is out of the fall; let go it falls,
/// and let go more than <see cref="BreakHeight"/> above where it stood at the start it breaks
/// open on reaching the floor "bottom" and shows the key there. A chest falling to break can no
/// longer be caught. Needs a sprite, a box collider, a rigid body and a drag listener.
/// </summary>
public sealed class Level068Chest : Component
{
    public const string Floor = "bottom";
    public const float BreakHeight = 1.5f, HeldScale = 0.6f;

    public SceneObject? key;
    public Vector3 startPos;
    public string sprOPenChest = "";
    public AudioSource? breakAudio;
    bool isChestOpen;

    public bool IsChestOpen => isChestOpen;
    public bool IsBroken { get; private set; }

    SpriteRenderer? _sprite;
    Rigidbody2D? _body;

    protected override void Awake()
    {
        _sprite = GetComponent<SpriteRenderer>();
        _body = GetComponent<Rigidbody2D>();
    }

    protected override void Start() => startPos = Transform.Position;

    void OnTouchDown()
    {
        if (isChestOpen) return;
        TweenScale.Begin(Owner, 0.1f, new Vector3(HeldScale, HeldScale, 1));
        TweenPosition.Begin(Owner, 0f, Transform.LocalPosition);
        if (_sprite != null) _sprite.SortingOrder = 1;
        if (_body != null)
        {
            _body.Velocity = Vector2.Zero;
            _body.IsKinematic = true;
        }
    }

    void OnTouchUp()
    {
        if (isChestOpen) return;
        if (_sprite != null) _sprite.SortingOrder = 0;
        if (_body != null)
        {
            _body.Velocity = Vector2.Zero;
            _body.IsKinematic = false;
        }
        if (Transform.Position.Y - startPos.Y > BreakHeight)
        {
            isChestOpen = true;
            // Falling to break: the finger may not catch it on the way down.
            var drag = GetComponent<DragListener>();
            if (drag != null) drag.isTouch = false;
        }
    }

    void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.GameObject.Name != Floor) return;
        if (isChestOpen && !IsBroken)
        {
            IsBroken = true;
            var box = GetComponent<BoxCollider2D>();
            if (box != null) box.Enabled = false;
            if (_sprite != null) _sprite.Sprite = sprOPenChest;
            if (_body != null)
            {
                _body.IsKinematic = true;
                _body.Velocity = Vector2.Zero;
            }
            if (key != null)
            {
                // The key lies where the chest burst, in front of it.
                var p = Transform.Position;
                key.Transform.Position = new Vector3(p.X, p.Y, p.Z - 0.1f);
                key.SetActive(true);
            }
        }
        Sfx.Play(breakAudio, this, "break");
    }
}
