/*
 * Tests the on-screen letter keyboard: typing, the length limit, the check on enter and the
 * sliding plate. Board loads a level, builds the keyboard in the fixture's Extra hook and binds a
 * SuccessCounter to its solution listener. The tests press keys by sending OnTouchClick to the key
 * objects, then read the label, the play counts of the sounds, the success count and the animator
 * state.
 */
using Latchwork.Engine;
using Latchwork.Game;

namespace Latchwork.Game.Tests;

public class KeyboardTests
{
    public sealed class SuccessCounter : Component
    {
        public int Count;
        public void Hit() => Count++;
    }

    /// <summary>
    /// Owns the door fixture and disposes of it, so a test holds the board in a using. Engine and
    /// Counter are filled by the hook while the constructor loads the level, which is why they can
    /// be declared non-null.
    /// </summary>
    sealed class Board : IDisposable
    {
        public readonly DoorFixture F = new();
        public KeyboardEngine Engine = null!;
        public SuccessCounter Counter = null!;

        public Board(string password = "ROOM")
        {
            // The hook has to be in place before F.Load, since it runs as part of that load.
            F.Extra = exit =>
            {
                Engine = KeyboardBuilder.Build(exit.Owner.Transform.Parent!, password, new System.Numerics.Vector3(2, -3, 0));
                Counter = new SceneObject("Counter").AddComponent<SuccessCounter>();
                Engine.GetComponent<KeyboardSolutionListener>()!.events.Add(Counter, nameof(SuccessCounter.Hit));
            };
            F.Load(DoorFixture.SecondLevel);
        }

        public SceneObject Key(string value) => Engine.Owner.Transform.Find("key_" + value)!.Owner;
        public void Press(string value) => Key(value).SendMessage("OnTouchClick", new System.Numerics.Vector2(1, 1));
        /// <summary>
        /// Sends one press per character, so an empty word presses nothing.
        /// </summary>
        public void Type(string word) { foreach (var c in word) Press(c.ToString()); }
        /// <summary>
        /// Reads the audio source on the key itself, so a refused press shows up as a count that
        /// hasn't moved.
        /// </summary>
        public int Clicks(string value) => Key(value).GetComponent<AudioSource>()!.PlayCount;
        public string Shown => Engine.label!.Text;
        public int Errors => Engine.soundError!.PlayCount;

        public void Dispose() => F.Dispose();
    }

    [Fact]
    public void TheTenthKey_IsRefusedAndSilent_WhileResetAndEnterStillWork()
    {
        using var b = new Board();
        // Nine letters fill the text. The tenth is tried both through push, which returns false,
        // and through the key, which must not click.
        b.Type("ABCDEFGHI");
        Assert.Equal("ABCDEFGHI", b.Shown);
        int clicksOnJ = b.Clicks("J");
        Assert.False(b.Engine.push("J"));
        b.Press("J");
        Assert.Equal("ABCDEFGHI", b.Shown);
        Assert.Equal(clicksOnJ, b.Clicks("J"));

        // Enter is still accepted on a full text: it clicks, finds the text wrong, sounds the
        // error once and clears, after which letters are taken again.
        b.Press("enter");
        Assert.Equal(1, b.Clicks("enter"));
        Assert.Equal(1, b.Errors);
        Assert.Equal("", b.Shown);
        b.Type("ABC");
        b.Press("reset");
        Assert.Equal(1, b.Clicks("reset"));
        Assert.Equal("", b.Shown);
    }

    [Theory]
    [InlineData("")]        // nothing typed
    [InlineData("ROO")]     // too short
    [InlineData("MOOR")]    // same letters, wrong order
    [InlineData("ROOMS")]   // right word and one more
    public void Enter_WithAWrongText_SoundsTheErrorAndClears(string typed)
    {
        using var b = new Board();
        b.Type(typed);
        b.Press("enter");
        Assert.Equal(1, b.Errors);
        Assert.Equal("", b.Shown);
        Assert.Equal("", b.Engine.solution);
        Assert.Equal(0, b.Counter.Count);
        Assert.True(b.Engine.keyboardButton!.ActiveSelf);
    }

