using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The painting room: an orange pumpkin on a stool, four cans of paint on the floor, a hat on a
/// milliner's head over the door and two eye patches on hooks. The painting on the wall shows the
/// pumpkin as it should be: a blue top, a yellow bottom, dark eyes. A can dips the pumpkin and
/// paints all of it that no cover hides; the hat hides the top, the patches the eyes. Paint it
/// like the picture, take every cover off, and the door opens.
/// </summary>
public static class Level090Scene
{
    public const string Name = "Level090";
    public static readonly Color Blue = Color.FromBytes(0x3D, 0x7D, 0xD8), Yellow = Color.FromBytes(0xF2, 0xC5, 0x3D);
    public static readonly Color White = Color.FromBytes(0xF7, 0xF3, 0xEA), Dark = Color.FromBytes(0x2E, 0x2A, 0x36);
    /// <summary>The pumpkin as it comes, before any paint.</summary>
    public static readonly Color Orange = Color.FromBytes(0xE8, 0x83, 0x2A);

    public static readonly Vector3 DoorAt = new(1.9f, -1.3f, 2);
    public static readonly Vector3 PumpkinAt = new(-1.0f, -0.75f, 0.6f);
    public static readonly Vector2 PumpkinSize = new(1.7f, 1.5f);
    /// <summary>The cans on the floor, left to right, by the word their names carry.</summary>
    public static readonly string[] Cans = { "Yellow", "Blue", "White", "Dark" };
    public const float CanY = -3.25f, CanStep = 1.0f, FirstCanX = -2.45f;
    public static readonly Vector2 CanSize = new(0.85f, 0.95f);
    public static readonly Vector3 HatAt = new(1.9f, 2.38f, 0.2f);
    public static readonly Vector2 HatSize = new(1.7f, 0.9f), PatchSize = new(0.56f, 0.44f);
    public static readonly Vector3 PatchLeftAt = new(0.05f, 3.05f, 0.15f), PatchRightAt = new(0.75f, 3.05f, 0.15f);
    /// <summary>Where the covers sit on the pumpkin, in its own space.</summary>
    public static readonly Vector2 HatPlace = new(0, 0.5f), LeftEyePlace = new(-0.36f, -0.06f), RightEyePlace = new(0.36f, -0.06f);
    public static readonly Vector3 PictureAt = new(-1.55f, 2.6f, 1.5f);

    public const string HatName = "Hat", LeftPatch = "eyeClothLeft", RightPatch = "eyeClothRight", Mannequin = "manequen";

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static string CanName(string colour) => "can" + colour;

    /// <summary>The colour of a can's paint, by the word in its name, for its mark (null: none).</summary>
    public static GameColour? MarkOf(string name) =>
        name.Contains("Blue") ? GameColour.Blue : name.Contains("Yellow") ? GameColour.Yellow
        : name.Contains("White") ? GameColour.White : name.Contains("Dark") ? GameColour.Black : null;

