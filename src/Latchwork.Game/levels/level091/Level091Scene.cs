using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The marble run room: a run of wooden slats zigzags down the wall from a marble held by a brass
/// latch to a red button wired to the door, but its middle slat is missing: only its outline is
/// drawn. Let the marble go as it is and it drops into the jar on the floor (touch the jar to put
/// it back behind the latch). The slat is in the low cupboard; fitted into its outline, it carries
/// the marble down to the button, and the button opens the door. Built from the generic
/// listeners, behaviours and items alone.
/// </summary>
public static class Level091Scene
{
    public const string Name = "Level091";
    public const string Marble = "marble", Latch = "latch", Jar = "jar", CupboardDoor = "cupboardDoor", Slat = "slat", Gap = "slatOutline", Button = "runButton";

    public static readonly Vector3 DoorAt = new(1.9f, -1.3f, 2);
    public const float MarbleRadius = 0.18f, SlatThickness = 0.14f;
    /// <summary>The slats, top down, from end to end (the marble's side of each is its top).</summary>
    public static readonly (Vector2 a, Vector2 b) Top = (new(-2.75f, 3.2f), new(0.3f, 2.55f));
    public static readonly (Vector2 a, Vector2 b) Middle = (new(0.95f, 1.85f), new(-2.3f, 1.2f));
    public static readonly (Vector2 a, Vector2 b) Bottom = (new(-2.85f, 0.5f), new(-0.4f, -0.05f));
    public static readonly Vector3 MarbleAt = new(-2.55f, 3.42f, 0.2f);
    public static readonly Vector3 LatchAt = new(-2.25f, 3.42f, 0.3f);
    public static readonly Vector3 ButtonAt = new(-0.2f, 0.15f, 0.3f);
    public static readonly Vector3 JarAt = new(0.48f, -2.55f, 0.4f);
    public static readonly Vector3 CupboardAt = new(-1.75f, -2.15f, 1f);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { DoorPosition = DoorAt });
        var w = room.World.Transform;

        // The run: the slats the marble rolls on, with posts where it must drop to the next one.
        Slatted(w, "slatTop", Top);
        Post(w, "postTop", new Vector2(0.8f, 2.75f), 0.6f);
        Post(w, "postStart", new Vector2(-2.85f, 3.5f), 0.6f);
        var middle = Slatted(w, "slatMiddle", Middle);
        middle.SetActive(false);
        Post(w, "postMiddleRight", new Vector2(1.08f, 2.1f), 0.7f);
        Post(w, "postMiddleLeft", new Vector2(-2.8f, 1.4f), 0.6f);
        Slatted(w, "slatBottom", Bottom);
        Post(w, "postBottom", new Vector2(-2.95f, 0.65f), 0.6f);

        // Where the missing slat goes: its outline takes the slat from the bar.
        var gap = Sprite(w, Gap, "slat_outline", new Vector3((Middle.a + Middle.b) / 2, 0.6f), new Vector2(Vector2.Distance(Middle.a, Middle.b), 0.22f), 1).Owner;
        gap.Transform.LocalEulerAngles = new Vector3(0, 0, AngleOf(Middle));
        gap.Add<BoxCollider2D>(b => { b.Size = new Vector2(Vector2.Distance(Middle.a, Middle.b), 0.5f); b.IsTrigger = true; });
        gap.Layer = 0;

        // The marble behind its latch.
        var marble = Sprite(w, Marble, "marble", MarbleAt, new Vector2(MarbleRadius * 2, MarbleRadius * 2), 4).Owner;
        // Touches go through it, to the jar it lies in or the latch it rests against.
        marble.Layer = SceneObject.IgnoreRaycastLayer;
        marble.Add<CircleCollider2D>(c => c.Radius = MarbleRadius);
        marble.Add<Rigidbody2D>(b => { b.Mass = 0.1f; });
        var backToLatch = marble.Add<TargetTransform>(t => { t.isPosition = true; t.position = MarbleAt; });
        // The latch: a gate the marble rests against, and round it a larger area to touch.
        var latch = Sprite(w, Latch, "run_latch", LatchAt, new Vector2(0.3f, 0.5f), 5).Owner;
        latch.Add<BoxCollider2D>(b => { b.Size = new Vector2(0.55f, 0.7f); b.IsTrigger = true; });
        Sound(latch, "click");
        var gate = new SceneObject("latchGate", latch.Transform);
        gate.Layer = SceneObject.IgnoreRaycastLayer;
        gate.Add<BoxCollider2D>(b => b.Size = new Vector2(0.1f, 0.45f));
        var latchOff = latch.AddComponent<ObjectEvents>();
        var latchClick = latch.AddComponent<ObjectEvents>();
        latch.Add<TouchListener>(l =>
        {
            l.events.Add(latchClick, nameof(ObjectEvents.playSound));
            l.events.Add(latchOff, nameof(ObjectEvents.objectOff));
        });

        // The jar the marble falls into without the middle slat; a touch puts it back behind the latch.
        var jar = Sprite(w, Jar, "marble_jar", JarAt, new Vector2(0.62f, 0.7f), 6).Owner;
        jar.Add<BoxCollider2D>(b => { b.Size = new Vector2(0.62f, 0.7f); b.IsTrigger = true; });
        Sound(jar, "pickup");
        var jarSound = jar.AddComponent<ObjectEvents>();
        var jarTouch = jar.Add<TouchListener>(l =>
        {
            l.events.Add(backToLatch, nameof(TargetTransform.execute));
            l.events.Add(latchOff, nameof(ObjectEvents.objectOn));
            l.events.Add(jarSound, nameof(ObjectEvents.playSound));
        });
        // The jar's glass walls and bottom, so the marble stays in.
        Wall(w, "jarLeft", new Vector2(JarAt.X - 0.28f, JarAt.Y), new Vector2(0.04f, 0.6f));
        Wall(w, "jarRight", new Vector2(JarAt.X + 0.28f, JarAt.Y), new Vector2(0.04f, 0.6f));
        Wall(w, "jarBottom", new Vector2(JarAt.X, JarAt.Y - 0.32f), new Vector2(0.6f, 0.06f));

        // The low cupboard: its door swings open on the slat.
        Sprite(w, "cupboard", "run_cupboard", CupboardAt, new Vector2(1.6f, 1.5f), 0);
        var slat = Item(w, Slat, "run_slat", CupboardAt + new Vector3(-0.05f, 0.22f, -0.3f), new Vector2(1.25f, 0.22f), true, 2);
        var shut = Sprite(w, CupboardDoor, "run_cupboard_door", CupboardAt + new Vector3(0, 0, -0.5f), new Vector2(1.4f, 1.3f), 3).Owner;
        shut.Add<BoxCollider2D>(b => b.Size = new Vector2(1.4f, 1.3f));
        Sound(shut, "swipe");
        var open = Sprite(w, "cupboardOpen", "run_cupboard_open", CupboardAt + new Vector3(-0.85f, 0, -0.5f), new Vector2(0.3f, 1.3f), 3).Owner;
        open.SetActive(false);
        var showOpen = open.AddComponent<ObjectEvents>();
        var doorSound = shut.AddComponent<ObjectEvents>();
        var hideShut = shut.AddComponent<ObjectEvents>();
        shut.Add<TouchListener>(l =>
        {
            l.events.Add(doorSound, nameof(ObjectEvents.playSound));
            l.events.Add(showOpen, nameof(ObjectEvents.objectOn));
            l.events.Add(hideShut, nameof(ObjectEvents.objectOff));
        });

        // Touched without the slat, the outline only knocks: the answer of a wall with nothing in it.
        var knock = new SceneObject("outlineKnock", gap.Transform);
        Sound(knock, "knock");
        var knockSound = knock.AddComponent<ObjectEvents>();
        gap.Add<TouchListener>(l => l.events.Add(knockSound, nameof(ObjectEvents.playSound)));
        var fitted = middle.AddComponent<ObjectEvents>();
        Sound(gap, "drop");
        var gapSound = gap.AddComponent<ObjectEvents>();
        var gapOff = gap.AddComponent<ObjectEvents>();
        gap.Add<InventoryListener>(l =>
        {
            l.requiredItem = slat;
            l.removeAfterUsage = true;
            l.events.Add(gapSound, nameof(ObjectEvents.playSound));
            l.events.Add(fitted, nameof(ObjectEvents.objectOn));
            l.events.Add(gapOff, nameof(ObjectEvents.spriteOff));
            l.events.Add(gapOff, nameof(ObjectEvents.colliderOff));
        });

        // The button at the foot of the run, wired to the door.
        Sprite(w, "wire", "run_wire", new Vector3(0.75f, 0.15f, 1.5f), new Vector2(1.9f, 0.5f), 0);
        var button = Sprite(w, Button, "run_button", ButtonAt, new Vector2(0.3f, 0.5f), 3).Owner;
        button.Add<BoxCollider2D>(b => { b.Size = new Vector2(0.2f, 0.45f); b.IsTrigger = true; });
        var pressed = Sprite(w, "runButtonPressed", "run_button_pressed", ButtonAt + new Vector3(0.06f, 0, 0), new Vector2(0.3f, 0.5f), 3).Owner;
        pressed.SetActive(false);
        var pressedOn = pressed.AddComponent<ObjectEvents>();
        var buttonOff = button.AddComponent<ObjectEvents>();
        // The marble comes to rest against the button's plate.
        Wall(w, "buttonPlate", new Vector2(ButtonAt.X + 0.14f, ButtonAt.Y), new Vector2(0.06f, 0.6f));
        var door = new SceneObject("doorWire", w);
        Sound(door, "door");
        var opens = door.AddComponent<ScriptingHelp>();
        Sound(button, "success");
        var buttonSound = button.AddComponent<ObjectEvents>();
        button.Add<CollisionListener>(l =>
        {
            l.type = CollisionListener.Type.Trigger;
            l.targetObject = marble;
            l.clearAfterExecuting = true;
            l.events.Add(buttonSound, nameof(ObjectEvents.playSound));
            l.events.Add(pressedOn, nameof(ObjectEvents.objectOn));
            l.events.Add(buttonOff, nameof(ObjectEvents.spriteOff));
            l.events.Add(jarTouch, nameof(TouchListener.touchableDisable));
            l.events.Add(opens, nameof(ScriptingHelp.openDoor));
        });
    }

    static float AngleOf((Vector2 a, Vector2 b) s) => MathF.Atan2(s.b.Y - s.a.Y, s.b.X - s.a.X) * MathX.Rad2Deg;

    /// <summary>A slat: its drawing turned along it and an edge the marble rolls on, along its top.</summary>
    static SceneObject Slatted(Transform parent, string name, (Vector2 a, Vector2 b) s)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(0, 0, 0.5f);
        o.Layer = SceneObject.IgnoreRaycastLayer;
        var up = new Vector2(0, SlatThickness / 2);
        o.Add<EdgeCollider2D>(e => e.Points = new[] { s.a + up, s.b + up });
        var look = Sprite(o.Transform, name + "Look", "run_slat", new Vector3((s.a + s.b) / 2, 0), new Vector2(Vector2.Distance(s.a, s.b), SlatThickness * 1.5f), 2);
        look.Owner.Transform.LocalEulerAngles = new Vector3(0, 0, AngleOf(s));
        return o;
    }

    /// <summary>An upright post the marble cannot pass.</summary>
    static void Post(Transform parent, string name, Vector2 at, float height)
    {
        var o = Sprite(parent, name, "run_post", new Vector3(at, 0.5f), new Vector2(0.08f, height), 2).Owner;
        o.Layer = SceneObject.IgnoreRaycastLayer;
        o.Add<BoxCollider2D>(b => b.Size = new Vector2(0.08f, height));
    }

    /// <summary>A wall the marble cannot pass, not drawn (the jar's glass, the button's plate).</summary>
    static void Wall(Transform parent, string name, Vector2 at, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(at, 0.5f);
        o.Layer = SceneObject.IgnoreRaycastLayer;
        o.Add<BoxCollider2D>(b => b.Size = size);
    }

    /// <summary>The cupboard, the slat into the bar and onto its outline, then the latch.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap(CupboardDoor).Wait(0.4f);
        input.Tap(Slat).Wait(1f);
        input.Drag("Slot1", Gap, frames: 40).Wait(0.5f);
        input.Tap(Latch).Wait(0.2f);
        var rt = input.Host.Runtime;
        var end = Time.RealTime + 15f;
        while (rt.Find("runButtonPressed") == null)
        {
            if (Time.RealTime > end) throw new InvalidOperationException($"{Name}: the marble never reached the button");
            input.Frame();
        }
    }
}
