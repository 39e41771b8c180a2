using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The shelf of six things: a balloon, a plume, a fish, a piece of wood, a stone and an iron
/// weight stand in a row on a shelf over the door, each on a place not its own. A brass plate under
/// every place shows the outline of what belongs there. Drag a thing onto another and the two
/// change places; let it go anywhere else and it slides back. Everything on its own place, the door
/// opens.
/// </summary>
public static class Level075Scene
{
    public const string Name = "Level075";
    public const string PlacePrefix = "col";
    /// <summary>Whose place each is, left to right.</summary>
    public static readonly string[] Home = { "Baloon", "Plume", "Fish", "Wood", "Stone", "Weight" };
    /// <summary>What stands on each place when the room opens: nothing on its own.</summary>
    public static readonly string[] StartOrder = { "Stone", "Fish", "Weight", "Baloon", "Plume", "Wood" };
    public const float Step = 0.98f, RowY = 2.75f, PlaceZ = 0.6f;
    public static readonly Vector2 ThingSize = new(0.8f, 0.8f), ThingBox = new(0.78f, 0.78f), PlaceBox = new(0.4f, 0.4f);

    public static float PlaceX(int i) => (i - (Home.Length - 1) / 2f) * Step;
    public static Vector3 PlaceAt(int i) => new(PlaceX(i), RowY, PlaceZ);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        var w = room.World.Transform;

        var ctrl = Controller<Level075Controller>(room);
        ctrl.magicAudio = AudioChild(ctrl.Owner, "magicAudio", "magic");
        ctrl.clickAudio = AudioChild(ctrl.Owner, "pickAudio", "click");
        ctrl.swipeAudio = AudioChild(ctrl.Owner, "swipeAudio", "swipe");

        Sprite(w, "shelf", "things_shelf", new Vector3(0, RowY - 0.725f, 1f), new Vector2(5.95f, 0.85f), 0);
        for (int i = 0; i < Home.Length; i++)
        {
            // The place: a trigger off the ray layer, so touches go to the thing standing on it.
            var place = new SceneObject(PlacePrefix + Home[i], w);
            place.Transform.LocalPosition = PlaceAt(i);
            place.Layer = SceneObject.IgnoreRaycastLayer;
            place.Add<BoxCollider2D>(b => { b.Size = PlaceBox; b.IsTrigger = true; });

            // Its plate on the shelf's edge, with the outline of its thing.
            var plate = Sprite(w, "plate" + (i + 1), "thing_plate", new Vector3(PlaceX(i), RowY - 0.625f, 0.9f), new Vector2(0.62f, 0.44f), 1).Owner;
            Sprite(plate.Transform, "outline", "thing_" + Home[i].ToLowerInvariant(), new Vector3(0, 0, -0.01f), new Vector2(0.36f, 0.36f), 2).Color = Palette.Ink.WithAlpha(0.85f);
        }

        for (int i = 0; i < StartOrder.Length; i++)
        {
            var name = StartOrder[i];
            var thing = Sprite(w, name, "thing_" + name.ToLowerInvariant(), PlaceAt(i) with { Z = PlaceZ - 0.1f }, ThingSize, 0).Owner;
            Draggable(thing, ThingBox);
            thing.AddComponent<Level075Object>();
            ctrl.arrObjects.Add(thing);
        }
    }

    /// <summary>Left to right, the thing each place wants is dropped on what stands there.</summary>
    public static void Solve(ScriptedInput input)
    {
        var row = (string[])StartOrder.Clone();
        for (int i = 0; i < row.Length; i++)
        {
            if (row[i] == Home[i]) continue;
            int j = Array.IndexOf(row, Home[i]);
            input.Drag(row[j], row[i], frames: 24);
            input.Wait(0.5f);
            (row[i], row[j]) = (row[j], row[i]);
        }
    }
}