    /// <summary>
    /// A match hides the opener button and has the animator in "success" after the next frame.
    /// Pressing enter again with nothing typed in between counts a second success, so a listener
    /// must expect repeated calls.
    /// </summary>
    [Fact]
    public void Enter_WithTheRightText_AnnouncesSuccessOncePerPress()
    {
        using var b = new Board();
        b.Type("ROOM");
        b.Press("enter");
        Assert.Equal(1, b.Counter.Count);
        Assert.Equal(0, b.Errors);
        Assert.False(b.Engine.keyboardButton!.ActiveSelf);
        b.F.Host.Step();
        Assert.True(b.Engine.GetComponent<Animator>()!.IsInState("success"));
        Assert.True(b.F.Rt.Log.Contains("Keyboard: Success!"));
        b.Press("enter");
        Assert.Equal(2, b.Counter.Count);
    }

    [Fact]
    public void Success_GoesToTheListenerThatIsSet_ElseToTheKeyboardItself()
    {
        using var b = new Board();
        var elsewhere = new SceneObject("Elsewhere").AddComponent<KeyboardSolutionListener>();
        var counter = new SceneObject("Counter2").AddComponent<SuccessCounter>();
        elsewhere.events.Add(counter, nameof(SuccessCounter.Hit));
        // While solutionListener is set it takes the place of the keyboard's own listener, whose
        // counter therefore stays at 0.
        b.Engine.solutionListener = elsewhere;
        b.Type("ROOM");
        b.Press("enter");
        Assert.Equal(1, counter.Count);
        Assert.Equal(0, b.Counter.Count);
    }

    [Fact]
    public void ShowAndHide_SlideThePlate_AndATriggerThatChangesNothingIsUsedUp()
    {
        using var b = new Board();
        var animator = b.Engine.GetComponent<Animator>()!;
        var plate = b.Engine.Transform;
        var opener = b.Engine.keyboardButton!;
        var close = b.Engine.Owner.Transform.Find("close")!.Owner;
        void Tap(SceneObject o) => o.SendMessage("OnTouchClick", new System.Numerics.Vector2(1, 1));

        Tap(opener);
        // The extra 0.1 s carries the clock past the end of the slide, so the plate is at rest
        // when measured.
        b.F.Host.Advance(KeyboardBuilder.SlideSeconds + 0.1f);
        Assert.True(animator.IsInState("shown"));
        Assert.Equal(KeyboardBuilder.ShownPosition.Y, plate.LocalPosition.Y, 3);
        // up, it draws over the room
        Assert.Equal(DrawOnTop.Layer, plate.Find("keyboardPlate")!.Owner.GetComponent<SpriteRenderer>()!.SortingLayerName);

        Tap(opener); // already up: it stays up, and the trigger does not linger
        b.F.Host.Step();
        Assert.Equal(KeyboardBuilder.ShownPosition.Y, plate.LocalPosition.Y, 3);
        Tap(close);
        b.F.Host.Advance(KeyboardBuilder.SlideSeconds + 0.1f);
        Assert.True(animator.IsInState("hidden"));
        Assert.Equal(KeyboardBuilder.HiddenPosition.Y, plate.LocalPosition.Y, 3);
        // If the second tap's show trigger were still set, the plate could slide up again after it
        // had been hidden.
        Assert.False(animator.IsTriggerSet("show"));
        Assert.Equal("Default", plate.Find("keyboardPlate")!.Owner.GetComponent<SpriteRenderer>()!.SortingLayerName);
        // Three taps give three sounds: opener, opener again and close, so the tap that changed
        // nothing is heard too.
        Assert.Equal(3, b.Engine.soundSuccess!.PlayCount);
    }
}
