using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The iron-door room: the way out stands on the left behind a sliding iron door held by two bolt
/// latches. On the right an axe is chopped into the wire that feeds the door's motor panel, a roll
/// of tape lies on the floor. Pull the axe out, tape the bare wire, draw both bolts, press the upper
/// button: the iron door slides away and the door opens.
/// </summary>
public static class Level072Scene
{
    public const string Name = "Level072";
    public static readonly Vector3 DoorAt = DoorBuilder.RoomPosition with { X = -1.1f };
    public static readonly Vector2 BigDoorSize = new(2.0f, 3.7f);
    public static readonly Vector3 AxeAt = new(1.75f, 1.45f, -0.2f);
    public static readonly Vector3 WireGapAt = new(1.75f, 1.2f, 0.5f);
    public static readonly Vector3 PanelAt = new(1.75f, -0.8f, 0.6f);
    public static readonly Vector3 TapeAt = new(0.7f, -3.45f, 0.2f);
    /// <summary>A bolt's closed place on its bracket; open is local x 0.</summary>
    public const float BoltClosedX = 0.42f;
    static readonly Vector2 AxeSize = new(1.0f, 1.3f), WireGapSize = new(0.4f, 0.55f), ButtonSize = new(0.6f, 0.6f), BoltSize = new(0.6f, 0.3f);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { DoorPosition = DoorAt });
        var w = room.World.Transform;

        var ctrl = Controller<Level072Controller>(room);
        ctrl.clickAudio = AudioChild(ctrl.Owner, "clickAudio", "click");
        ctrl.breakAudio = AudioChild(ctrl.Owner, "breakAudio", "break");
        ctrl.socketAudio = AudioChild(ctrl.Owner, "socketAudio", "error");

        // The wire from the socket under the ceiling down to the button panel; its bare stretch
        // sits under the axe, whose collider keeps the tape off it while the axe is in.
        Sprite(w, "socket", "wall_socket", new Vector3(WireGapAt.X, 2.7f, 0.9f), new Vector2(0.5f, 0.4f), 0);
        Sprite(w, "wire", "wire_cable", new Vector3(WireGapAt.X, 0.95f, 1f), new Vector2(0.12f, 3.4f), 0);
        var provod = Sprite(w, "provod", "wire_bare", WireGapAt, WireGapSize, 1).Owner;
        provod.Add<BoxCollider2D>(b => b.Size = WireGapSize);
        var tapeOn = Sprite(w, "matokIzolenti", "wire_taped", WireGapAt with { Z = 0.4f }, WireGapSize, 2).Owner;
        tapeOn.SetActive(false);
        var sparks = Sprite(w, "sparks", "sparks_burst", WireGapAt with { Z = 0.1f }, new Vector2(0.9f, 0.9f), 6).Owner;
        sparks.SetActive(false);

        var ax = Sprite(w, "ax", "axe", AxeAt, AxeSize, 4).Owner;
        ax.Add<BoxCollider2D>(b => b.Size = AxeSize);
        ax.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level072Controller.clickToAx));

        // The motor panel: the upper button slides the iron door open, the lower one shut.
        Sprite(w, "panel", "button_panel", PanelAt, new Vector2(0.9f, 1.7f), 0);
        ctrl.powerLight = Sprite(w, "powerLight", "panel_light_red", PanelAt + new Vector3(0, 1.58f - 0.85f, -0.1f), new Vector2(0.3f, 0.3f), 1);
        ctrl.buttonTop = Button(w, "buttonTop", "door_button_open", PanelAt + new Vector3(0, 0.38f, -0.2f), ctrl, nameof(Level072Controller.clickButtonTop));
        ctrl.buttonDown = Button(w, "buttonDown", "door_button_close", PanelAt + new Vector3(0, -0.38f, -0.2f), ctrl, nameof(Level072Controller.clickButtonDown));

        var tape = Item(w, "tape", "tape_roll", TapeAt, new Vector2(0.6f, 0.45f), takeable: true, order: 2);
        provod.Add<InventoryListener>(l => { l.requiredItem = tape; l.removeAfterUsage = true; })
            .events.Add(ctrl, nameof(Level072Controller.izolentaToProvod));

        // The iron door in front of the way out, the keepers its bolts shoot into on the frame.
        var bigDoor = Sprite(w, "bigDoor", "iron_door", new Vector3(DoorAt.X, -1.2f, 0), BigDoorSize, 3).Owner;
        Sound(bigDoor, "machine");
        float edge = DoorAt.X + BigDoorSize.X / 2;
        Sprite(w, "keeper1", "latch_keeper", new Vector3(edge + 0.2f, -0.2f, 0.5f), new Vector2(0.35f, 0.5f), 0);
        Sprite(w, "keeper2", "latch_keeper", new Vector3(edge + 0.2f, -2.2f, 0.5f), new Vector2(0.35f, 0.5f), 0);
        ctrl.lock1 = Latch(bigDoor.Transform, "lock1", 1.0f);
        ctrl.lock2 = Latch(bigDoor.Transform, "lock2", -1.0f);
        ctrl.bigDoor = bigDoor;

        ctrl.ax = ax;
        ctrl.sparks = sparks;
        ctrl.matokIzolenti = tapeOn;
    }

    static SceneObject Button(Transform w, string name, string sprite, Vector3 at, Level072Controller ctrl, string press)
    {
        var b = Sprite(w, name, sprite, at, ButtonSize, 2).Owner;
        b.Add<BoxCollider2D>(c => c.Size = ButtonSize);
        b.Add<TouchListener>(t => t.trigger = TouchMethod.OnTouchDown).events.Add(ctrl, press);
        b.Add<TouchListener>(t => t.trigger = TouchMethod.OnTouchUp).events.Add(ctrl, nameof(Level072Controller.buttonsTouchUp));
        return b;
    }

    /// <summary>A bolt latch on the iron door's right edge, its bracket at local height <paramref name="y"/>.</summary>
    static SceneObject Latch(Transform door, string name, float y)
    {
        var bracket = new SceneObject(name + "Bracket", door);
        bracket.Transform.LocalPosition = new Vector3(BigDoorSize.X / 2 - 0.32f, y, -0.1f);
        new SceneObject("plate", bracket.Transform).Add<SpriteRenderer>(s => { s.Sprite = "latch_plate"; s.Size = new Vector2(0.6f, 0.45f); s.SortingOrder = 4; });
        var shut = Mark(bracket.Transform, "point1", "latch_mark_shut");
        var open = Mark(bracket.Transform, "point2", "latch_mark_open");
        open.SetActive(false);
        var bolt = new SceneObject(name, bracket.Transform);
        bolt.Transform.LocalPosition = new Vector3(BoltClosedX, 0, -0.05f);
        bolt.Add<SpriteRenderer>(s => { s.Sprite = "latch_bolt"; s.Size = BoltSize; s.SortingOrder = 5; });
        bolt.Add<BoxCollider2D>(b => b.Size = BoltSize + new Vector2(0.1f, 0.2f));
        Sound(bolt, "click");
        bolt.Add<CatchLevel074>(c => { c.point1 = shut; c.point2 = open; });
        return bolt;
    }

    static SceneObject Mark(Transform bracket, string name, string sprite)
    {
        var m = new SceneObject(name, bracket);
        m.Transform.LocalPosition = new Vector3(-0.12f, 0.34f, -0.02f);
        m.Add<SpriteRenderer>(s => { s.Sprite = sprite; s.Size = new Vector2(0.2f, 0.2f); s.SortingOrder = 5; });
        return m;
    }

    /// <summary>Axe out, tape on the bare wire, both bolts back, the upper button.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("ax").Wait(0.8f);
        input.Tap("tape").Wait(0.8f);
        input.Drag("Slot1", "provod", frames: 30).Wait(0.3f);
        input.Tap("lock1").Wait(0.3f);
        input.Tap("lock2").Wait(0.6f);
        input.Tap("buttonTop");
    }
}
