using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The music room: a grand piano stands across the door, cobwebs hang in three places, a broom
/// leans in the corner and a candle burns on the side table with a spider sitting over its flame.
/// Sweep the spider away, light the broom at the candle and burn the three cobwebs: the piano is
/// pushed aside.
/// </summary>
public static class Level010Scene
{
    public const string Name = "Level010";
    public static readonly Vector3 DoorAt = DoorBuilder.RoomPosition with { X = -1.1f };
    public static readonly Vector3 PianoAt = new(-0.15f, -2.15f, 0.6f);
    public static readonly Vector3 BroomAt = new(-2.55f, -1.7f, -0.4f);
    public static readonly Vector2 BroomSize = new(0.6f, 2.4f);
    public static readonly Vector3 CandleAt = new(2.2f, -1.3f, 0.5f);
    public static readonly Vector3 SpiderAt = new(2.2f, 0.5f, 0.2f);
    /// <summary>The spider's body, at the bottom of its thread, and the candle's flame: apart, so one sweep meets one.</summary>
    static readonly Vector2 SpiderBodyOffset = new(0, -0.85f), FlameOffset = new(0, 0.25f);
    /// <summary>The cobwebs: two in the top corners, one under the ceiling in the middle.</summary>
    public static readonly Vector3[] WebsAt = { new(-2.3f, 3.45f, 0.5f), new(2.3f, 3.45f, 0.5f), new(0.35f, 1.6f, 0.5f) };
    /// <summary>The broom's head: the top part of the drawing, where the bristles (and the flame) are.</summary>
    static readonly Vector2 HeadSize = new(0.6f, 0.6f), HeadOffset = new(0, 0.8f);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { DoorPosition = DoorAt, Inventory = false });
        var w = room.World.Transform;
        SoundHolder(w, "Items", LevelParts.UnlockSound);

        var webs = new SceneObject[WebsAt.Length];
        for (int i = 0; i < WebsAt.Length; i++)
        {
            var web = Sprite(w, "Web" + (i + 1), "cobweb", WebsAt[i], new Vector2(1.3f, 1.3f), 0).Owner;
            web.Add<BoxCollider2D>(b => b.Size = new Vector2(1f, 1f));
            web.AddComponent<Level010Pautina>();
            var fire = Sprite(web.Transform, Level010Pautina.FireName, "fire", new Vector3(0, 0.05f, -0.05f), new Vector2(0.9f, 1.1f), 1).Owner;
            fire.SetActive(false);
            webs[i] = web;
        }

        // The side table with the candle; the spider hangs on its thread right over the flame.
        Sprite(w, "sideTable", "candle_table", new Vector3(2.2f, -2.4f, 0.8f), new Vector2(1.1f, 1.2f), 0);
        var candle = Sprite(w, "Candle", "candle", CandleAt, new Vector2(0.45f, 0.95f), 1).Owner;
        candle.Add<BoxCollider2D>(b => { b.Size = new Vector2(0.35f, 0.4f); b.Offset = FlameOffset; });
        var spider = Sprite(w, Level010Venik.SpiderName, "spider", SpiderAt, new Vector2(0.8f, 2.4f), 2).Owner;
        spider.Add<BoxCollider2D>(b => { b.Size = new Vector2(0.7f, 0.6f); b.Offset = SpiderBodyOffset; });
        Sound(spider, "swipe");

        var piano = Sprite(w, "royale", "grand_piano", PianoAt, new Vector2(2.4f, 1.7f), 1).Owner;

        // The torch waits hidden where the broom leans: it comes back there after every burning.
        var torch = Sprite(w, "torch", "broom_lit", BroomAt, BroomSize, 0).Owner;
        Draggable(torch, HeadSize).GetComponent<BoxCollider2D>()!.Offset = HeadOffset;
        // The whole torch takes the finger; only its flaming head burns.
        torch.Add<BoxCollider2D>(b => b.Size = BroomSize);
        torch.Add<Level010Torch>(t => t.royale = piano);

        var broom = Sprite(w, "venik", "broom", BroomAt, BroomSize, 0).Owner;
        broom.Transform.LocalEulerAngles = new Vector3(0, 0, -4); // leaning on the wall
        Draggable(broom, HeadSize).GetComponent<BoxCollider2D>()!.Offset = HeadOffset;
        broom.Add<BoxCollider2D>(b => b.Size = BroomSize);
        var venik = broom.Add<Level010Venik>(v => v.torch = torch);
        // Not under the broom: the broom is hidden the moment it catches fire, and a hidden source stays silent.
        venik.fireAudio = AudioChild(room.World, "fireAudio", "fire");
        venik.brushAudio = AudioChild(room.World, "brushAudio", "rub");
    }

    /// <summary>Sweep the spider off, hold the broom to the candle, burn the three cobwebs one by one.</summary>
    public static void Solve(ScriptedInput input)
    {
        // Held by its head, the broom goes where the finger goes.
        input.Drag("venik", SpiderAt.XY() + SpiderBodyOffset, frames: 40).Wait(1.2f);
        input.Drag("venik", CandleAt.XY() + FlameOffset, frames: 40).Wait(0.8f);
        // The torch burns every web it crosses, on its way home too: roads that meet one web each.
        Vector2 web1 = WebsAt[0].XY(), web2 = WebsAt[1].XY(), web3 = WebsAt[2].XY();
        var from = input.WorldOf("torch");
        input.DragWorldPath(new[] { from, new Vector2(web1.X, from.Y), web1 }, frames: 50).Wait(0.6f);
        input.Drag("torch", web3, frames: 40).Wait(0.6f);
        from = input.WorldOf("torch");
        input.DragWorldPath(new[] { from, new Vector2(web2.X, from.Y), web2 }, frames: 50).Wait(0.6f);
    }
}
