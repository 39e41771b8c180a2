/*
 * Runs the level 54 scene in a LevelKit and checks its solution and its curtain. The curtain tests
 * ask what a tap would hit at the tally's position, before and after the curtain is touched.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game.Tests;

public class Level054Tests
{
    [Fact]
    public void TheSolution_OpensTheDoor_AndTheWayOutLeadsOn()
    {
        // The list counts from zero, so this pins the scene to place 44, which differs from its
        // own number.
        Assert.Equal(Level054Scene.Name, ScenesManager.levelAssociation[44 - 1]);
        LevelKit.PlayThrough(Level054Scene.Name);
    }

    static SceneObject? Under(Vector2 world) => RayHit.At(SceneCamera.Main, SceneCamera.ToScreen(new Vector3(world, 0)));

    [Fact]
    public void TheCurtain_CoversTheTally_UntilTouched_ThenStaysAsideWithOneSound()
    {
        using var k = new LevelKit(Level054Scene.Name);
        var curtain = k.Obj("curtain");
        var sound = curtain.GetComponent<AudioSource>()!;
        var tally = new Vector2(Level054Scene.TallyAt.X, Level054Scene.TallyAt.Y);
        Assert.Same(curtain, Under(tally));
        k.Mouse.Tap("curtain").Wait(0.2f);
        // The second tap must leave this position alone, so the curtain does not toggle.
        Assert.Equal(Level054Scene.CurtainOpenAt, curtain.Transform.LocalPosition);
        Assert.NotSame(curtain, Under(tally));
        k.Mouse.Tap("curtain").Wait(0.2f);
        Assert.Equal(1, sound.PlayCount);
        Assert.Equal(Level054Scene.CurtainOpenAt, curtain.Transform.LocalPosition);
    }
}
