using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The gardener's room: an empty clay pot on the floor, a writing desk with a big nut and a
/// watering can on it and a sack of soil in front of it, and on the wall a poster of how a tree
/// grows. The desk's drawer holds a knife and a bottle of red water. Two strokes of the knife
/// split the nut; planted in the pot and covered with soil, it takes the can's water and grass
/// comes up. The red water fills the emptied can; poured too, it grows the tree, and the door opens.
/// </summary>
public static class Level045Scene
{
    public const string Name = "Level045";
    public static readonly Vector3 PotAt = new(-1.9f, -2.75f, 1.0f);
    public static readonly Vector2 PotSize = new(1.1f, 1.0f);
    public static readonly Vector3 BagAt = new(1.95f, -3.3f, 0.8f);
    public static readonly Vector2 BagSize = new(0.9f, 1.1f);
    public static readonly Vector3 DeskAt = new(1.95f, -2.25f, 1.4f);
    public static readonly Vector2 DeskSize = new(1.8f, 1.5f);
    public static readonly Vector3 SeedAt = new(1.45f, -1.33f, 1.0f);
    public static readonly Vector3 CanAt = new(2.3f, -1.15f, 0.9f);
    public static readonly Vector2 CanSize = new(1.1f, 0.8f);
    /// <summary>The spout's tip, in the can's own frame.</summary>
    public static readonly Vector3 SpoutAt = new(-0.55f, 0.22f, -0.01f);
    public const float PourTilt = 30f;
    /// <summary>Where the can stands to pour: tipped, its spout over the pot's mouth.</summary>
    public static readonly Vector3 PourAt = new(-1.33f, -1.21f, 0.9f);
    /// <summary>Where a tap closes a close-up: on it, clear of what lies in it.</summary>
    public static readonly Vector2 CloseUpMargin = new(0, -2.6f);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene);
        var w = room.World.Transform;

        var ctrl = Controller<Level045Controller>(room, name: "Items");
        ctrl.clickAudio = AudioChild(ctrl.Owner, "tapAudio", "click");
        ctrl.magicAudio = AudioChild(ctrl.Owner, "magicAudio", "magic");
        ctrl.magicPing = AudioChild(ctrl.Owner, "magicPing", "success");
        ctrl.errorAudio = AudioChild(ctrl.Owner, "errorAudio", "error");

        // The poster, small on the wall and big on a tap.
        var poster = Sprite(w, "poster", "grow_poster", new Vector3(-1.9f, 2.2f, 1.5f), new Vector2(1.3f, 1.58f), 0).Owner;
        poster.Add<BoxCollider2D>(b => b.Size = new Vector2(1.3f, 1.58f));
        poster.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level045Controller.showHidePoster));
        var posterBig = CloseUp(w, "posterBig", ctrl, nameof(Level045Controller.showHidePoster));
        Sprite(posterBig.Transform, "posterPicture", "grow_poster", new Vector3(0, 0.6f, -0.05f), new Vector2(4.6f, 5.6f), 21);
        ctrl.posterBig = posterBig;
        // Its cross and Escape put it back as a tap does.
        Latchwork.Game.CloseUp.Attach(posterBig, new Vector2(4.6f, 5.6f), ctrl, nameof(Level045Controller.showHidePoster), dim: false, center: new Vector2(0, 0.6f));

        // The pot and what grows in it: the tree stands behind the pot, the soil and grass over its mouth.
        var pot = Sprite(w, "Flower01", "clay_pot", PotAt, PotSize, 3).Owner;
        pot.Add<BoxCollider2D>(b => b.Size = new Vector2(1.0f, 0.95f));
        ctrl.flower01 = pot;
        var planted = Sprite(w, "seedInPot", "seed_planted", PotAt + new Vector3(0, 0.42f, -0.02f), new Vector2(0.3f, 0.18f), 4).Owner;
        planted.SetActive(false);
        ctrl.seedInPot = planted;
        var soilInPot = Sprite(w, "flower02", "pot_soil", PotAt + new Vector3(0, 0.41f, -0.03f), new Vector2(0.86f, 0.16f), 5);
        soilInPot.Color = Color.Clear;
        var grass = Sprite(w, "flower03", "grass_tuft", PotAt + new Vector3(0, 0.66f, -0.04f), new Vector2(0.9f, 0.5f), 6);
        grass.Color = Color.Clear;
        ctrl.flower03 = grass.Owner;
        var tree = Sprite(w, "flower04", "young_tree", PotAt + new Vector3(0, 0.45f + 1.45f, 0.05f), new Vector2(2.2f, 2.9f), 2);
        tree.Color = Color.Clear;
        Sound(tree.Owner, "swipe");
        ctrl.flower04 = tree.Owner;

        // The sack of soil, stood in front of the desk.
        var bag = Sprite(w, "soilBag", "soil_bag", BagAt, BagSize, Level045SoilBag.RestOrder).Owner;
        bag.Add<PolygonCollider2D>(c => c.Points = new[]
        {
            new Vector2(-0.4f, -0.52f), new Vector2(0.4f, -0.52f), new Vector2(0.44f, 0.32f),
            new Vector2(0.22f, 0.54f), new Vector2(-0.22f, 0.54f), new Vector2(-0.44f, 0.32f),
        });
        bag.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        bag.AddComponent<DragListener>();
        Sound(bag, "moving");
        bag.Add<Level045SoilBag>(s => { s.flower01 = pot; s.flower02 = soilInPot.Owner; s.emptySprite = "soil_bag_empty"; });

        // The desk: a tap on it pulls the drawer out in a close-up.
        var desk = Sprite(w, "desk", "writing_desk", DeskAt, DeskSize, 0).Owner;
        desk.Add<BoxCollider2D>(b => b.Size = DeskSize);
        desk.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level045Controller.showHideDesk));
        var deskBig = CloseUp(w, "deskBig", ctrl, nameof(Level045Controller.showHideDesk));
        Sprite(deskBig.Transform, "drawer", "drawer_inside", new Vector3(0, 0.6f, -0.05f), new Vector2(4.6f, 3.0f), 21);
        var knife = Item(deskBig.Transform, "knife", "knife", new Vector3(-0.85f, 0.75f, -0.1f), new Vector2(1.8f, 0.47f), takeable: true, order: 22);
        var redWater = Item(deskBig.Transform, "redWater", "red_water", new Vector3(1.25f, 0.65f, -0.1f), new Vector2(0.62f, 1.08f), takeable: true, order: 22);
        ctrl.deskBig = deskBig;
        Latchwork.Game.CloseUp.Attach(deskBig, new Vector2(4.6f, 3.0f), ctrl, nameof(Level045Controller.showHideDesk), dim: false, center: new Vector2(0, 0.6f));

        // The nut on the desk: it comes away only once it is split.
        var seed = Item(w, "seed1", "seed_whole", SeedAt, new Vector2(0.6f, 0.45f), takeable: false, order: 2);
        seed.Owner.Add<InventoryListener>(l => l.requiredItem = knife)
            .events.Add(ctrl, nameof(Level045Controller.knifeToSeed));
        seed.Owner.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level045Controller.tapToSeed));
        ctrl.seed1 = seed.Owner;
        ctrl.sprSeed2 = "seed_cut1";
        ctrl.sprSeed3 = "seed_cut2";
        pot.Add<InventoryListener>(l => { l.requiredItem = seed; l.removeAfterUsage = true; })
            .events.Add(ctrl, nameof(Level045Controller.seedToFlower));

        // The watering can on the desk: it tips over the pot; the stream and a glint are its children.
        var can = Sprite(w, "waterCan", "watering_can", CanAt, CanSize, Level045WaterCan.RestOrder).Owner;
        can.Add<BoxCollider2D>(b => b.Size = new Vector2(1.0f, 0.7f));
        can.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
        can.AddComponent<DragListener>();
        var stream = Sprite(can.Transform, "WaterEffect", "water_stream", SpoutAt, new Vector2(0.2f, 0.95f), Level045WaterCan.RestOrder + 1);
        stream.Pivot = new Vector2(0.5f, 1f);
        stream.Color = Color.Clear;
        var glint = Sprite(can.Transform, "Effect", "pour_glint", new Vector3(0, 0.1f, -0.02f), new Vector2(0.8f, 0.8f), Level045WaterCan.RestOrder + 1).Owner;
        glint.SetActive(false);
        can.Add<Animator>(a =>
        {
            a.AddState("idle").AddState("pour", PourClip()).AddTransition("idle", "pour", Level045WaterCan.PourTrigger).AddTransition("pour", "idle", null);
            a.Enabled = false;
        });
        // Red water goes in only once the can has been emptied (the grass has come up).
        can.Add<InventoryListener>(l => { l.requiredItem = redWater; l.removeAfterUsage = true; l.isTouch = false; })
            .events.Add(ctrl, nameof(Level045Controller.redWaterToCan));
        can.Add<Level045WaterCan>(c => { c.soil = bag; c.pourAt = PourAt; c.waterAudio = AudioChild(can, "waterAudio", "water"); });
        ctrl.waterCan = can;
        ctrl.sprRedWater = "water_stream_red";
    }

    /// <summary>A close-up over the whole room: a tap anywhere on it that is not a thing in it puts it away.</summary>
    static SceneObject CloseUp(Transform w, string name, Level045Controller ctrl, string toggle)
    {
        var v = new SceneObject(name, w);
        v.Transform.LocalPosition = new Vector3(0, 0, -1f);
        Sprite(v.Transform, "shade", "square", new Vector3(0, 0.3f, 0), new Vector2(6, 8.6f), 20).Color = Palette.Ink.WithAlpha(0.55f);
        v.Add<BoxCollider2D>(b => { b.Size = new Vector2(6, 8.6f); b.Offset = new Vector2(0, 0.3f); });
        v.AddComponent<TouchListener>().events.Add(ctrl, toggle);
        v.SetActive(false);
        return v;
    }

    /// <summary>Tipping the can and pouring, then standing it up; the stream hangs straight from the spout.</summary>
    static AnimationClip PourClip()
    {
        float t = Level045WaterCan.ToSpoutSeconds;
        return new AnimationClip("pour")
            .SetCurve("", AnimatedProperty.RotationZ, AnimationCurve.Smooth(0, 0, t, 0, t + 0.4f, PourTilt, 3.7f, PourTilt, 4.2f, 0))
            .SetCurve("WaterEffect", AnimatedProperty.RotationZ, AnimationCurve.Smooth(0, 0, t, 0, t + 0.4f, -PourTilt, 3.7f, -PourTilt, 4.2f, 0))
            .SetCurve("WaterEffect", AnimatedProperty.ColorA, AnimationCurve.Smooth(0, 0, t + 0.4f, 0, t + 0.7f, 1, 3.5f, 1, 3.8f, 0));
    }

    /// <summary>
    /// The drawer's knife and red water into the bar; two strokes on the nut, the nut into the
    /// pot, the soil over it, the can poured; the red water into the can and the can once more.
    /// </summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("desk").Wait(0.4f);
        input.Tap("knife").Wait(0.8f);
        input.Tap("redWater").Wait(0.8f);
        input.TapWorld(CloseUpMargin).Wait(0.4f);
        input.Drag("Slot1", "seed1", frames: 30).Wait(0.4f);
        input.Drag("Slot1", "seed1", frames: 30).Wait(0.4f);
        input.Tap("seed1").Wait(0.8f);
        input.Drag("Slot1", "Flower01", frames: 30).Wait(0.4f);
        input.Drag("soilBag", "Flower01", frames: 30).Wait(0.6f);
        input.Drag("waterCan", "Flower01", frames: 30).Wait(Level045WaterCan.PourSeconds + Level045WaterCan.GrowAfter + 0.5f);
        input.Drag("Slot2", "waterCan", frames: 30).Wait(0.6f);
        input.Drag("waterCan", "Flower01", frames: 30);
    }
}
