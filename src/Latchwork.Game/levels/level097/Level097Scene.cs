using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The balance room: over the door hangs a board with a brass balance. A 6 kg weight is bolted to
/// its left pan, so the beam leans left; weights of 2, 3 and 5 kg stand on a shelf under the right
/// pan. A touch lifts a weight from the shelf onto its place on the right pan; after that a touch
/// moves it to the free spot on the left pan and back, and the left pan takes one at a time. The
/// beam comes level only with 6 + 2 on the left against 3 + 5 on the right: then it locks, the
/// board slides away and the door opens.
/// </summary>
public static class Level097Scene
{
    public const string Name = "Level097";
    public static readonly Vector3 BoardAt = new(0, 2.25f, 0.5f);
    public static readonly Vector2 BoardSize = new(4f, 3.4f);
    /// <summary>The beam's pivot; the weights' x is read against it (the board's root stands under it, at x 0).</summary>
    public static readonly Vector3 PivotAt = new(0, 3.05f, -0.05f);
    public const float Arm = 1.2f, TrayTop = -0.9f, TrayWidth = 1.56f, FixedKg = 6f;
    public static readonly Vector3 ShelfAt = new(1.11f, 0.8f, 0.35f);
    public const float ShelfTop = 0.9f;

    public static readonly int[] Kg = { 2, 3, 5 };
    public static readonly Vector2[] WeightSize = { new(0.38f, 0.36f), new(0.44f, 0.42f), new(0.52f, 0.48f) };
    /// <summary>Where each weight waits on the shelf, and its own place along the right pan.</summary>
    public static readonly float[] ShelfX = { 0.6f, 1.07f, 1.6f }, PlaceX = { -0.515f, -0.07f, 0.445f };
    /// <summary>Along the left pan: the bolted weight, and the one free spot.</summary>
    public const float FixedX = -0.4f, SpotX = 0.34f;
    public static readonly Vector2 FixedSize = new(0.52f, 0.48f);

    public static string WeightName(int kg) => $"girka{kg}kg";

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        // The controller's object is the board's root: everything on the board slides with it.
        var ctrl = Controller<Level097Controller>(room);
        var root = ctrl.Owner;
        var b = root.Transform;
        ctrl.magicAudio = AudioChild(root, "magicAudio", "magic");
        ctrl.breakAudio = AudioChild(root, "breakAudio", "break");

        Sprite(b, "board", "balance_board", BoardAt, BoardSize, 0);
        Sprite(b, "shelf", "balance_shelf", ShelfAt, new Vector2(1.58f, 0.2f), 1);
        // The post stands on the board's bottom edge; its cap is the pivot.
        float foot = BoardAt.Y - BoardSize.Y / 2 + 0.12f, top = PivotAt.Y + 0.12f;
        Sprite(b, "post", "balance_post", new Vector3(PivotAt.X, (foot + top) / 2, 0.3f), new Vector2(0.6f, top - foot), 2);
        Sprite(b, "dial", "balance_dial", new Vector3(PivotAt.X, PivotAt.Y + 0.42f, 0.4f), new Vector2(1.2f, 0.5f), 1);

        // The beam turns about its own origin, the pivot; the tongue turns with it.
        var beam = new SceneObject("beam", b);
        beam.Transform.LocalPosition = PivotAt;
        beam.Add<Rigidbody2D>(r => r.BodyType = RigidbodyType2D.Kinematic);
        Sprite(beam.Transform, "beamBar", "balance_beam", Vector3.Zero, new Vector2(2.7f, 0.24f), 5);
        Sprite(beam.Transform, "needle", "balance_needle", new Vector3(0, 0.25f, 0.01f), new Vector2(0.1f, 0.5f), 4);
        ctrl.weight = beam;

        var left = Pan(b, "leftPan", -Arm);
        var right = Pan(b, "rightPan", Arm);

