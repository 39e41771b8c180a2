using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The dark room: a candle and matches on a shelf, an empty chandelier, a wall switch, four loose
/// bulbs about the room with a rack for them, an ultraviolet bulb, a flashlight on the floor and a
/// code lock beside the door. Candle lit and lamp on, the bulbs go onto the rack; then the
/// ultraviolet bulb fits the chandelier, and with the lamp off its light shows the code on the wall.
/// </summary>
public static class Level029Scene
{
    public const string Name = "Level029";
    public const string Code = "5273";
    public static readonly Vector3 DoorAt = DoorBuilder.RoomPosition with { X = 1.6f };
    public static readonly Vector3 KeypadAt = new(-0.15f, -1.95f, 0);
    /// <summary>The bulbs' parent: its scale spreads their close-set places along the rack.</summary>
    public const float RackScale = 7f;
    public static readonly Vector3 RackOrigin = new(12.7f, -5.1f, 0);
    public static readonly Vector2 BulbSize = new(0.32f, 0.48f);
    /// <summary>Where the loose bulbs lie about the room, in world units.</summary>
    public static readonly Vector2[] BulbsAt = { new(2.6f, 2.9f), new(-2.55f, 3.3f), new(2.65f, 1.3f), new(-1.55f, -2.55f) };
    public static readonly Vector3 ChandelierAt = new(-0.5f, 3.4f, 0.5f);
    /// <summary>The hidden code on the wall: high on the right, clear of the chandelier and of the keypad zoomed in.</summary>
    public static readonly Vector3 LabelAt = new(1.35f, 2.5f, 0.2f);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    static Vector3 ToRack(Vector2 world, float z) => new((world.X - RackOrigin.X) / RackScale, (world.Y - RackOrigin.Y) / RackScale, z);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { DoorPosition = DoorAt });
        var w = room.World.Transform;

        var ctrlObj = new SceneObject("Controller", w);
        var ctrl = ctrlObj.AddComponent<Level029Controller>();
        ctrl.sprLampFull = "bulb_full";
        KeypadBuilder.Build(w, Code, KeypadAt);

        // The shelf with the candle, the matches and the ultraviolet bulb.
        Sprite(w, "shelf", "shelf", new Vector3(-1.9f, 1.2f, 1), new Vector2(2.2f, 0.45f), 0);
        var candle = Sprite(w, "svechka", "candle_unlit", new Vector3(-2.55f, 1.82f, 0.4f), new Vector2(0.45f, 0.95f), 2).Owner;
        candle.Add<BoxCollider2D>(b => b.Size = new Vector2(0.6f, 1.0f));
        var fire = Sprite(candle.Transform, "fire", "fire", new Vector3(0, 0.28f, -0.01f), new Vector2(0.22f, 0.3f), 3).Owner;
        fire.SetActive(false);
        Sound(fire, "fire");
        var matches = Item(w, "matches", "matches", new Vector3(-1.85f, 1.55f, 0.4f), new Vector2(0.64f, 0.4f), takeable: true, order: 2);
        var uv = Item(w, "ultrafioletBulb", "bulb_uv", new Vector3(-1.15f, 1.7f, 0.4f), new Vector2(0.36f, 0.54f), takeable: true, order: 2);
        candle.Add<InventoryListener>(l =>
        {
            l.requiredItem = matches;
            l.removeAfterUsage = true;
            l.events.Add(ctrl, nameof(Level029Controller.matchesToSvechka));
            l.events.Add(fire.GetComponent<AudioSource>()!, nameof(AudioSource.Play));
        });
        ctrl.svechka = candle;
        ctrl.fire = fire;

        // The chandelier takes the ultraviolet bulb; its lamp light and the violet glow hang under it.
        var chandelier = Sprite(w, "lustra", "chandelier", ChandelierAt, new Vector2(1.6f, 1.2f), 2).Owner;
        chandelier.Add<BoxCollider2D>(b => b.Size = new Vector2(1.6f, 1.2f));
        chandelier.Add<InventoryListener>(l =>
        {
            l.requiredItem = uv;
            l.events.Add(ctrl, nameof(Level029Controller.ultrafioletToLustra));
        });
        var uvInPlace = Sprite(chandelier.Transform, "ultrafiolet", "bulb_uv", new Vector3(0, -0.36f, -0.01f), new Vector2(0.24f, 0.36f), 3).Owner;
        uvInPlace.SetActive(false);
        ctrl.ultrafiolet = uvInPlace;

        var lampLight = Sprite(w, "light", "soft_glow", new Vector3(-0.5f, 1.6f, 0.2f), new Vector2(6.5f, 6.5f), 21).Owner;
        lampLight.GetComponent<SpriteRenderer>()!.Color = Palette.BrassLight.WithAlpha(0.45f);
        lampLight.SetActive(false);
        ctrl.light = lampLight;
        var magic = Sprite(w, "magic", "soft_glow", new Vector3(0.2f, 1.9f, 0.2f), new Vector2(6.5f, 5.5f), 21).Owner;
        magic.GetComponent<SpriteRenderer>()!.Color = new Color(0.62f, 0.3f, 1f, 0.55f);
        magic.SetActive(false);
        ctrl.magic = magic;
        var label = new SceneObject("label", w);
        label.Transform.LocalPosition = LabelAt;
        label.Add<TextDisplay>(t => { t.Text = Code; t.FontSize = 0.7f; t.Color = new Color(0.85f, 0.7f, 1f, 1f); t.SortingOrder = 23; });
        label.SetActive(false);
        ctrl.label = label;

        var sw = Sprite(w, "vikluchatel", "wall_switch", new Vector3(2.72f, -0.45f, 0.4f), new Vector2(0.42f, 0.6f), 2).Owner;
        sw.Add<BoxCollider2D>(b => b.Size = new Vector2(0.55f, 0.75f));
        Sound(sw, "tick");
        sw.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level029Controller.clickToVikluchatel)));
        ctrl.vikluchatel = sw;

        // The rack and its four marked places; the bulbs' parent is scaled so the places fall on it.
        var rack = new SceneObject("lamps", w);
        rack.Transform.LocalPosition = RackOrigin;
        rack.Transform.LocalScale = new Vector3(RackScale, RackScale, 1);
        Sprite(w, "table", "bulb_rack", new Vector3(-1.85f, -1.45f, 0.8f), new Vector2(2.3f, 0.75f), 0).Owner.Transform.LocalEulerAngles = new Vector3(0, 0, 20);
        var local = new Vector2(BulbSize.X / RackScale, BulbSize.Y / RackScale);
        foreach (var p in Level029Controller.Places)
        {
            var mark = Sprite(rack.Transform, "place", "bulb_place", p with { Z = 0.1f }, local, 1).Owner;
            mark.Transform.LocalEulerAngles = new Vector3(0, 0, 63);
        }
        var bulbs = new SceneObject[BulbsAt.Length];
        for (int i = 0; i < bulbs.Length; i++)
        {
            var b = Sprite(rack.Transform, "bulb" + (i + 1), "bulb", ToRack(BulbsAt[i], -0.3f), local, 4).Owner;
            b.Add<BoxCollider2D>(c => c.Size = local * 1.5f);
            Sound(b, "drop");
            b.Add<Level029Lampochka>(l => l.controller = ctrl);
            bulbs[i] = b;
        }
        ctrl.arrLamps = bulbs;

        var torch = Sprite(w, "flashlight", "flashlight", new Vector3(-0.9f, -3.45f, 0.3f), new Vector2(0.96f, 0.4f), 2).Owner;
        Draggable(torch, new Vector2(1.0f, 0.5f));
        Sound(torch, "click");
        // Its beam out of the lens, over the dark: a flicker that dies.
        var beam = Sprite(torch.Transform, "beam", "soft_glow", new Vector3(0.75f, 0.05f, -0.05f), new Vector2(1.1f, 0.8f), 22);
        beam.Color = Palette.BrassLight.WithAlpha(0);
        var flicker = new AnimationClip("flicker").SetCurve("", AnimatedProperty.ColorA, AnimationCurve.Linear(0, 0, 0.04f, 0.75f)
            .AddKey(0.1f, 0.15f, KeyShape.Linear).AddKey(0.16f, 0.6f, KeyShape.Linear).AddKey(0.24f, 0.1f, KeyShape.Linear)
            .AddKey(0.3f, 0.4f, KeyShape.Linear).AddKey(0.45f, 0f, KeyShape.Linear));
        var player = beam.Owner.Add<AnimationPlayer>(p => { p.Clip = flicker; p.PlayAutomatically = false; });
        var onOff = AudioChild(torch, "switchAudio", "tick");
        torch.Add<Level029Fleshlight>(f => { f.beam = player; f.switchAudio = onOff; });

        // The dark over the room, then the candle's gloom once it burns.
        ctrl.pointCenter = Sprite(w, "pointCenter", "square", new Vector3(0, 0, -0.2f), new Vector2(6.2f, 10.4f), 20).Owner;
        ctrl.pointCenter.GetComponent<SpriteRenderer>()!.Color = Palette.Ink.WithAlpha(0.9f);
        var gloom = Sprite(w, "pointMain", "candle_gloom", new Vector3(-1.2f, 1.0f, -0.2f), new Vector2(10, 12), 20);
        gloom.Enabled = false;
        ctrl.pointMain = gloom.Owner;
    }

    /// <summary>Light the candle, lamp on, the bulbs onto the rack, the violet bulb up, lamp off, type the code.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("matches").Wait(0.8f);
        input.Drag("Slot1", "svechka", frames: 40);
        input.Wait(0.5f);
        input.Tap("vikluchatel").Wait(0.3f);
        for (int i = 1; i <= BulbsAt.Length; i++) input.Tap("bulb" + i).Wait(0.4f);
        input.Tap("ultrafioletBulb").Wait(0.8f);
        input.Drag("Slot1", "lustra", frames: 40);
        input.Wait(0.5f);
        input.Tap("vikluchatel").Wait(0.5f);
        input.Tap("digitalLock_collider").Wait(0.8f);
        foreach (var digit in Code) input.Tap(digit.ToString()).Wait(0.4f);
    }
}
