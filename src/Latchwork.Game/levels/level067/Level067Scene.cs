using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The painting room: a painting hangs fast over the door, a kitchen knife lies on the floor and
/// a keypad waits beside the door. The knife stuck into the frame gives a grip: a swipe to the
/// left pulls the painting aside, and behind it lies a letter with four numbers on it; touched,
/// it comes up close to be read, and a second touch puts it back. The numbers open the keypad.
/// </summary>
public static class Level067Scene
{
    public const string Name = "Level067";
    public const string Code = "3816";
    public static readonly Vector3 PaintAt = new(0.1f, 2.05f, 1.0f);
    public static readonly Vector2 PaintSize = new(1.8f, 1.4f);
    public static readonly Vector3 LetterAt = new(0.1f, 2.05f, 1.3f);
    public static readonly Vector2 LetterSize = new(1.8f, 1.3f);
    public const float LetterRestScale = 0.45f;
    public static readonly Vector3 KnifeItemAt = new(-1.9f, -3.35f, 0.5f);
    public static readonly Vector2 KnifeSize = new(1.0f, 0.26f);
    public static readonly Vector3 KeypadAt = new(1.9f, -0.7f, 0);

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene);
        var w = room.World.Transform;

        var ctrl = Controller<Level067Controller>(room);
        ctrl.clickAudio = room.Click;
        ctrl.swipeAudio = AudioChild(ctrl.Owner, "swipeAudio", "swipe");

        // The letter lies in a niche behind the painting, small, out of reach until it is uncovered.
        var letter = Sprite(w, "letter", "letter_sheet", LetterAt, LetterSize, 6).Owner;
        letter.Transform.LocalScale = new Vector3(LetterRestScale, LetterRestScale, 1);
        letter.Add<BoxCollider2D>(b => { b.Size = LetterSize; b.Enabled = false; });
        letter.Add<TouchListener>(t => { t.trigger = TouchMethod.OnTouchDown; t.events.Add(ctrl, nameof(Level067Controller.clickToLetter)); });
        var digits = new SceneObject("letterCode", letter.Transform);
        digits.Transform.LocalPosition = new Vector3(0, -0.05f, -0.01f);
        digits.Add<TextDisplay>(t => { t.Text = string.Join(" ", Code.ToCharArray()); t.FontSize = 0.42f; t.Color = Palette.Ink; t.SortingOrder = 7; });
        ctrl.letter = letter;
        // Up close, its cross, a tap beside it or Escape puts it back as a tap on it does.
        CloseUp.Attach(letter, LetterSize, ctrl, nameof(Level067Controller.clickToLetter), () => ctrl.IsLetterScaled);

        var paint = Sprite(w, "paint", "picture_frame", PaintAt, PaintSize, 8).Owner;
        paint.Add<BoxCollider2D>(b => b.Size = PaintSize);
        var stuck = Sprite(paint.Transform, "knife", "kitchen_knife", new Vector3(0.55f, -0.35f, -0.01f), KnifeSize, 9).Owner;
        stuck.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        stuck.SetActive(false);
        ctrl.knife = stuck;
        ctrl.paint = paint;

        var knifeItem = Item(w, "kitchenKnife", "kitchen_knife", KnifeItemAt, KnifeSize, true, 3);
        knifeItem.GetComponent<BoxCollider2D>()!.Size = new Vector2(1.1f, 0.5f);
        paint.Add<InventoryListener>(l =>
        {
            l.requiredItem = knifeItem;
            l.removeAfterUsage = true;
            l.events.Add(ctrl, nameof(Level067Controller.knifeToPaint));
        });
        paint.Add<SwipeListener>(s => { s.direction = SwipeListener.Direction.LEFT; s.events.Add(ctrl, nameof(Level067Controller.swipePaint)); });
        // After the swipe listener: a release that did not move the painting knocks on its frame.
        ctrl.knockAudio = AudioChild(paint, "paintKnock", "knock");
        paint.AddComponent<Wobble>();
        paint.Add<TouchListener>(t => { t.trigger = TouchMethod.OnTouchUp; t.events.Add(ctrl, nameof(Level067Controller.knockPaint)); });

        // The keypad opens the door itself.
        KeypadBuilder.Build(w, Code, KeypadAt);
    }

    /// <summary>The knife into the painting, the painting swiped aside, the letter read and put back, its numbers typed.</summary>
    public static void Solve(ScriptedInput input)
    {
        input.Tap("kitchenKnife").Wait(1f);
        input.Drag("Slot1", "paint", frames: 40).Wait(0.5f);
        input.Swipe("paint", SwipeDirection.Left).Wait(Level067Controller.SlideSeconds + 0.3f);
        input.Tap("letter").Wait(1f);
        input.Tap("letter").Wait(0.5f);
        input.Tap("digitalLock_collider").Wait(0.6f);
        foreach (var c in Code) input.Tap(c.ToString()).Wait(0.15f);
    }
}
