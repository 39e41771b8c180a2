using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level082Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level082Scene.Name, phone);

    static Level082Controller Ctrl(LevelKit k) => k.Get<Level082Controller>("Controller");
    static Color Tint(LevelKit k, int button) => k.Get<SpriteRenderer>(Level082Scene.ButtonName(button)).Color;
    static void Press(LevelKit k, char label) => k.Mouse.Tap(Level082Scene.ButtonName(label - '1')).Wait(0.3f);

    [Fact]
    public void TheDiceUnderTheCarpet_ReadLeftToRight_AreTheCode_AndTheButtonsShowTheirLabels()
    {
        using var k = new LevelKit(Level082Scene.Name);
        var dice = k.Obj("dice").Transform;
        var pips = new List<(float x, char n)>();
        for (int i = 0; i < dice.ChildCount; i++)
        {
            var r = dice.GetChild(i).Owner.GetComponent<SpriteRenderer>()!;
            if (r.Sprite!.StartsWith("die", StringComparison.Ordinal)) pips.Add((r.Transform.Position.X, r.Sprite[^1]));
        }
        Assert.Equal(Ctrl(k).password, new string(pips.OrderBy(p => p.x).Select(p => p.n).ToArray()));
        for (int i = 0; i < Level082Scene.Buttons; i++)
        {
            var button = k.Obj(Level082Scene.ButtonName(i));
            Assert.Equal(button.GetComponent<Level082Button>()!.buttonLabel, button.Transform.Find("label")!.Owner.GetComponent<TextDisplay>()!.Text);
        }

        // The carpet hides every die until it is touched; then it leaves the floor whole.
        var carpet = k.Obj("carpet");
        var cover = new Bounds2D(carpet.Transform.Position.XY(), Level082Scene.CarpetSize);
        foreach (var (x, _) in pips)
        {
            Assert.True(cover.Contains(new Vector2(x - 0.28f, Level082Scene.DiceY - 0.28f)));
            Assert.True(cover.Contains(new Vector2(x + 0.28f, Level082Scene.DiceY + 0.28f)));
        }
        k.Mouse.Tap("carpet").Wait(Level082Controller.CarpetSeconds + 0.05f);
        Assert.Equal(Level082Controller.CarpetX, carpet.Transform.LocalPosition.X, 3);
        Assert.True(carpet.Transform.Position.X + Level082Scene.CarpetSize.X / 2 <= -3f, "a piece of the carpet is left on screen");
        Assert.Equal(1, k.Get<AudioSource>("carpet").PlayCount);
    }

    [Fact]
    public void AWrongPress_ResetsEvenTheButtonsPressedRightBefore_AndTheCodeStartsOver()
    {
        using var k = new LevelKit(Level082Scene.Name);
        var ctrl = Ctrl(k);
        var code = Level082Scene.Code;
        Press(k, code[0]);
        Press(k, code[1]);
        Assert.Equal(code[..2], ctrl.currentPass);
        Assert.Equal(Level082Controller.Right, Tint(k, code[0] - '1'));
        Assert.Equal(Level082Controller.Right, Tint(k, code[1] - '1'));
        Assert.Equal(Level082Controller.Plain, Tint(k, code[2] - '1'));

        // Any button but the next one is wrong, even one pressed right before: the panel shakes.
        k.Mouse.Tap(Level082Scene.ButtonName(code[0] - '1')).Frames(3);
        Assert.True(k.Get<Wobble>("panel").IsShaking);
        k.Mouse.Wait(0.3f);
        Assert.Equal("", ctrl.currentPass);
        for (int i = 0; i < Level082Scene.Buttons; i++) Assert.Equal(Level082Controller.Plain, Tint(k, i));
        Assert.Equal(1, k.Get<AudioSource>("errorAudio").PlayCount);

        // The code's first button starts it again at once.
        Press(k, code[0]);
        Assert.Equal(code[..1], ctrl.currentPass);
        Assert.Equal(Level082Controller.Right, Tint(k, code[0] - '1'));
        // Every press clicked.
        Assert.Equal(4, k.Get<AudioSource>("pressAudio").PlayCount);
        Assert.False(ctrl.IsSolved);
    }

    [Fact]
    public void AfterTheWholeCode_NoButtonReacts_AndTheDoorOpensOnce()
    {
        using var k = new LevelKit(Level082Scene.Name);
        var ctrl = Ctrl(k);
        foreach (var c in Level082Scene.Code) Press(k, c);
        Assert.True(ctrl.IsSolved);
        Assert.Equal(Level082Scene.Code, ctrl.currentPass);
        for (int i = 0; i < Level082Scene.Buttons; i++)
        {
            Assert.Equal(Level082Controller.Right, Tint(k, i));
            Assert.False(k.Get<BoxCollider2D>(Level082Scene.ButtonName(i)).Enabled);
        }
        int clicks = k.Get<AudioSource>("pressAudio").PlayCount;
        // A press after the code is nothing at all: no click, no error, the greens stay.
        k.Mouse.Tap(Level082Scene.ButtonName(0)).Wait(0.4f);
        Assert.Equal(clicks, k.Get<AudioSource>("pressAudio").PlayCount);
        Assert.Equal(0, k.Get<AudioSource>("errorAudio").PlayCount);
        Assert.Equal(Level082Controller.Right, Tint(k, 0));
        k.Mouse.Wait(1.5f);
        Assert.True(k.Exit.IsOpened);
        Assert.Equal(1, k.Get<AudioSource>("magicAudio").PlayCount);
        Assert.Equal(1, k.Get<AudioSource>("Controller").PlayCount);
        Assert.Empty(k.Rt.Log.Errors);
    }
}
