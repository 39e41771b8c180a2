using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The memory room: a frosted veil hides the room and the door, and on it lie 42 face-down cards,
/// seven pictures six times each. Turn two at a time; a pair of one picture vanishes. With the
/// board empty the veil clears and the door opens.
/// </summary>
public static class Level030Scene
{
    public const string Name = "Level030";
    public const float CardSize = 0.72f, PictureSize = 0.5f;
    /// <summary>The picture templates' names: unlike in their first seven characters.</summary>
    public static readonly string[] Pictures = { "pic_sun", "pic_moon", "pic_heart", "pic_leaf", "pic_drop", "pic_star", "pic_grape" };

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        var w = room.World.Transform;

        Sprite(w, "blurBg", "memory_veil", new Vector3(0, 0.6f, 0.5f), new Vector2(6, 8.2f), 1);

        var ctrl = Controller<Level030Controller>(room);
        ctrl.clickAudio = AudioChild(ctrl.Owner, "cardClick", "click");
        ctrl.magicAudio = AudioChild(ctrl.Owner, "successAudio", "magic");
        ctrl.blurBg = room.World.Transform.Find("blurBg")!.Owner;

        // Templates wait switched off; the controller deals copies of them.
        var templates = new SceneObject("templates", w);
        var cell = Sprite(templates.Transform, "cell", "memory_card", Vector3.Zero, new Vector2(CardSize, CardSize), 2).Owner;
        cell.Add<BoxCollider2D>(b => b.Size = new Vector2(CardSize, CardSize));
        cell.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level030Controller.clickToCell), cell));
        cell.SetActive(false);
        ctrl.cell = cell;
        var pics = new SceneObject[Pictures.Length];
        for (int i = 0; i < Pictures.Length; i++)
        {
            pics[i] = Sprite(templates.Transform, Pictures[i], "memory_" + Pictures[i][4..], Vector3.Zero, new Vector2(PictureSize, PictureSize), 1).Owner;
            pics[i].SetActive(false);
        }
        ctrl.arrPictures = pics;

        // In front of every card while a pair is looked at.
        var blocker = new SceneObject("bigCollider", w);
        blocker.Transform.LocalPosition = new Vector3(0, 1.1f, -2);
        blocker.Add<BoxCollider2D>(b => b.Size = new Vector2(5.2f, 6));
        blocker.SetActive(false);
        ctrl.bigCollider = blocker;
    }

    /// <summary>The picture a card hides (its template's name).</summary>
    public static string PictureOf(SceneObject card) => card.Transform.GetChild(0).Owner.Name[..7];

    /// <summary>Pair the cards picture by picture, as a player with a perfect memory would.</summary>
    public static void Solve(ScriptedInput input)
    {
        var ctrl = input.Host.Runtime.FindObjectOfType<Level030Controller>()!;
        var byPicture = new Dictionary<string, List<string>>();
        foreach (var c in ctrl.Cells)
        {
            var key = PictureOf(c);
            if (!byPicture.TryGetValue(key, out var l)) byPicture[key] = l = new List<string>();
            l.Add(c.Name);
        }
        foreach (var cards in byPicture.Values)
            for (int i = 0; i + 1 < cards.Count; i += 2)
            {
                input.Tap(cards[i]);
                input.Wait(0.3f);
                input.Tap(cards[i + 1]);
                input.Wait(0.75f);
            }
    }
}
