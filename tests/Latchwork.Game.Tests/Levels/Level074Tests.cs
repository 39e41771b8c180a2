/*
 * Tests level 074, where the player wipes a hanging mirror with a rag and shakes the device so
 * that the mirror falls into the sunlight and throws the door code onto the door. The sun
 * brightens and dims on its own in randomly drawn pauses, which one test measures over a long
 * simulated run. The others follow the puzzle through the controller's state, the active objects
 * and the sound counts. Wiped supplies a level with the mirror clean but still hanging, as a shake
 * has no lasting effect before that.
 */
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level074Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone, shaken for real
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level074Scene.Name, phone);

    static Level074Controller Ctrl(LevelKit k) => k.Get<Level074Controller>("Controller");
    /// <summary>
    /// Fails with the object's name if it is missing or inactive, which tells more than a null
    /// reference in the middle of an assertion.
    /// </summary>
    static SpriteRenderer Renderer(LevelKit k, string name) =>
        k.Rt.Find(name)?.GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException($"no active '{name}'");
    /// <summary>
    /// The shake is given as a key chord, left Control with T, so these tests need no motion
    /// sensor.
    /// </summary>
    static void Shake(LevelKit k) => k.Mouse.PressKeys(Key.LeftControl, Key.T);

    static LevelKit Wiped()
    {
        var k = new LevelKit(Level074Scene.Name);
        k.Mouse.Tap("rag").Wait(1f);
        k.Mouse.Drag("Slot1", "dirtyMirror", frames: 30);
        // The wait outlasts the wipe by 0.2 s, so the mirror is clean when the kit is handed over.
        // The caller disposes of it.
        k.Mouse.Wait(Level074Controller.WipeSeconds + 0.2f);
        return k;
    }

    [Fact]
    public void TheSun_ComesAndGoes_WithWholeSecondPausesFromTheHalfOpenRanges()
    {
        using var k = new LevelKit(Level074Scene.Name);
        var c = Ctrl(k);
        var lit = new HashSet<int>();
        var dim = new HashSet<int>();
        bool sunny = c.IsSunny;
        // Minus one means that no pause has been seen being drawn yet. The phase running at the
        // start is left unmeasured for that reason.
        int drawn = -1;
        float since = 0, step = 0.05f;
        Assert.False(sunny);
        // Ten simulated minutes give the random draws enough phases for every allowed length to
        // turn up, which the two set comparisons after the loop rely on.
        for (float t = 0; t < 600; t += step)
        {
            k.Mouse.Wait(step);
            since += step;
            if (c.IsSunny == sunny) continue;
            sunny = c.IsSunny;
            // The phase just left lasted the pause it drew.
            if (drawn >= 0) Assert.Equal(drawn, (int)MathF.Round(since));
            // Read on entering a phase, so it is the length of the phase now beginning, and it
            // goes into the set for that phase.
            drawn = c.LastPause;
            (sunny ? lit : dim).Add(drawn);
            since = 0;
            // Skips the first sunrise, when no dim phase has been recorded yet, and checks full
            // brightness on the later ones.
            if (sunny && dim.Count > 0)
            {
                // The rise is over by 3 s: fully lit, the code as bright as it gets.
                float rise = Level074Controller.ShowSeconds + 0.1f;
                k.Mouse.Wait(rise);
                // The time spent waiting for the rise belongs to the sunny phase. Left out of the
                // count, a 9 s pause would be measured too short at the next change.
                since += rise;
                t += rise;
                Assert.Equal(1f, Renderer(k, "rays").Color.A, 3);
                Assert.Equal(0.7f, Renderer(k, "passOnDoor").Color.A, 3);
            }
        }
        Assert.Equal(new[] { 8, 9, 10 }, lit.Order());
        Assert.Equal(new[] { 5, 6 }, dim.Order());
        // Whatever the phase, the dim end leaves the rays faint and the code gone.
        while (c.IsSunny) k.Mouse.Wait(step);
        k.Mouse.Wait(Level074Controller.HideSeconds + 0.1f);
        Assert.Equal(0.3f, Renderer(k, "rays").Color.A, 3);
        Assert.Equal(0f, Renderer(k, "passOnDoor").Color.A, 3);
    }

    [Fact]
    public void BeforeTheMirrorIsClean_AShakeOnlyRattlesIt_AndTheListenerWaits()
    {
        using var k = new LevelKit(Level074Scene.Name);
        var mirrorAt = k.Obj("dirtyMirror").Transform.LocalPosition;
        Shake(k);
        k.Mouse.Wait(1f);
        Assert.Equal(mirrorAt, k.Obj("dirtyMirror").Transform.LocalPosition);
        Assert.Null(k.Rt.Find("bottomMirror"));
        // The listener must survive an early shake, because the same component has to hear the
        // shake that drops the clean mirror.
        Assert.NotNull(k.Obj("Controller").GetComponent<ShakeListener>());
        Assert.Equal(0, k.Get<AudioSource>("movingAudio").PlayCount);
        // It answered: a sound and a swing on its string.
        Assert.Equal(1, k.Get<AudioSource>("rattleAudio").PlayCount);
        Assert.Equal(Level074Scene.RattleClip, k.Get<AnimationPlayer>("swing").CurrentClip);

        // Half way through the wipe it is not clean yet either.
        k.Mouse.Tap("rag").Wait(1f);
        k.Mouse.Drag("Slot1", "dirtyMirror", frames: 30);
        Assert.False(k.InBar("rag"));
        Assert.True(k.Obj("ragOnMirror").ActiveSelf);
        // One second into the wipe the rag is on the mirror and out of the bar, yet a shake must
        // not bring the mirror down.
        k.Mouse.Wait(1f);
        Shake(k);
        k.Mouse.Wait(0.5f);
        Assert.False(Ctrl(k).HasFallen);
        Assert.Null(k.Rt.Find("help"));
        // Together with the 1.5 s already waited this goes past the end of the wipe, when the rag
        // and dirt are gone and the hint appears.
        k.Mouse.Wait(Level074Controller.WipeSeconds);
        Assert.NotNull(k.Rt.Find("help"));
        Assert.Null(k.Rt.Find("ragOnMirror"));
        Assert.Null(k.Rt.Find("dirt"));
        Assert.True(Ctrl(k).IsMirrorCleaned);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void TheCleanMirror_FallsOnAShake_IntoTheSun_AndShowsTheCode_Once()
    {
        using var k = Wiped();
        Assert.False(Renderer(k, "passOnDoor").Enabled);
        Assert.False(Renderer(k, "mirrorLight").Enabled);
        Shake(k);
        k.Mouse.Wait(Level074Controller.FallSeconds / 2);
        Assert.Null(k.Rt.Find("help"));
        // Half way through the fall the mirror must be clearly between its two heights, at least
        // 0.1 from either, so a mirror that jumped straight down would fail.
        Assert.InRange(k.Obj("dirtyMirror").Transform.LocalPosition.Y, Level074Scene.FallenAt.Y + 0.1f, Level074Scene.MirrorAt.Y - 0.1f);
        k.Mouse.Wait(Level074Controller.FallSeconds);
        // After the fall the hanging mirror is replaced by a separate object lying below, and from
        // then on the light depends on that one.
        Assert.Null(k.Rt.Find("dirtyMirror"));
        Assert.NotNull(k.Rt.Find("bottomMirror"));
        Assert.True(Renderer(k, "passOnDoor").Enabled);
        Assert.True(Renderer(k, "mirrorLight").Enabled);
        Assert.Null(k.Obj("Controller").GetComponent<ShakeListener>());
        Assert.Equal(1, k.Get<AudioSource>("movingAudio").PlayCount);
        Assert.Equal(1, k.Get<AudioSource>("magicAudio").PlayCount);

        // The listener went with that shake: another one changes nothing.
        Shake(k);
        k.Mouse.Wait(1f);
        Assert.Equal(1, k.Get<AudioSource>("movingAudio").PlayCount);
        Assert.NotNull(k.Rt.Find("bottomMirror"));

        // Out of the sunny patch the mirror throws nothing; back in, it does again.
        var fallen = k.Obj("bottomMirror");
        // Only X changes, so the mirror leaves the light sideways. The reflection must follow its
        // present position and not stay on once it has been lit.
        fallen.Transform.LocalPosition = Level074Scene.FallenAt with { X = 2.5f };
        k.Mouse.Wait(0.1f);
        Assert.False(Renderer(k, "passOnDoor").Enabled);
        Assert.False(Renderer(k, "mirrorLight").Enabled);
        fallen.Transform.LocalPosition = Level074Scene.FallenAt;
        k.Mouse.Wait(0.1f);
        Assert.True(Renderer(k, "passOnDoor").Enabled);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void TheDigitsTheLightShows_AreTheKeypadsCode_AndOpenTheDoor_AfterAWrongTry()
    {
        using var k = Wiped();
        var drawing = SpriteCatalog.Get(Renderer(k, "passOnDoor").Sprite ?? "")!;
        // Gathers the text shapes from the drawing shown on the door and expects a single one
        // equal to the keypad's password. Changing the code in one place only makes this fail.
        var written = drawing.Shapes.Where(s => s.Kind == ShapeKind.Text).Select(s => s.Text).ToList();
        var keypad = k.Get<Digital_lock_controller>("digitalLock");
        Assert.Equal(new[] { keypad.password }, written);

        Shake(k);
        k.Mouse.Wait(1f);
        k.Mouse.Tap("digitalLock_collider").Wait(0.6f);
        foreach (var d in "1111") k.Mouse.Tap(d.ToString()).Wait(0.15f);
        k.Mouse.Wait(1f);
        Assert.False(k.Exit.IsOpened);
        // The wrong entry must have cleared the display after a second, or its digits would run
        // into the right ones typed next.
        Assert.Equal("", keypad.Display);
        foreach (var d in keypad.password) k.Mouse.Tap(d.ToString()).Wait(0.15f);
        // The code fades off the door before the leaf swings.
        k.Mouse.Wait(2.7f);
        Assert.Equal(0f, Renderer(k, "passOnDoor").Color.A, 3);
        Assert.False(k.Exit.IsOpened);
        k.Mouse.Wait(1f);
        Assert.True(k.Exit.IsOpened);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void TheRag_DroppedAnywhereButOnTheMirror_StaysInTheBar()
    {
        using var k = new LevelKit(Level074Scene.Name);
        k.Mouse.Tap("rag").Wait(1f);
        Assert.True(k.InBar("rag"));
        // The exit and the keypad are both things that can be touched, so this shows the rag
        // refuses other targets and not just empty space.
        k.Mouse.Drag("Slot1", "Exit", frames: 30).Wait(0.5f);
        k.Mouse.Drag("Slot1", "digitalLock_collider", frames: 30).Wait(0.5f);
        Assert.True(k.InBar("rag"));
        Assert.False(Ctrl(k).IsMirrorCleaned);
        Assert.Null(k.Rt.Find("ragOnMirror"));
    }
}
