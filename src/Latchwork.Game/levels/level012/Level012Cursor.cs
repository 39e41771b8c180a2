using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The board's pointer: dragged over the board and let go, it spells with the letter under its
/// window ("collider" child); one drop, one letter. The letters of <see cref="sprPass"/> in order
/// each chime and stand on the next tile of the easel's ledge; a wrong letter or the board's edge
/// sounds an error, the tiles shake and empty, and the word starts again. The whole word makes
/// the tiles light up and the pointer glow, and the ghost, pleased, goes. Needs a box collider, a
/// drag listener and a disabled animation player on its object.
/// </summary>
public sealed class Level012Cursor : Component
{
    public const float ReturnSeconds = 0.2f;
    public const string EmptyTile = "spirit_tile", TilePrefix = "spirit_tile_";
    public static readonly Color SpelledTint = new(1f, 0.93f, 0.55f);

    public AudioSource? error;
    public AudioSource? magicAudio;
    public string sprPass = "pass";
    public string currentPass = "";
    /// <summary>The ledge's tiles, one per letter of the word, left to right.</summary>
    public SpriteRenderer[] tiles = Array.Empty<SpriteRenderer>();

    Vector3 startPos;
    Level012Controller? controller;
    Level012Collider? letterCollider;

    public bool IsSpelled => currentPass.Length > 0 && currentPass == sprPass;

    protected override void Start()
    {
        startPos = Transform.LocalPosition;
        controller = FindObjectOfType<Level012Controller>();
        if (controller == null) Log.Error($"Level012Cursor: no Level012Controller in the scene for '{Owner.Path}'");
        letterCollider = Transform.Find("collider")?.Owner.GetComponent<Level012Collider>();
        if (letterCollider == null) Log.Error($"Level012Cursor: '{Owner.Path}' has no child \"collider\" with Level012Collider");
        if (tiles.Length != sprPass.Length) Log.Error($"Level012Cursor: {tiles.Length} tiles for a word of {sprPass.Length} letters on '{Owner.Path}'");
    }

    void OnTouchDown()
    {
        if (controller != null) Sfx.Play(controller.clickAudio, this, "click");
    }

    void OnTouchUp()
    {
        var c = letterCollider;
        if (c != null && c.isCollisedTrue && c.collisedObj != null)
        {
            currentPass += c.collisedObj.Name;
            if (sprPass.StartsWith(currentPass, StringComparison.Ordinal))
            {
                ShowTile(currentPass.Length - 1, c.collisedObj.Name);
                if (currentPass == sprPass) Spelled();
                Sfx.Play(magicAudio, this, "magic");
            }
            else Wrong();
        }
        else if (c != null && c.isCollisedWithBorder) Wrong();
        TweenPosition.Begin(Owner, ReturnSeconds, startPos);
    }

    void ShowTile(int i, string letter)
    {
        if (i < tiles.Length) tiles[i].Sprite = TilePrefix + letter;
    }

    void Wrong()
    {
        Sfx.Play(error, this, "error");
        currentPass = "";
        for (int i = 0; i < tiles.Length; i++)
        {
            tiles[i].Sprite = EmptyTile;
            Wobble.Play(tiles[i].Owner);
        }
    }

    void Spelled()
    {
        SetBox(false);
        SetAnimation(true);
        for (int i = 0; i < tiles.Length; i++)
        {
            tiles[i].Color = SpelledTint;
            tiles[i].Transform.Find(Level012Collider.GlowName)?.Owner.SetActive(true);
        }
        controller?.wordSpelled();
    }

    /// <summary>The ghost has gone: the pointer stops glowing and stays at rest.</summary>
    public void settle() => SetAnimation(false);

    void SetBox(bool on)
    {
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = on;
    }

    void SetAnimation(bool on)
    {
        var anim = GetComponent<AnimationPlayer>();
        if (anim != null) anim.Enabled = on;
        else Log.Error($"Level012Cursor: '{Owner.Path}' has no animation");
        if (!on) Transform.LocalScale = Vector3.One;
    }
}
