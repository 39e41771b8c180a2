/*
 * Drives the pendulum room, where each swing sends a wave across a scope and the player answers it
 * with one button or both. Swinging starts the pendulum, NextSwing and WaitFor move on to a wanted
 * wave, and Light answers waves until a given number of lamps is green. The wave is random, so
 * tests read CurrentWaveName and do not assume an order. An answer is judged about a tenth of a
 * second after the press, which is why many checks wait a little longer than that. Helpers that
 * return a kit leave its disposal to the caller.
 */
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level078Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone, two for the double wave
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level078Scene.Name, phone);

    static Level078Controller Ctrl(LevelKit k) => k.Get<Level078Controller>("Controller");
    static string[] Lamps(LevelKit k) => Ctrl(k).arrLamps.Select(l => l.GetComponent<SpriteRenderer>()!.Sprite!).ToArray();
    static int Green(LevelKit k) => Lamps(k).Count(s => s == "marked_lamp_green");
    static bool Shaking(LevelKit k, string name) => k.Obj(name).GetComponent<Wobble>() is { IsShaking: true };

    /// <summary>
    /// The phone flag matters to tests that press with two fingers. The swipe has to have worked
    /// before the kit is handed on, so a failed start shows here and not in a later check.
    /// </summary>
    static LevelKit Swinging(bool phone = false)
    {
        var k = new LevelKit(Level078Scene.Name, phone);
        k.Mouse.Swipe("nuton", SwipeDirection.Left).Wait(0.2f);
        Assert.True(Ctrl(k).IsSwinging);
        return k;
    }

    /// <summary>On to the next swing, a little into it.</summary>
    static void NextSwing(LevelKit k)
    {
        int s = Ctrl(k).Swings;
        // The count of swings is watched for a change, with a limit of one swing plus 0.2 s, so a
        // stopped pendulum fails the test instead of hanging it.
        Assert.True(k.Host.RunUntil(() => Ctrl(k).Swings != s, Level078Controller.SwingSeconds + 0.2f));
        k.Mouse.Wait(0.2f);
    }

    /// <summary>Swings on until the scope shows <paramref name="wave"/>.</summary>
    static void WaitFor(LevelKit k, string wave)
    {
        // If the wanted wave is already showing, no swing is passed. The limit of 60 swings ends
        // the loop when a wave does not come, and the assert below then reports it.
        for (int i = 0; i < 60 && Ctrl(k).CurrentWaveName != wave; i++) NextSwing(k);
        Assert.Equal(wave, Ctrl(k).CurrentWaveName);
    }

    /// <summary>Lights <paramref name="n"/> lamps with right answers, one per swing.</summary>
    static void Light(LevelKit k, int n)
    {
        // A wrong answer would drop LampIndex to 0 and make the loop start over, so each pass
        // reads the current wave afresh. Nothing happens when n lamps are already lit.
        while (Ctrl(k).LampIndex < n)
        {
            Level078Scene.Answer(k.Mouse, Ctrl(k).CurrentWaveName);
            k.Mouse.Wait(0.2f);
            // Also runs after the last answer, so the caller goes on in a new swing that has not
            // been answered.
            NextSwing(k);
        }
        Assert.Equal(n, Green(k));
    }

    [Fact]
    public void ASwipeSetsThePendulumGoingForGood_OneRandomWaveASwing_AndAllThreeCome()
    {
        using var k = new LevelKit(Level078Scene.Name);
        // At rest a tap or a push up only stirs it.
        k.Mouse.Tap("nuton").Wait(0.1f);
        Assert.True(Shaking(k, "nuton"));
        k.Mouse.Wait(0.4f).Swipe("nuton", SwipeDirection.Up).Wait(0.5f);
        Assert.False(Ctrl(k).IsSwinging);
        // No wave has a name until the pendulum swings, and the buttons stay off just as long.
        Assert.Null(Ctrl(k).CurrentWaveName);
        Assert.False(k.Get<BoxCollider2D>("btn1").Enabled);

        k.Mouse.Swipe("nuton", SwipeDirection.Right).Wait(0.4f);
        Assert.True(Ctrl(k).IsSwinging);
        Assert.False(k.Get<BoxCollider2D>("nuton").Enabled);
        Assert.True(k.Get<BoxCollider2D>("btn1").Enabled && k.Get<BoxCollider2D>("btn2").Enabled);
        Assert.Equal(1f, k.Get<SpriteRenderer>("nuton2").Color.A);
        // The resting picture is hidden by its alpha while the object stays, so it can still be
        // looked up.
        Assert.Equal(0f, k.Get<SpriteRenderer>("nuton").Color.A);
        var tick = k.Get<AudioSource>("tikAudio");
        // Taken as a base, because the start of the pendulum may already have ticked.
        int ticks = tick.PlayCount;

        var seen = new HashSet<string>();
        for (int i = 0; i < 30; i++)
        {
            seen.Add(Ctrl(k).CurrentWaveName!);
            // The swipe to the right shows nuton2 first, so even passes expect nuton2 and odd ones
            // nuton1.
            bool rightSide = i % 2 == 0;
            Assert.Equal(rightSide ? 1f : 0f, k.Get<SpriteRenderer>("nuton2").Color.A);
            Assert.Equal(rightSide ? 0f : 1f, k.Get<SpriteRenderer>("nuton1").Color.A);
            NextSwing(k);
            // With the 0.2 s inside NextSwing this looks 0.4 s into the swing, as far in as the
            // first pass.
            k.Mouse.Wait(0.2f);
        }
        // A HashSet has no order of its own, so the names are sorted before they are compared.
        Assert.Equal(new[] { "1", "2", "3" }, seen.Order());
        Assert.Equal(ticks + 30, tick.PlayCount);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void AWave_IsHiddenBehindTheCase_AtBothEndsOfItsRun_AndCrossesTheGlassBetween()
    {
        using var k = Swinging();
        // Half widths measured from the middle of the scope, which is x = 0 for the waves.
        const float glassHalf = 0.9f, caseHalf = 2.1f;
        float caseOrder = k.Get<SpriteRenderer>("scopeCase").SortingOrder;
        foreach (var wave in Ctrl(k).arrWaves)
        {
            var r = wave.GetComponent<SpriteRenderer>()!;
            // A lower sorting order is drawn first, so the case covers the wave.
            Assert.True(r.SortingOrder < caseOrder);
            // Both limits together allow a wave at most 1.2 wide, and then only at 1.5 from the
            // middle: 1.5 - 0.6 = 0.9 and 1.5 + 0.6 = 2.1.
            foreach (var x in new[] { Level078Controller.WaveFrom, Level078Controller.WaveTo })
            {
                // Wholly on a side panel: clear of the glass, inside the case.
                Assert.True(MathF.Abs(x) - r.Size.X / 2 >= glassHalf, $"{wave.Name} at {x} shows on the glass");
                Assert.True(MathF.Abs(x) + r.Size.X / 2 <= caseHalf, $"{wave.Name} at {x} sticks out of the case");
            }
            Assert.True(r.Size.Y <= 1.2f);
        }
        // Waiting, every wave stands at the left; the one running is on the glass half way.
        var running = k.Obj(Ctrl(k).CurrentWaveName!);
        foreach (var wave in Ctrl(k).arrWaves.Where(w => w != running))
            Assert.Equal(Level078Controller.WaveFrom, wave.Transform.LocalPosition.X, 3);
        // Swinging already waited 0.2 s of this run, so that much is taken off to look at the
        // middle of it.
        k.Mouse.Wait(Level078Controller.WaveSeconds / 2 - 0.2f);
        Assert.InRange(running.Transform.LocalPosition.X, -0.3f, 0.3f);
        // Now 0.05 s past the end of the run, when the wave must be back at its start on the left.
        k.Mouse.Wait(Level078Controller.WaveSeconds / 2 + 0.05f);
        Assert.Equal(Level078Controller.WaveFrom, running.Transform.LocalPosition.X, 3);
    }

    [Theory]
    [InlineData("1", "btn1", true)]
    [InlineData("1", "btn2", false)]
    [InlineData("2", "btn2", true)]
    [InlineData("2", "btn1", false)]
    [InlineData("3", "btn1", false)]
    public void OneButton_AnswersItsOwnWave_AndAnythingElseTurnsEveryLampRed(string wave, string button, bool right)
    {
        using var k = Swinging();
        // Two lamps are lit first, so a right answer shows as 3 and a wrong one as a fall to 0.
        Light(k, 2);
        WaitFor(k, wave);
        k.Mouse.Tap(button).Wait(0.05f);
        // Judged a tenth of a second after the press.
        Assert.Equal(2, Green(k));
        // Brings the time since the press to about 0.15 s, past the moment of judging.
        k.Mouse.Wait(0.1f);
        if (right) Assert.Equal(3, Green(k));
        else Assert.All(Lamps(k), s => Assert.Equal("marked_lamp_red", s));
        Assert.Equal(right ? 3 : 0, Ctrl(k).LampIndex);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void TheSameWave_AnsweredAgain_CountsAgain()
    {
        using var k = Swinging();
        WaitFor(k, "2");
        // No swing is awaited between the taps, so the same wave is answered three times. The 0.2
        // s after each lets it be judged before the next.
        for (int i = 1; i <= 3; i++)
        {
            k.Mouse.Tap("btn2").Wait(0.2f);
            Assert.Equal(i, Green(k));
        }
    }

    [Fact]
    public void BothButtons_WithinATenthOfASecond_OrOnePressedWhileTheOtherIsHeld_AnswerTheDoubleWave()
    {
        // Two pointers are needed here: finger 0 stays on btn1 and finger 1 on btn2.
        using var k = Swinging(phone: true);
        var input = k.Mouse;
        WaitFor(k, "3");
        // The second press comes 0.05 s after the first, inside the tenth of a second, so both
        // count as one answer. From here the presses and waits add up to 1.2 s, and the counts
        // below rest on the wave staying "3" all that time.
        input.Press("btn1", 0).Wait(0.05f).Press("btn2", 1).Wait(0.15f).ReleaseAll().Wait(0.2f);
        Assert.Equal(1, Green(k));

        // Held too long alone, button 1 answers "1" (wrong); button 2 then pressed beside it answers "3".
        input.Press("btn1", 0).Wait(0.3f);
        Assert.Equal(0, Ctrl(k).LampIndex);
        input.Press("btn2", 1).Wait(0.15f);
        Assert.Equal(1, Ctrl(k).LampIndex);
        // Button 2 let go while 1 stays down: 1 is still held, so 2 pressed again is "3" again.
        input.Release(1).Wait(0.2f).Press("btn2", 1).Wait(0.15f).ReleaseAll();
        Assert.Equal(2, Ctrl(k).LampIndex);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void OnTheDesktop_SpaceHeldWithAClick_PressesBothButtons_AndTheRoomSaysSo()
    {
        using var k = Swinging();
        var prompt = k.Get<DesktopControlsPrompt>(DesktopControlsPrompt.ObjectName);
        Assert.Equal(DesktopControls.BothButtons, prompt.text);
        // The text is checked on the prompt and again on the display beside it, which must carry
        // the same words.
        Assert.Equal(DesktopControls.BothButtons, prompt.GetComponent<TextDisplay>()!.Text);

        WaitFor(k, "3");
        // Space goes down before the click, so the press already finds it held.
        k.Mouse.KeyDown(Key.Space).Press("btn2");
        // Both show pressed while the click is held.
        Assert.NotEqual(Level078Controller.Shown, k.Get<SpriteRenderer>("btn1").Color);
        // The click is held past the judging, and Space is let go after it, so the answer is both
        // buttons throughout.
        k.Mouse.Wait(0.15f).Release().KeyUp(Key.Space).Wait(0.2f);
        Assert.Equal(1, Green(k));
        Assert.Equal(Level078Controller.Shown, k.Get<SpriteRenderer>("btn1").Color);
        // Without Space a click is one button.
        k.Mouse.Tap("btn1").Wait(0.2f);
        // The wave is "3", so one button is a wrong answer and the lamp just won is lost.
        Assert.Equal(0, Ctrl(k).LampIndex);

        // A second kit, in phone mode, runs beside the first to show that the prompt is left out
        // there.
        using var phone = new LevelKit(Level078Scene.Name, phone: true);
        Assert.Null(phone.Rt.Find(DesktopControlsPrompt.ObjectName));
    }

    [Theory]
    [InlineData("1", false)]
    [InlineData("3", false)] // Space held over two clicks
    [InlineData("3", true)]  // two fingers, twice
    public void ASecondAnswer_WithinATenthOfASecondOfTheLast_IsNoAnswer_AndTheDoorOpensOnce(string wave, bool phone)
    {
        using var k = Swinging(phone);
        // All lamps but one are lit, so the first of the two answers finishes the level.
        Light(k, Level078Scene.LampCount - 1);
        WaitFor(k, wave);
        // Two quick answers to the same wave, the second before the first is judged: the first
        // lights the last lamp, the second finds nothing left to light.
        var input = k.Mouse;
        // No wait stands between the taps, which is what puts the second press ahead of the
        // judging of the first.
        if (wave == "1") input.Tap("btn1").Tap("btn1");
        else if (phone) input.PressTwo("btn1", "btn2").ReleaseAll().PressTwo("btn1", "btn2").ReleaseAll();
        else input.KeyDown(Key.Space).Tap("btn1").Tap("btn1").KeyUp(Key.Space);
        k.Mouse.Wait(0.3f);
        Assert.True(Ctrl(k).IsFinished);
        Assert.Equal(Level078Scene.LampCount, Ctrl(k).LampIndex);
        Assert.All(Lamps(k), s => Assert.Equal("marked_lamp_green", s));
        Assert.False(k.Get<BoxCollider2D>("btn1").Enabled || k.Get<BoxCollider2D>("btn2").Enabled);
        Assert.True(k.Host.RunUntil(() => k.Exit.IsOpened, 3f));
        // A count of one for each sound shows that the ending ran once and was not set off again
        // by the second answer.
        Assert.Equal(1, k.Get<AudioSource>("Controller").PlayCount);
        Assert.Equal(1, k.Get<AudioSource>("magicAudio").PlayCount);

        // The buttons are dead again: a touch there only knocks the console. The pendulum swings on.
        int swings = Ctrl(k).Swings;
        // With the button's collider off, the touch reaches the console behind it.
        k.Mouse.Tap("btn1").Wait(0.1f);
        Assert.True(Shaking(k, "console"));
        NextSwing(k);
        Assert.True(Ctrl(k).Swings > swings);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void BeforeThePendulumSwings_TheButtonsAreDead_AndTheConsoleAnswersATouch()
    {
        using var k = new LevelKit(Level078Scene.Name);
        var knock = k.Get<AudioSource>("knockAudio");
        k.Mouse.Tap("btn1").Wait(0.1f);
        Assert.True(Shaking(k, "console"));
        Assert.Equal(1, knock.PlayCount);
        // The half second lets the first knock end, so the second touch is counted on its own.
        k.Mouse.Wait(0.5f).Tap("btn2").Wait(0.3f);
        Assert.Equal(2, knock.PlayCount);
        // Red lamps here would mean that a dead button had been taken as a wrong answer.
        Assert.All(Lamps(k), s => Assert.Equal("marked_lamp_off", s));
        Assert.Empty(k.Rt.Log.Errors);
    }
}
