using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The word lock room: a board of twelve letter keys above the door and a club poster beside it.
/// The poster, looked at closely, names the word; light its letters in order.
/// </summary>
public static class Level060Scene
{
    public const string Name = "Level060";
    public const string Word = "astronomy";
    /// <summary>The keys, row by row; the word's two o's have a key each, three letters are decoys.</summary>
    public static readonly string[] Letters = { "m", "o", "t", "e", "y", "a", "s", "n", "c", "r", "o", "l" };
    public const float KeySize = 0.72f, KeyStep = 0.86f;
    public static readonly Vector3 BoardAt = new(0, 2.45f, 1);
    public static readonly Vector3 PosterAt = new(-2.0f, -0.85f, 0.5f);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    /// <summary>The object name of key <paramref name="i"/>: its letter, numbered where a letter repeats.</summary>
    public static string KeyName(int i)
    {
        var l = Letters[i];
        int seen = 0, total = 0;
        for (int k = 0; k < Letters.Length; k++)
        {
            if (Letters[k] != l) continue;
            total++;
            if (k <= i) seen++;
        }
        return total > 1 ? $"letter_{l}{seen}" : $"letter_{l}";
    }

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false });
        var w = room.World.Transform;

        var ctrl = Controller<Level060Controller>(room, c =>
        {
            c.pass = Word;
            c.clickAudio = room.Click;
            c.errorAudio = AudioChild(c.Owner, "errorAudio", "error");
            c.magicAudio = AudioChild(c.Owner, "magicAudio", "magic");
        });

        Sprite(w, "letterBoard", "letter_board", BoardAt, new Vector2(5.5f, 2.1f), 0);
        for (int i = 0; i < Letters.Length; i++)
        {
            int row = i / 6, col = i % 6;
            var at = new Vector3((col - 2.5f) * KeyStep, BoardAt.Y + 0.43f - row * 0.86f, 0.5f);
            var key = Sprite(w, KeyName(i), "letter_key", at, new Vector2(KeySize, KeySize), 1).Owner;
            key.Add<BoxCollider2D>(b => b.Size = new Vector2(KeySize, KeySize));
            // The dark key shows its letter in ink; lit, a glowing cap and a white letter cover it.
            Letter(key.Transform, "letter", Letters[i], Palette.Ink, 2);
            var top = Sprite(key.Transform, "top", "letter_key_lit", new Vector3(0, 0, -0.01f), new Vector2(KeySize, KeySize), 3);
            top.Color = new Color(1, 1, 1, 0);
            var text = Letter(key.Transform, "text", Letters[i], new Color(1, 1, 1, 0), 4);
            key.Add<Level060Button>(b => { b.label = Letters[i]; b.buttonTop = top.Owner; b.buttonText = text.Owner; });
            ctrl.arrButtons.Add(key);
        }

        // The club's poster: small on the wall, full size with a touch, closed by another anywhere.
        var poster = Sprite(w, "poster", "astro_poster", PosterAt, new Vector2(1.45f, 1.95f), 1).Owner;
        poster.Add<BoxCollider2D>(b => b.Size = new Vector2(1.45f, 1.95f));
        poster.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level060Controller.showPoster)));

        var big = Sprite(w, "bigPoster", "astro_poster", new Vector3(0, 0.4f, -3), new Vector2(4.5f, 6.05f), 12).Owner;
        big.Add<BoxCollider2D>(b => b.Size = new Vector2(6, 10));
        big.Add<TouchListener>(t => t.events.Add(ctrl, nameof(Level060Controller.showPoster)));
        Sprite(big.Transform, "shade", "square", new Vector3(0, -0.4f, 0.05f), new Vector2(6, 10), 11).Color = new Color(0, 0, 0, 0.55f);
        big.SetActive(false);
        ctrl.bigPoster = big;
    }

    static TextDisplay Letter(Transform parent, string name, string letter, Color color, int order)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(0, 0.02f, -0.02f);
        return o.Add<TextDisplay>(t => { t.Text = letter.ToUpperInvariant(); t.FontSize = 0.42f; t.Color = color; t.SortingOrder = order; });
    }

    /// <summary>Read the poster, then light the word's letters in order.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("poster").Wait(0.6f);
        input.Tap("bigPoster").Wait(0.4f);
        foreach (var name in WordKeys()) input.Tap(name).Wait(0.2f);
    }

    /// <summary>The keys that spell the word, each repeated letter on its next key.</summary>
    public static List<string> WordKeys()
    {
        var used = new bool[Letters.Length];
        var keys = new List<string>();
        foreach (var ch in Word)
        {
            for (int i = 0; i < Letters.Length; i++)
            {
                if (used[i] || Letters[i][0] != ch) continue;
                used[i] = true;
                keys.Add(KeyName(i));
                break;
            }
        }
        return keys;
    }
}
