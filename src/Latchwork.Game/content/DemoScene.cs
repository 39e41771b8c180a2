/*
 * Lays out a small room from world sprites, then puts a title bar and buttons over it through the
 * UI helpers. The world objects come first because the open button's DemoDoorButton is handed the
 * door, lock, arrow and hand, and changes them on each click. Everything is placed in its
 * closed-door state, which is where that component starts.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A room that shows what the engine draws and plays: wall, floor, door with its lock and a
/// number, a key that bobs, a curtain and a picture, a sparkle, and a UI button that opens the
/// door (the way-out arrow appears) with a click and a chime.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Build(Scene scene)
    {
        var cam = Camera.CreateWorld();
        cam.Background = Palette.WallDark;
        Camera.CreateUi();

        // Wall and floor meet at y -3: the wall spans 1 ± 4 and the floor -4 ± 1, so resizing one
        // means moving the other.
        Sprite("wall", "room_wall", new Vector3(0, 1, 5), new Vector2(6, 8), -10);
        Sprite("floor", "room_floor", new Vector3(0, -4, 4), new Vector2(6, 2), -9);
        Sprite("picture", "picture_frame", new Vector3(-1.6f, 2.2f, 3), new Vector2(1.4f, 1.1f), 0);
        Sprite("curtain", "curtain", new Vector3(2.3f, 1.6f, 3), new Vector2(1.2f, 2.6f), 0);

        var door = Sprite("Exit", "door_closed", new Vector3(0, -1.15f, 2), new Vector2(1.8f, 3.45f), 0);
        // Placed in the room rather than under the door, so the button can hide it alone; if the
        // door moves, this position must be changed too.
        var lockObj = Sprite("lock", "door_lock", new Vector3(0.55f, -1.1f, 1), new Vector2(0.5f, 0.65f), 2);
        // A child of the door, so it follows the door: local y 1.35 puts it at 0.2 in the room,
        // below the door's top edge at 0.575.
        var number = new SceneObject("doorNumber", door.Transform) { Tag = "doorNumber" };
        number.Transform.LocalPosition = new Vector3(0, 1.35f, -0.1f);
        number.Add<TextDisplay>(t => { t.Text = "01"; t.FontSize = 0.32f; t.Color = Palette.BrassLight; t.SortingOrder = 3; });

        var arrow = Sprite("arrow", "arrow", new Vector3(1.6f, -2.6f, 1), new Vector2(0.9f, 0.64f), 3);
        arrow.Owner.SetActive(false);

        var key = Sprite("key", "key", new Vector3(-1.7f, -3.4f, 1), new Vector2(1.3f, 0.65f), 2);
        key.Transform.LocalEulerAngles = new Vector3(0, 0, 15);
        key.Owner.Add<TweenPosition>(t =>
        {
            // From repeats the key's own position so the bob starts without a jump; move the key
            // and both ends must move with it.
            t.From = new Vector3(-1.7f, -3.4f, 1); t.To = new Vector3(-1.7f, -3.15f, 1);
            t.Duration = 0.9f; t.Style = TweenStyle.PingPong; t.Easing = Easing.EaseInOut;
        });
        // Hangs under the key so that the sparkle rides along with the bob.
        var sparkle = new SceneObject("sparkle", key.Transform);
        sparkle.Add<ParticleEffect>(p =>
        {
            p.PlayOnAwake = true; p.Rate = 10; p.Speed = 0.5f; p.SpeedJitter = 0.2f; p.Gravity = new Vector2(0, 0.3f);
            p.StartSize = 0.16f; p.EndSize = 0.02f; p.StartColor = Palette.BrassLight; p.EndColor = Palette.BrassLight.WithAlpha(0);
            p.Lifetime = 1.1f; p.SortingOrder = 4;
        });

        var hand = Sprite("hand", "hint_hand", new Vector3(0.9f, -2.3f, 0.5f), new Vector2(0.45f, 0.63f), 5);
        hand.Owner.Add<TweenScale>(t => { t.From = Vector3.One; t.To = new Vector3(1.12f, 1.12f, 1); t.Duration = 0.6f; t.Style = TweenStyle.PingPong; });

        var ui = Ui.Object("UI Root");
        Ui.Sprite(ui.Transform, "title_bg", "title_bar", 480, 80, new Vector2(0, 360), 0);
        Ui.Label(ui.Transform, "title", GameLanguage.Text("demo.title"), 30, new Vector2(0, 362), 2).Color = Palette.Paper;
        // Centred at 196 either side and 64 wide, the two buttons reach x ±228, inside the bar's
        // ±240.
        Ui.Button(ui.Transform, "PauseMenu", "button_pause", 64, 64, new Vector2(-196, 362), order: 3);
        Ui.Button(ui.Transform, "help", "button_help", 64, 64, new Vector2(196, 362), order: 3);
        var open = Ui.Button(ui.Transform, "open", "button", 240, 80, new Vector2(0, -340), GameLanguage.Text("demo.open"), 3);
        open.Owner.Add<DemoDoorButton>(d => { d.Door = door; d.Lock = lockObj.Owner; d.Arrow = arrow.Owner; d.Hand = hand.Owner; });
        // DemoDoorButton looks for the click on its own object and the chime on the door's, so
        // each source has to sit exactly there.
        var click = open.Owner.AddComponent<AudioSource>();
        click.Clip = SoundBank.Get("click");
        var chime = door.Owner.AddComponent<AudioSource>();
        chime.Clip = SoundBank.Get("magic");
        var music = new SceneObject("music").AddComponent<AudioSource>();
        music.Clip = SoundBank.Get("menu");
        music.Loop = true;
        music.Volume = 0.5f;
        music.PlayOnAwake = true;
    }

    /// <summary>
    /// Creates the object without a parent, so pos is its place in the room, and returns the
    /// renderer; callers reach the object itself through Owner.
    /// </summary>
    static SpriteRenderer Sprite(string name, string sprite, Vector3 pos, Vector2 size, int order)
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = pos;
        return o.Add<SpriteRenderer>(r => { r.Sprite = sprite; r.Size = size; r.SortingOrder = order; });
    }
}