        // The bolted weight: it rattles and grumbles when touched, and stays.
        var fixedW = Sprite(left.Transform, "fixedWeight", "balance_weight_fixed", new Vector3(FixedX, TrayTop + FixedSize.Y / 2, -0.15f), FixedSize, 6).Owner;
        fixedW.Add<BoxCollider2D>(c => c.Size = FixedSize);
        Label(fixedW, GameLanguage.Pick("6 kg", "6 кг"), 0.17f);
        var rattle = fixedW.Add<AnimationPlayer>(a =>
        {
            a.PlayAutomatically = false;
            a.AddClip(new AnimationClip("rattle")
                .SetCurve("", AnimatedProperty.RotationZ, AnimationCurve.Smooth(0, 0, 0.06f, 6, 0.14f, -5, 0.22f, 3, 0.3f, 0)));
        });
        var grumble = SoundHolder(fixedW.Transform, "boltAudio", "error").AddComponent<ObjectEvents>();
        fixedW.Add<TouchListener>(t =>
        {
            t.events.Add(rattle, nameof(AnimationPlayer.Play), "rattle");
            t.events.Add(grumble, nameof(ObjectEvents.playSound));
        });
        var spot = new SceneObject("leftSpot", left.Transform);
        spot.Transform.LocalPosition = new Vector3(SpotX, TrayTop + WeightSize[2].Y / 2 + 0.05f, 0);

        for (int i = 0; i < Kg.Length; i++)
        {
            var size = WeightSize[i];
            var place = new SceneObject($"place{Kg[i]}kg", right.Transform);
            place.Transform.LocalPosition = new Vector3(PlaceX[i], TrayTop + size.Y / 2 + 0.05f, 0);

            var w = Sprite(b, WeightName(Kg[i]), "balance_weight", new Vector3(ShelfX[i], ShelfTop + size.Y / 2, -0.3f), size, 6).Owner;
            w.Add<BoxCollider2D>(c => c.Size = size);
            float kg = Kg[i];
            w.Add<Rigidbody2D>(r => { r.BodyType = RigidbodyType2D.Kinematic; r.Mass = kg; r.FreezeRotation = true; });
            Label(w, GameLanguage.Pick($"{Kg[i]} kg", $"{Kg[i]} кг"), 0.15f + 0.01f * i);
            w.Add<Level097Girka>(g => { g.girkiCollider = spot; g.girkiStartPos = place; g.controller = ctrl; });
            ctrl.arrGirki.Add(w);
        }
        ctrl.girka2kg = ctrl.arrGirki[0];
        ctrl.girka3kg = ctrl.arrGirki[1];
        ctrl.girka5kg = ctrl.arrGirki[2];

        beam.Add<Level097Beam>(m =>
        {
            m.controller = ctrl;
            m.leftPan = left;
            m.rightPan = right;
            m.arm = Arm;
            m.fixedLeftMass = FixedKg;
        });
    }

    /// <summary>A pan hanging from the beam end at <paramref name="x"/>: its origin is the hanging point, the tray under it.</summary>
    static Rigidbody2D Pan(Transform board, string name, float x)
    {
        var pan = new SceneObject(name, board);
        pan.Transform.LocalPosition = new Vector3(PivotAt.X + x, PivotAt.Y, -0.1f);
        var body = pan.Add<Rigidbody2D>(r => r.BodyType = RigidbodyType2D.Kinematic);
        Sprite(pan.Transform, "panDrawing", "balance_pan", new Vector3(0, TrayTop - 0.1f + 1.05f / 2, 0), new Vector2(TrayWidth, 1.05f), 3);
        Solid(pan.Transform, "tray", new Vector3(0, TrayTop - 0.05f, 0), new Vector2(TrayWidth, 0.1f));
        Solid(pan.Transform, "rimLeft", new Vector3(-TrayWidth / 2 + 0.02f, TrayTop + 0.02f, 0), new Vector2(0.04f, 0.12f));
        Solid(pan.Transform, "rimRight", new Vector3(TrayWidth / 2 - 0.02f, TrayTop + 0.02f, 0), new Vector2(0.04f, 0.12f));
        return body;
    }

    static void Solid(Transform parent, string name, Vector3 at, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        // Touches go through to the weights and the board.
        o.Layer = SceneObject.IgnoreRaycastLayer;
        o.Add<BoxCollider2D>(c => c.Size = size);
    }

    static void Label(SceneObject on, string text, float size)
    {
        var l = new SceneObject("label", on.Transform);
        l.Transform.LocalPosition = new Vector3(0, -0.04f, -0.01f);
        l.Add<TextDisplay>(t => { t.Text = text; t.FontSize = size; t.Color = Palette.Paper; t.SortingOrder = 7; });
    }

    /// <summary>All three weights onto the right pan, then the 2 kg one over to the left: 6 + 2 = 3 + 5.</summary>
    public static void Solve(ScriptedInput input)
    {
        for (int i = 0; i < Kg.Length; i++) input.Tap(WeightName(Kg[i])).Wait(0.6f);
        input.Wait(0.6f);
        input.Tap(WeightName(2)).Wait(0.8f);
    }
}