    /// <summary>Where the marks of the painted parts sit, in the pumpkin's space: body, top, eyes.</summary>
    public static readonly Vector2 BodyMarkAt = new(-0.58f, -0.34f), TopMarkAt = new(0, 0.33f), EyeMarkAt = new(0, -0.03f);
    public static Vector3 CanAt(int i) => new(FirstCanX + i * CanStep, CanY, 0.5f);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false, DoorPosition = DoorAt });
        var ctrl = Controller<Level090Controller>(room, c =>
        {
            c.blue = Blue; c.yellow = Yellow; c.white = White; c.dark = Dark;
        });
        var co = ctrl.Owner;
        var t = co.Transform;
        ctrl.magicAudio = AudioChild(co, "magicAudio", "magic");
        ctrl.waterAudio = AudioChild(co, "waterAudio", "water");
        ctrl.swipeAudio = AudioChild(co, "swipeAudio", "swipe");
        ctrl.refuseAudio = AudioChild(co, "refuseAudio", "tick");

        // The painting of the finished pumpkin: the clue, made of the pumpkin's own parts.
        Sprite(t, "picture", "canvas_frame", PictureAt, new Vector2(2, 1.8f), 0);
        var model = new SceneObject("pictureModel", t);
        model.Transform.LocalPosition = PictureAt + new Vector3(-0.03f, 0.05f, -0.05f);
        model.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);
        PumpkinParts(model.Transform, "picture", Yellow, Blue, Dark, 1, GameColour.Yellow, GameColour.Blue, GameColour.Black, 1 / 0.7f);

        // The pumpkin on its stool; a touch on it only makes it rock.
        Sprite(t, "stool", "paint_stool", new Vector3(PumpkinAt.X, -2.25f, 1.0f), new Vector2(1.3f, 1.5f), 0);
        var pumpkin = new SceneObject("pumpkin", t);
        pumpkin.Transform.LocalPosition = PumpkinAt;
        pumpkin.Add<BoxCollider2D>(b => b.Size = new Vector2(1.5f, 1.3f));
        pumpkin.Add<TouchListener>(l => l.events.Add(ctrl, nameof(Level090Controller.touchPumpkin)));
        var parts = PumpkinParts(pumpkin.Transform, "", Orange, Orange, Orange, 2, GameColour.Orange, GameColour.Orange, GameColour.Orange, 1);
        ctrl.pumpkin = pumpkin;
        (ctrl.pumpkinBottom, ctrl.pumpkinTop, ctrl.eyeLeft, ctrl.eyeRight) = parts;
        ctrl.hatOnPumpkin = Place(pumpkin.Transform, "hatOnPumpkin", HatPlace);
        ctrl.eyeClothLeftOnPumpkin = Place(pumpkin.Transform, "eyeClothLeftOnPumpkin", LeftEyePlace);
        ctrl.eyeClothRightOnPumpkin = Place(pumpkin.Transform, "eyeClothRightOnPumpkin", RightEyePlace);

        // The cans: a touch dips the pumpkin into the one touched.
        for (int i = 0; i < Cans.Length; i++)
        {
            var can = Sprite(t, CanName(Cans[i]), "paint_can_" + Cans[i].ToLowerInvariant(), CanAt(i), CanSize, 8).Owner;
            can.Add<BoxCollider2D>(b => b.Size = CanSize);
            can.Add<TouchListener>(l => l.events.Add(ctrl, nameof(Level090Controller.clickToCan), can));
            ColourMarks.Mark(can, MarkOf(can.Name));
        }

        // The hat on the milliner's head, on a shelf over the door; the head sends the hat as well.
        Sprite(t, "shelf", "shelf", new Vector3(DoorAt.X, 0.8f, 1.2f), new Vector2(1.7f, 0.35f), 0);
        var head = Sprite(t, Mannequin, "mannequin_head", new Vector3(DoorAt.X, 1.55f, 0.8f), new Vector2(0.8f, 1.15f), 1).Owner;
        head.Add<BoxCollider2D>(b => b.Size = new Vector2(0.8f, 1.15f));
        head.Add<TouchListener>(l => l.events.Add(ctrl, nameof(Level090Controller.clickToHat)));
        ctrl.hatOnManequen = Cover(t, HatName, "pumpkin_hat", HatAt, HatSize, 6, ctrl);

        // The patches on their hooks.
        Sprite(t, "hookLeft", "hook", PatchLeftAt + new Vector3(0, 0.3f, 0.5f), new Vector2(0.3f, 0.3f), 0);
        Sprite(t, "hookRight", "hook", PatchRightAt + new Vector3(0, 0.3f, 0.5f), new Vector2(0.3f, 0.3f), 0);
        ctrl.eyeClothLeft = Cover(t, LeftPatch, "eye_patch", PatchLeftAt, PatchSize, 7, ctrl);
        ctrl.eyeClothRight = Cover(t, RightPatch, "eye_patch", PatchRightAt, PatchSize, 7, ctrl);
    }

    /// <summary>The painted parts of a pumpkin (names after <paramref name="prefix"/>, if any) under <paramref name="parent"/>: body (bottom), top, left eye, right eye.</summary>
    static (SceneObject, SceneObject, SceneObject, SceneObject) PumpkinParts(Transform parent, string prefix, Color bottom, Color top, Color eyes, int order,
        GameColour bottomMark, GameColour topMark, GameColour eyesMark, float markScale)
    {
        string N(string part) => prefix.Length == 0 ? part : prefix + char.ToUpperInvariant(part[0]) + part[1..];
        var b = Sprite(parent, N("pumpkinBottom"), "pumpkin_bottom", Vector3.Zero, PumpkinSize, order);
        b.Color = bottom;
        ColourMarks.Mark(b.Owner, bottomMark, 0.26f * markScale, BodyMarkAt);
        var tp = Sprite(parent, N("pumpkinTop"), "pumpkin_top", new Vector3(0, 0, -0.01f), PumpkinSize, order + 1);
        tp.Color = top;
        ColourMarks.Mark(tp.Owner, topMark, 0.26f * markScale, TopMarkAt);
        Sprite(parent, N("stalk"), "pumpkin_stalk", new Vector3(0.04f, 0.7f, -0.01f), new Vector2(0.26f, 0.3f), order);
        var l = Sprite(parent, N("eyeLeft"), "pumpkin_eye", new Vector3(LeftEyePlace, -0.02f), new Vector2(0.4f, 0.32f), order + 1);
        l.Color = eyes;
        ColourMarks.Mark(l.Owner, eyesMark, 0.2f * markScale, EyeMarkAt);
        var r = Sprite(parent, N("eyeRight"), "pumpkin_eye", new Vector3(RightEyePlace, -0.02f), new Vector2(0.4f, 0.32f), order + 1);
        r.Color = eyes;
        ColourMarks.Mark(r.Owner, eyesMark, 0.2f * markScale, EyeMarkAt);
        return (b.Owner, tp.Owner, l.Owner, r.Owner);
    }

    static SceneObject Place(Transform pumpkin, string name, Vector2 at)
    {
        var o = new SceneObject(name, pumpkin);
        o.Transform.LocalPosition = new Vector3(at, 0);
        return o;
    }

    static SceneObject Cover(Transform parent, string name, string sprite, Vector3 at, Vector2 size, int order, Level090Controller ctrl)
    {
        var o = Sprite(parent, name, sprite, at, size, order).Owner;
        o.Add<BoxCollider2D>(b => b.Size = size);
        o.Add<Level090Objects>(c => c.controller = ctrl);
        return o;
    }

    /// <summary>
    /// Dark all over, the patches on, blue, the hat on, yellow, then every cover off: the eyes
    /// keep the first coat, the top the second, the bottom takes the third.
    /// </summary>
    public static void Solve(ScriptedInput input)
    {
        const float dip = 0.95f, cover = 1.15f;
        input.Wait(0.3f);
        input.Tap(CanName("Dark")).Wait(dip);
        input.Tap(LeftPatch).Wait(cover);
        input.Tap(RightPatch).Wait(cover);
        input.Tap(CanName("Blue")).Wait(dip);
        input.Tap(HatName).Wait(cover);
        input.Tap(CanName("Yellow")).Wait(dip);
        input.Tap(HatName).Wait(cover);
        input.Tap(LeftPatch).Wait(cover);
        input.Tap(RightPatch).Wait(cover);
    }
}
