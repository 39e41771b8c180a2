using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The telescope room: a telescope stands in the doorway, aimed at the window; a code lock hangs
/// beside the door and a photo of four planets on the wall. Through the telescope each planet
/// shows its moons; the photo gives the planets' order. The moons, counted in that order, are the
/// code.
/// </summary>
public static class Level061Scene
{
    public const string Name = "Level061";
    public static readonly Vector3 KeypadAt = new(2.15f, -0.75f, 0);
    public static readonly Vector3 TelescopeAt = new(0.05f, -1.8f, -0.5f);
    public static readonly Vector2 TelescopeSize = new(2f, 2.5f);

    /// <summary>A planet: its colour, its moons, where the telescope shows it.</summary>
    public readonly record struct Planet(string name, Color color, GameColour mark, int moons, float x, float y);
    public static readonly Planet[] Planets =
    {
        new("red", Palette.Red, GameColour.Red, 2, -0.85f, 0.75f),
        new("blue", Palette.SkyDeep, GameColour.Blue, 5, 0.65f, -0.7f),
        new("green", Palette.Leaf, GameColour.Green, 1, 0.85f, 0.7f),
        new("yellow", Palette.Brass, GameColour.Yellow, 3, -0.8f, -0.6f),
    };
    /// <summary>The planets left to right in the photo.</summary>
    public static readonly int[] PhotoOrder = { 1, 0, 3, 2 };

    public static string Code
    {
        get
        {
            var s = "";
            foreach (var i in PhotoOrder) s += Planets[i].moons.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return s;
        }
    }

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        var w = room.World.Transform;

        var ctrl = Controller<Level061Controller>(room, c => c.clickAudio = room.Click);

        Sprite(w, "window", "night_window", new Vector3(-1.75f, 2.35f, 1), new Vector2(2.1f, 2.4f), 0);
        Photo(w, "photo", new Vector3(1.75f, 2.6f, 1), 0.42f, 1);

        // The code lock beside the door; it leaves the door to the controller, which first clears the doorway.
        KeypadBuilder.Build(w, Code, KeypadAt, dontOpenDoor: true, items: ctrl.Owner);

        var telescope = Sprite(w, "telescope", "telescope", TelescopeAt, TelescopeSize, 3).Owner;
        telescope.Add<BoxCollider2D>(b => b.Size = TelescopeSize);
        telescope.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level061Controller.clickToTeleskop)));

        // The view through the eyepiece, over a shade that closes it when touched, and a close button.
        var view = Sprite(w, "telescopeView", "scope_view", new Vector3(0, 2.15f, -3), new Vector2(3.7f, 3.7f), 21).Owner;
        var shade = Sprite(view.Transform, "shade", "square", new Vector3(0, -2.15f, 0.2f), new Vector2(6, 10), 20);
        shade.Color = new Color(0, 0, 0, 0.6f);
        shade.Owner.Add<BoxCollider2D>(b => b.Size = new Vector2(6, 10));
        shade.Owner.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level061Controller.closeTeleskop)));
        foreach (var p in Planets)
        {
            var planet = Sprite(view.Transform, "planet_" + p.name, "planet", new Vector3(p.x, p.y, -0.01f), new Vector2(0.5f, 0.5f), 22);
            planet.Color = p.color;
            ColourMarks.Mark(planet.Owner, p.mark);
            for (int m = 0; m < p.moons; m++)
            {
                float a = MathF.PI * (0.15f + 2f * m / p.moons);
                Sprite(planet.Transform, "moon" + (m + 1), "circle", new Vector3(MathF.Cos(a) * 0.4f, MathF.Sin(a) * 0.4f, -0.01f), new Vector2(0.12f, 0.12f), 23);
            }
        }
        var close = Sprite(view.Transform, "closeView", "button_close", new Vector3(1.65f, 1.6f, -0.05f), new Vector2(0.6f, 0.6f), 24).Owner;
        close.Add<BoxCollider2D>(b => b.Size = new Vector2(0.6f, 0.6f));
        close.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level061Controller.closeTeleskop)));
        view.SetActive(false);

        var big = Photo(w, "bigPhoto", new Vector3(0, -1.75f, -3), 1f, 21);
        // Escape closes the view and the photo as the cross does, and both draw over the room.
        CloseUp.Attach(view, new Vector2(3.7f, 3.7f), ctrl, nameof(Level061Controller.closeTeleskop), withCross: false, dim: false);
        CloseUp.Attach(big, new Vector2(3.4f, 2.3f), ctrl, nameof(Level061Controller.closeTeleskop), withCross: false, dim: false);
        big.SetActive(false);

        ctrl.telescope = telescope;
        ctrl.telescopeView = view;
        ctrl.bigPhoto = big;
    }

    /// <summary>The photo of the planets in a row, at <paramref name="scale"/> of its full 3.4 x 2.3.</summary>
    static SceneObject Photo(Transform parent, string name, Vector3 at, float scale, int order)
    {
        var photo = Sprite(parent, name, "planet_photo", at, new Vector2(3.4f, 2.3f), order).Owner;
        photo.Transform.LocalScale = new Vector3(scale, scale, 1);
        for (int i = 0; i < PhotoOrder.Length; i++)
        {
            var planet = Sprite(photo.Transform, "planet" + (i + 1), "planet", new Vector3(-1.1f + i * 0.73f, 0.12f, -0.01f), new Vector2(0.52f, 0.52f), order + 1);
            planet.Color = Planets[PhotoOrder[i]].color;
            ColourMarks.Mark(planet.Owner, Planets[PhotoOrder[i]].mark);
        }
        return photo;
    }

    /// <summary>Look through the telescope, close it, then type the moons into the lock.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("telescope").Wait(0.8f);
        input.Tap("closeView").Wait(0.4f);
        input.Tap("digitalLock_collider").Wait(0.8f);
        foreach (var digit in Code) input.Tap(digit.ToString()).Wait(0.4f);
    }
}
