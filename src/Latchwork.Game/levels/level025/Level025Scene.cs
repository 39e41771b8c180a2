using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The balloon room: six balloons float over the door in a triangle tied with ribbons, each
/// carrying a number disc. A badge on every side says what it must add up to. Drag a disc onto
/// another to swap them; when all three sides make 10 the bunch floats up and the door opens.
/// </summary>
public static class Level025Scene
{
    public const string Name = "Level025";
    public const float DiscRadius = 0.42f;

    // The places: the top, the lower corners and the middles of the sides. All sit at y > -0.5,
    // so the bunch rising by 5 takes every one of them off the screen.
    public static readonly Vector2 Top = new(0, 3.3f), LeftCorner = new(-1.9f, 0.2f), RightCorner = new(1.9f, 0.2f);
    public static readonly Vector2 LeftMiddle = (Top + LeftCorner) / 2, RightMiddle = (Top + RightCorner) / 2, BottomMiddle = (LeftCorner + RightCorner) / 2;

    /// <summary>The places in building order, with the disc each starts with and the balloon's colour.</summary>
    static readonly (string name, Vector2 at, int disc, string balloon)[] s_places =
    {
        ("balloonTop", Top, 6, "balloon_red"),
        ("balloonLeftMiddle", LeftMiddle, 1, "balloon_teal"),
        ("balloonLeft", LeftCorner, 2, "balloon_brass"),
        ("balloonBottomMiddle", BottomMiddle, 3, "balloon_green"),
        ("balloonRight", RightCorner, 4, "balloon_sky"),
        ("balloonRightMiddle", RightMiddle, 5, "balloon_velvet"),
    };

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        var w = room.World.Transform;

        // The bunch: at the room's origin, so the discs' homes read the same in world and local terms.
        var ctrl = Controller<Level025Controller>(room);
        var bunch = ctrl.Owner;
        ctrl.magicAudio = AudioChild(bunch, "magicAudio", "magic");
        ctrl.clickAudio = room.Click;

        Sprite(bunch.Transform, "ribbons", "balloon_ribbons", new Vector3(0, 1.45f, 0.2f), new Vector2(4.8f, 4.7f), 5);

        var balloons = new SceneObject[s_places.Length];
        for (int i = 0; i < s_places.Length; i++)
        {
            var (name, at, disc, look) = s_places[i];
            var b = Sprite(bunch.Transform, name, look, new Vector3(at.X, at.Y + 0.08f, 0), new Vector2(1.1f, 1.4f), 6).Owner;
            // The place itself is found by its discs, never by a finger.
            b.Layer = SceneObject.IgnoreRaycastLayer;
            b.Add<BoxCollider2D>(c => { c.Size = new Vector2(0.5f, 0.5f); c.IsTrigger = true; c.Offset = new Vector2(0, -0.08f); });
            b.AddComponent<Level025Balloon>();
            balloons[i] = b;

            var d = Sprite(bunch.Transform, Level025Balloon.NumberPrefix + disc, "num_disc_" + disc, new Vector3(at.X, at.Y, -0.5f), new Vector2(2 * DiscRadius, 2 * DiscRadius), 7).Owner;
            d.Add<CircleCollider2D>(c => { c.Radius = DiscRadius; c.IsTrigger = true; });
            d.Add<Rigidbody2D>(r => r.BodyType = RigidbodyType2D.Kinematic);
            d.AddComponent<DragListener>();
            d.AddComponent<Level025Number>();
        }
        // Sides: top to left corner, left corner to right corner, right corner to top.
        ctrl.arrTreeangleLine1 = new[] { balloons[0], balloons[1], balloons[2] };
        ctrl.arrTreeangleLine2 = new[] { balloons[2], balloons[3], balloons[4] };
        ctrl.arrTreeangleLine3 = new[] { balloons[4], balloons[5], balloons[0] };
        ctrl.arrBallons = balloons;
    }

    /// <summary>Corners 1, 3, 5 with 6, 2, 4 between them: three swaps of neighbours.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Drag("num_6", "num_1", frames: 30).Wait(1.1f);
        input.Drag("num_2", "num_3", frames: 30).Wait(1.1f);
        input.Drag("num_4", "num_5", frames: 30);
    }
}
