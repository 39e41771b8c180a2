using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The festive poster room: a fir tree stands in front of the door, a board over it holds five
/// ornament labels out of order, and the poster on the wall shows the garland in the right one.
/// Drag a label onto another to swap them; with all five in order the gifts show, the tree moves
/// aside and the door opens.
/// </summary>
public static class Level043Scene
{
    public const string Name = "Level043";
    public static readonly string[] Keys = SpriteArt.FestiveKeys;
    /// <summary>Which label starts on each place, left to right: none on its own.</summary>
    public static readonly string[] StartOrder = { "heart", "fir", "star", "bell", "snowflake" };
    public static readonly Vector3 BoardAt = new(0, 2.4f, 1.5f);
    public const float SlotStep = 1.1f;
    public static readonly Vector2 LabelSize = new(0.85f, 0.85f);
    public static readonly Vector3 TreeAt = new(0, -1.2f, 1f);
    public static readonly Vector3 PosterAt = new(-2.0f, -0.4f, 1.2f);

    public static float SlotX(int i) => (i - 2) * SlotStep;

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        var w = room.World.Transform;

        var ctrl = Controller<Level043Controller>(room);
        ctrl.magicAudio = AudioChild(ctrl.Owner, "magicAudio", "magic");
        ctrl.clickAudio = AudioChild(ctrl.Owner, "clickAudio", "click");

        // The board; its places are triggers behind the labels, out of the ray's way.
        Sprite(w, "board", "festive_board", BoardAt, new Vector2(5.8f, 1.3f), -1);
        var slots = new SceneObject("labels", w);
        slots.Transform.LocalPosition = BoardAt with { Z = 1f };
        for (int i = 0; i < Keys.Length; i++)
        {
            var place = new SceneObject(Keys[i] + Level043Label.PlaceSuffix, slots.Transform);
            place.Transform.LocalPosition = new Vector3(SlotX(i), 0, 0.2f);
            place.Layer = SceneObject.IgnoreRaycastLayer;
            place.Add<BoxCollider2D>(b => { b.Size = new Vector2(0.6f, 0.6f); b.IsTrigger = true; });
        }
        var labels = new SceneObject[StartOrder.Length];
        for (int i = 0; i < StartOrder.Length; i++)
        {
            var key = StartOrder[i];
            var label = Sprite(slots.Transform, Level043Label.LabelPrefix + key, "ornament_" + key, new Vector3(SlotX(i), 0, 0), LabelSize, 0).Owner;
            Draggable(label, new Vector2(0.8f, 0.8f));
            label.AddComponent<Level043Label>();
            labels[i] = label;
        }
        ctrl.arrLabels = labels;

        // The poster: small on the wall, big over the room on a tap.
        var poster = Sprite(w, "poster", "poster_small", PosterAt, new Vector2(1.35f, 1f), 1).Owner;
        poster.Add<BoxCollider2D>(b => b.Size = new Vector2(1.35f, 1f));
        poster.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level043Controller.showBigPoster));
        var big = Sprite(w, "bigPoster", "festive_poster", new Vector3(0, 0.3f, -3f), new Vector2(5.4f, 4f), 40).Owner;
        big.Add<BoxCollider2D>(b => b.Size = new Vector2(6f, 10f));
        big.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level043Controller.hideBigPoster));
        big.SetActive(false);
        ctrl.bigPoster = big;

        // The tree in front of the door, with the gifts under it; a tap peeks at them.
        var tree = Sprite(w, "christmasTree", "fir_tree", TreeAt, new Vector2(2.2f, 3.6f), 3).Owner;
        tree.Add<BoxCollider2D>(b => b.Size = new Vector2(2.0f, 3.4f));
        tree.AddComponent<TouchListener>().events.Add(ctrl, nameof(Level043Controller.showGifts));
        ctrl.christmasTree = tree;
        var gifts = Sprite(tree.Transform, "gifts", "gift_pile", new Vector3(0, -1.45f, -0.1f), new Vector2(1.6f, 0.7f), 4).Owner;
        gifts.SetActive(false);
        ctrl.gifts = gifts;
    }

    /// <summary>Look at the poster, then three swaps put the labels in its order.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("poster").Wait(1f);
        input.Tap("bigPoster").Wait(0.4f);
        Swap(input, "star", "heart");
        Swap(input, "bell", "fir");
        Swap(input, "snowflake", "fir");
    }

    public static void Swap(ScriptedInput input, string dragged, string onto)
    {
        input.Drag(Level043Label.LabelPrefix + dragged, Level043Label.LabelPrefix + onto, frames: 25);
        input.Wait(0.6f);
    }
}
