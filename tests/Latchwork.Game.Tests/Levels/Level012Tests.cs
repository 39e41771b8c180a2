/*
 * Plays the spelling room with simulated mouse gestures and compares the letters taken, the tiles,
 * the sounds, the ghost and the door with what each gesture should cause. Spell makes one Drop per
 * letter, and Drop waits so that the pointer is home again before the next drag picks it up; Tiles
 * reads the outcome back as text. A test that builds a LevelKit disposes it at its end, so no game
 * state passes between tests. Inside a test the order of gestures matters, because sound counts
 * are running totals and the partly spelled word carries over.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level012Tests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a finger on a phone
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn(bool phone) => LevelKit.PlayThrough(Level012Scene.Name, phone);

    /// <summary>
    /// Takes a point in the board's own coordinates; DropFor turns it into the place where the
    /// pointer has to be let go to hit that point.
    /// </summary>
    static void Drop(LevelKit k, Vector2 boardPoint)
    {
        k.Mouse.Drag("pointer", Level012Scene.DropFor(boardPoint), frames: 12);
        // Without this pause the next drag could begin before the pointer is back. A test that
        // wants to see the moment right after a drop calls Drag itself.
        k.Mouse.Wait(0.3f);
    }

    static void Spell(LevelKit k, string letters)
    {
        foreach (var c in letters) Drop(k, Level012Scene.LetterAt(c));
    }

    /// <summary>
    /// Reads the ledge as one character per tile, with "_" for an empty one, so that "pas_" means
    /// three letters taken and the fourth still open.
    /// </summary>
    static string Tiles(LevelKit k)
    {
        var shown = "";
        // Tile objects are numbered from 1, so the loop includes Word.Length itself.
        for (int i = 1; i <= Level012Scene.Word.Length; i++)
        {
            var sprite = k.Get<SpriteRenderer>("tile" + i).Sprite ?? "";
            // The letter is what remains of the sprite name after the prefix. The prefix is cut by
            // length only and not compared.
            shown += sprite == Level012Cursor.EmptyTile ? "_" : sprite[Level012Cursor.TilePrefix.Length..];
        }
        return shown;
    }

    [Fact]
    public void TheWordChimesLetterByLetter_AWrongLetterOrTheRimStartsItAgain_AndThePointerAlwaysGoesHome()
    {
        using var k = new LevelKit(Level012Scene.Name);
        var cursor = k.Get<Level012Cursor>("pointer");
        var home = cursor.Transform.LocalPosition;
        var magic = cursor.magicAudio!;
        var error = cursor.error!;
        Assert.Equal("____", Tiles(k));

        // dropped on plain board, clear of letters and rim: only the way home
        Drop(k, new Vector2(-0.2f, -0.2f));
        // A drop that hits nothing costs nothing: neither sound plays and the word is not reset by
        // an error.
        Assert.Equal(("", 0, 0, "____"), (cursor.currentPass, magic.PlayCount, error.PlayCount, Tiles(k)));
        Assert.Equal(home, cursor.Transform.LocalPosition);

        Spell(k, "pas");
        Assert.Equal(("pas", 3, 0, "pas_"), (cursor.currentPass, magic.PlayCount, error.PlayCount, Tiles(k)));
        // "p", "a", "s", "a" fails at the fourth letter: the tiles shake and empty
        k.Mouse.Drag("pointer", Level012Scene.DropFor(Level012Scene.LetterAt('a')), frames: 12);
        // Checked before the wait, while the shake is still running; this is why the drag above
        // does not go through Drop.
        Assert.True(k.Get<Wobble>("tile1").IsShaking);
        k.Mouse.Wait(0.3f);
        // The failing letter adds an error but no chime, so the chime count stays at the 3 earned
        // by "pas".
        Assert.Equal(("", 3, 1, "____"), (cursor.currentPass, magic.PlayCount, error.PlayCount, Tiles(k)));
        Spell(k, "p");   // and starts over from the first
        Assert.Equal(("p", "p___"), (cursor.currentPass, Tiles(k)));

        // Half the board's height less 0.1 lies just inside the upper edge, so this is a hit on
        // the rim and not a miss of the board.
        Drop(k, new Vector2(0, Level012Scene.BoardSize.Y / 2 - 0.1f));   // the top rim
        // The second error in this test: one from the wrong letter, one from the rim. The "p"
        // taken before it is lost.
        Assert.Equal(("", 2, "____"), (cursor.currentPass, error.PlayCount, Tiles(k)));
        Assert.Equal(home, cursor.Transform.LocalPosition);
        Assert.Empty(k.Rt.Log.Errors);
    }

    [Fact]
    public void ALetterGlowsWhileThePointerIsOverIt_ButOnlyADropTakesIt()
    {
        using var k = new LevelKit(Level012Scene.Name);
        var cursor = k.Get<Level012Cursor>("pointer");
        var glowP = k.Rt.Find("p")!.Transform.Find(Level012Collider.GlowName)!.Owner;
        var glowA = k.Rt.Find("a")!.Transform.Find(Level012Collider.GlowName)!.Owner;
        // one stroke over P and on over A, let go on plain board: a glow on the way, nothing taken
        k.Mouse.Press("pointer");
        // The button stays down from here to the release; the six frames let the game notice the
        // overlap before the glow is checked.
        k.Mouse.MoveTo(k.Mouse.ScreenOf(Level012Scene.DropFor(Level012Scene.LetterAt('p')))).Frames(6);
        Assert.True(glowP.ActiveSelf);
        Assert.False(glowA.ActiveSelf);
        k.Mouse.MoveTo(k.Mouse.ScreenOf(Level012Scene.DropFor(Level012Scene.LetterAt('a')))).Frames(6);
        Assert.False(glowP.ActiveSelf);
        Assert.True(glowA.ActiveSelf);
        // The same plain spot that the first drop of the test above shows to be harmless, so
        // letting go here cannot add a letter or an error itself.
        k.Mouse.MoveTo(k.Mouse.ScreenOf(Level012Scene.DropFor(new Vector2(-0.2f, -0.2f)))).Frames(6);
        k.Mouse.Release().Wait(0.3f);
        Assert.False(glowA.ActiveSelf);
        // P and A are the word's first two letters, so if passing over them counted, this would
        // read "pa" and not be empty.
        Assert.Equal(("", "____"), (cursor.currentPass, Tiles(k)));
    }

    [Fact]
    public void TheWholeWord_ShinesOnTheLedge_TheGhostBeams_RisesAway_AndOnlyThenTheDoorOpensAtATouch()
    {
        using var k = new LevelKit(Level012Scene.Name);
        var ghost = k.Obj("ghost");
        var pointer = k.Obj("pointer");
        var ctrl = k.Get<Level012Controller>("Controller");

        // while the ghost floats in front, a touch on the door is the ghost's
        k.Mouse.Tap("Exit");
        k.Mouse.Wait(0.2f);
        Assert.False(k.Exit.IsOpened);

        Spell(k, "pass");
        Assert.Equal("pass", Tiles(k));
        Assert.Equal(Level012Cursor.SpelledTint, k.Get<SpriteRenderer>("tile4").Color);
        Assert.True(k.Obj("tile4").Transform.Find(Level012Collider.GlowName)!.Owner.ActiveSelf);
        Assert.True(pointer.GetComponent<AnimationPlayer>()!.Enabled);
        // With its collider off while the word shines, the pointer is no longer there to be picked
        // up by a touch.
        Assert.False(pointer.GetComponent<BoxCollider2D>()!.Enabled);
        // at once pleased, and no more whispering
        Assert.Equal(Level012Controller.PleasedSprite, ghost.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.False(ctrl.dialog!.ActiveSelf);
        // Stops about 0.3 seconds into the rise, when the ghost must be above its old place and
        // partly faded, but not yet gone.
        k.Mouse.Wait(Level012Controller.PleasedSeconds + 0.3f);
        Assert.True(k.Get<ParticleEffect>("sparkles").ParticleCount > 0);
        Assert.True(ghost.Transform.LocalPosition.Y > Level012Scene.GhostAt.Y);
        Assert.True(ghost.GetComponent<SpriteRenderer>()!.Color.A < 1f);
        k.Mouse.Tap("Exit");
        Assert.False(k.Exit.IsOpened);   // still in the way while it fades
        // RiseSeconds is enough as a limit, because part of the rise has already passed during the
        // wait above.
        Assert.True(k.Host.RunUntil(() => ctrl.IsGhostGone, Level012Controller.RiseSeconds));
        Assert.Null(k.Rt.Find("ghost"));
        Assert.False(pointer.GetComponent<AnimationPlayer>()!.Enabled);
        // The scale must be exactly one again, so an animation stopped halfway through a change of
        // size would be caught.
        Assert.Equal(Vector3.One, pointer.Transform.LocalScale);
        Assert.NotNull(k.Rt.Find("desk"));   // the board stays, the word on its ledge
        k.Mouse.Wait(DialogCycle);
        Assert.False(ctrl.dialog.ActiveSelf);

        k.Mouse.Tap("Exit");
        Assert.True(k.Exit.IsOpened);
        Assert.False(k.Get<BoxCollider2D>("deskFloor").Enabled);
        Assert.Empty(k.Rt.Log.Errors);
    }

    /// <summary>
    /// One full round of the bubble. With the times tested below, 3 seconds shown and 5 hidden, it
    /// comes to 8 seconds.
    /// </summary>
    const float DialogCycle = Level012Controller.DialogShownSeconds + Level012Controller.DialogHiddenSeconds;

    /// <summary>
    /// Looks 0.1 seconds before and after each change, at 3, 6 and 11 seconds. The waits add up
    /// from the start of the scene, so changing one shifts all the later checks.
    /// </summary>
    [Fact]
    public void TheBubble_Comes3sIn_Stays3s_IsGone5s_AndKeepsComing()
    {
        using var k = new LevelKit(Level012Scene.Name);
        var bubble = k.Get<Level012Controller>("Controller").dialog!;
        k.Mouse.Wait(2.9f);
        Assert.False(bubble.ActiveInHierarchy);
        k.Mouse.Wait(0.2f);      // 3.1
        Assert.True(bubble.ActiveInHierarchy);
        k.Mouse.Wait(2.8f);      // 5.9
        Assert.True(bubble.ActiveInHierarchy);
        k.Mouse.Wait(0.2f);      // 6.1
        Assert.False(bubble.ActiveInHierarchy);
        k.Mouse.Wait(4.8f);      // 10.9
        Assert.False(bubble.ActiveInHierarchy);
        k.Mouse.Wait(0.2f);      // 11.1
        Assert.True(bubble.ActiveInHierarchy);
    }

    [Fact]
    public void TheEasel_PutsTheBoardAwayAndBack_WithAClick()
    {
        using var k = new LevelKit(Level012Scene.Name);
        var click = k.Get<AudioSource>(PanelButton.ClickAudioObject);
        // The count is taken first because only the two clicks made by the taps below are of
        // interest.
        int clicks = click.PlayCount;
        k.Mouse.Tap("deskFloor");
        // Find returning null is how the tests see that an object is out of the scene; the second
        // tap has to bring it back under the same name.
        Assert.Null(k.Rt.Find("desk"));
        k.Mouse.Tap("deskFloor");
        Assert.NotNull(k.Rt.Find("desk"));
        Assert.Equal(clicks + 2, click.PlayCount);
    }
}
