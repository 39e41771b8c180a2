using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// Builds the door "Exit" that every room has: the door leaf that swings open on the trigger
/// "open", the light of the way out behind it, the arrow, the way-out button, the opening sound
/// and the label tagged "doorNumber". The way-out parts start hidden; only opening shows them.
/// The door draws below sorting order 0, so whatever a level puts on it (a lock, a keypad that
/// zooms to order 1) shows above it. Behind everything lies the closed door's knock area
/// ("doorKnock"), so a click on the door that nothing else takes is still heard.
/// </summary>
public static class DoorBuilder
{
    // The door art is 1.2 x 2.3; the room shows it at one and a half times that.
    public const float Width = 1.8f, Height = 3.45f;
    /// <summary>Where a room's door stands: on the floor line, in the middle, behind what a level puts in front.</summary>
    public static readonly Vector3 RoomPosition = new(0, -1.3f, 2);

    /// <param name="isTouchToOpen">Whether touches and dropped items reach the door. Off by default,
    /// so a plain tap on the door never skips a level.</param>
    /// <param name="requiredObjectToOpen">Name of the item that opens the door; empty: a touch does.</param>
    public static Exit Build(Transform parent, bool isTouchToOpen = false, string requiredObjectToOpen = "")
    {
        var root = new SceneObject("Exit", parent);
        root.Transform.LocalPosition = RoomPosition;
        root.Add<BoxCollider2D>(c => c.Size = new Vector2(Width, Height));
        var sound = root.Add<AudioSource>(a => a.Clip = SoundBank.Get("door"));

        var background = new SceneObject("exitBackground", root.Transform);
        background.Add<SpriteRenderer>(s => { s.Sprite = "door_open"; s.Size = new Vector2(Width, Height); s.SortingOrder = -3; });
        background.SetActive(false);

        // The leaf hangs on its hinge at the left edge, so scaling the hinge swings it open.
        var door = new SceneObject("door", root.Transform);
        door.Transform.LocalPosition = new Vector3(-Width / 2, 0, 0);
        door.Add<Animator>(a => a.AddState("closed").AddState("open", SwingClip()).AddTransition("closed", "open", "open"));
        var leaf = new SceneObject("doorLeaf", door.Transform);
        leaf.Transform.LocalPosition = new Vector3(Width / 2, 0, 0);
        leaf.Add<SpriteRenderer>(s => { s.Sprite = "door_closed"; s.Size = new Vector2(Width, Height); s.SortingOrder = -2; });
        // The bar fills this label with the level number when the scene starts.
        var number = InventoryBar.BuildDoorNumber(leaf.Transform, new Vector3(0, Height * 0.3f, -0.01f)).GetComponent<TextDisplay>()!;
        number.FontSize = 0.28f;
        number.Color = Palette.BrassLight;
        number.SortingOrder = -1;

        var arrow = new SceneObject("arrow", root.Transform);
        arrow.Transform.LocalPosition = new Vector3(0, -Height * 0.1f, -0.05f);
        arrow.Add<SpriteRenderer>(s => { s.Sprite = "arrow"; s.Size = new Vector2(0.84f, 0.6f); s.SortingOrder = 0; });
        // A gentle nudge towards the way out, running only while the arrow shows.
        var arrowAt = arrow.Transform.LocalPosition;
        arrow.Add<TweenPosition>(t =>
        {
            t.From = arrowAt; t.To = arrowAt + new Vector3(0.12f, 0, 0);
            t.Duration = 0.6f; t.Style = TweenStyle.PingPong; t.Easing = Easing.EaseInOut;
        });
        arrow.SetActive(false);

        // Far behind all that a room puts anywhere, so it only hears the touches on the closed door
        // that nothing of the room takes; touch-only, so it stops no ball and meets no piece that
        // crosses the door.
        var knockArea = new SceneObject("doorKnock", root.Transform);
        knockArea.Transform.LocalPosition = new Vector3(0, 0, KnockDepth);
        knockArea.Add<BoxCollider2D>(c => { c.Size = new Vector2(Width, Height); c.IsTrigger = true; c.TouchOnly = true; });
        var knockSound = knockArea.Add<AudioSource>(a => a.Clip = SoundBank.Get("knock"));

        var exit = root.Add<Exit>(e =>
        {
            e.isTouchToOpen = isTouchToOpen;
            e.requiredObjectToOpen = requiredObjectToOpen ?? "";
            e.door = door;
            e.arrow = arrow;
            e.exitBackground = background;
            e.soundOpen = sound;
            e.soundKnock = knockSound;
            e.knockArea = knockArea;
        });
        knockArea.Add<DoorKnock>(k => k.exit = exit);

        // In front of the door, so once it shows it takes the taps over the doorway.
        var button = new SceneObject("exitButton", root.Transform);
        button.Transform.LocalPosition = new Vector3(0, 0, -0.1f);
        button.Add<BoxCollider2D>(c => c.Size = new Vector2(Width * 0.9f, Height * 0.95f));
        button.Add<ExitButton>(b => b.exit = exit);
        button.SetActive(false);
        exit.exitButton = button;
        return exit;
    }

    /// <summary>The leaf swings towards the room on its hinge and fades into the open doorway's own picture.</summary>
    static AnimationClip SwingClip() => new AnimationClip("open")
        .SetCurve("", AnimatedProperty.ScaleX, AnimationCurve.EaseInOut(0, 1, SwingSeconds, OpenScaleX))
        .SetCurve("doorLeaf", AnimatedProperty.ColorA, AnimationCurve.Smooth(0, 1, SwingSeconds * 0.7f, 1, SwingSeconds, 0))
        .SetCurve("doorLeaf/doorNumber", AnimatedProperty.ColorA, AnimationCurve.Smooth(0, 1, SwingSeconds * 0.5f, 0));

    public const float SwingSeconds = 0.8f;
    /// <summary>How far behind the door its knock area lies: behind everything a room holds.</summary>
    public const float KnockDepth = 100f;
    /// <summary>How much of its width the leaf shows, seen edge-on at the hinge, once open.</summary>
    public const float OpenScaleX = 0.22f;
}
