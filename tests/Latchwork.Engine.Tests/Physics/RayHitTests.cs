/*
 * Checks which collider a ray, a point or a circle finds, and in what order. Each test builds a
 * still scene and queries it without running a step, so the answers must come from the transforms
 * and shapes as they stand. Rays start from screen positions, made from world points by the main
 * camera; overlap tests take world points directly. Where several colliders match, depth along z
 * decides first, then the order of creation.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Engine.Tests;

public class RayHitTests
{
    [Fact]
    public void RayHit_TakesTheNearestOfOverlappingColliders_SkippingIgnoreLayerOffAndInactive()
    {
        // The three boxes share a centre, with half sizes 2, 1 and 0.5 at z 1, 0 and -1, seen from
        // z -10. Moving the point outwards therefore drops the front one first, then the middle
        // one.
        using var h = PhysicsKit.Host(_ =>
        {
            PhysicsKit.Box("back", Vector2.Zero, new Vector2(4, 4), z: 1);
            PhysicsKit.Box("middle", Vector2.Zero, new Vector2(2, 2), trigger: true, z: 0);   // trigger areas are hit
            PhysicsKit.Box("front", Vector2.Zero, new Vector2(1, 1), z: -1);
        });
        var cam = Camera.Main!;
        var centre = cam.WorldToScreen(Vector3.Zero);
        // The view is 6 by 10 units and its centre is pixel (240, 400), so one unit is 80 pixels.
        Assert.Equal(new Vector2(240, 400), centre);
        string? Hit(Vector2 screen) => h.Runtime.Physics.RayHit(cam, screen)?.Owner.Name;

        Assert.Equal("front", Hit(centre));
        Assert.Equal("middle", Hit(cam.WorldToScreen(new Vector3(0.8f, 0, 0))));
        Assert.Equal("back", Hit(cam.WorldToScreen(new Vector3(1.5f, 1.5f, 0))));
        Assert.Null(Hit(cam.WorldToScreen(new Vector3(2.5f, 0, 0))));

        var all = new List<Collider2D>();
        h.Runtime.Physics.RayHitAll(cam, centre, all);
        Assert.Equal(new[] { "front", "middle", "back" }, all.Select(c => c.Owner.Name));

        h.Obj("front").Layer = SceneObject.IgnoreRaycastLayer;
        Assert.Equal("middle", Hit(centre));
        // The layer hides the box from rays, but a point test that asks for all layers still finds
        // it.
        Assert.Equal("front", Physics2D.OverlapPoint(Vector2.Zero, Physics2D.AllLayers)?.Owner.Name);
        h.Obj("middle").GetComponent<BoxCollider2D>()!.Enabled = false;
        Assert.Equal("back", Hit(centre));
        h.Obj("back").SetActive(false);
        Assert.Null(Hit(centre));

        // a move made by code is seen by the very next query, before any physics step
        h.Obj("back").SetActive(true);
        // The box is 4 wide, so it now spans x 1 to 5: the centre misses it and 2.5 hits it.
        h.Obj("back").Transform.LocalPosition = new Vector3(3, 0, 1);
        Assert.Null(Hit(centre));
        Assert.Equal("back", Physics2D.RayHit(cam.WorldToScreen(new Vector3(2.5f, 0, 0)))?.Owner.Name);
    }

    [Fact]
    public void EqualDepth_TheColliderMadeLaterWins()
    {
        using var h = PhysicsKit.Host(_ =>
        {
            PhysicsKit.Box("floor", Vector2.Zero, new Vector2(4, 4));
            PhysicsKit.Box("piece", Vector2.Zero, new Vector2(1, 1));
        });
        Assert.Equal("piece", Physics2D.RayHit(new Vector2(240, 400))?.Owner.Name);
    }

    /// <summary>
    /// Points are offsets from the object's position. The misses would lie inside a plain 1 x 1
    /// box, so only the true shape rejects them: (0.4, 0.4) is 0.566 from the centre of a circle of
    /// radius 0.5, and 0.45 + 0.45 = 0.9 is beyond the diamond's 0.707.
    /// </summary>
    public static TheoryData<string, Vector2, bool> Shapes => new()
    {
        { "circle", new Vector2(0.45f, 0), true }, { "circle", new Vector2(0.4f, 0.4f), false },
        { "turned", new Vector2(0.65f, 0), true }, { "turned", new Vector2(0.45f, 0.45f), false }, // a diamond of half-diagonal 0.707
        { "poly", new Vector2(-0.4f, 0.4f), true }, { "poly", new Vector2(0.4f, 0.4f), false },     // an L: the top right is cut away
        { "scaled", new Vector2(0.9f, 0.2f), true }, { "scaled", new Vector2(0.2f, 0.4f), false },  // 2 x 0.5 box
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void OverlapPoint_FollowsShapeTurnAndScale(string which, Vector2 local, bool inside)
    {
        using var h = PhysicsKit.Host(_ =>
        {
            var o = new SceneObject(which);
            o.Transform.LocalPosition = new Vector3(1, 1, 0);
            switch (which)
            {
                case "circle": o.Add<CircleCollider2D>(c => c.Radius = 0.5f); break;
                case "turned": o.AddComponent<BoxCollider2D>(); o.Transform.LocalRotationZ = 45; break;
                case "poly":
                    o.Add<PolygonCollider2D>(c => c.Points = new[] { new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f), new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(0, 0.5f), new Vector2(-0.5f, 0.5f) });
                    break;
                default: o.AddComponent<BoxCollider2D>(); o.Transform.LocalScale = new Vector3(2, 0.5f, 1); break;
            }
        });
        Assert.Equal(inside, Physics2D.OverlapPoint(new Vector2(1, 1) + local) != null);
    }

    [Fact]
    public void OverlapCircle_FindsTouchingColliders_NearestFirst()
    {
        using var h = PhysicsKit.Host(_ =>
        {
            PhysicsKit.Box("a", new Vector2(1, 0), new Vector2(0.5f, 0.5f), z: 0);
            PhysicsKit.Box("b", new Vector2(-1, 0), new Vector2(0.5f, 0.5f), z: -1);
            var edge = new SceneObject("edge");
            edge.Add<EdgeCollider2D>(e => e.Points = new[] { new Vector2(-2, 2), new Vector2(2, 2) });
        });
        var found = new List<Collider2D>();
        Physics2D.OverlapCircleAll(Vector2.Zero, 0.9f, found);
        // Both boxes begin 0.75 from the circle's centre, inside 0.9 but outside 0.5. Distance in
        // the plane cannot order them; "b" comes first with its lower z.
        Assert.Equal(new[] { "b", "a" }, found.Select(c => c.Owner.Name));
        Assert.Null(Physics2D.OverlapCircle(Vector2.Zero, 0.5f));
        Assert.Equal("edge", Physics2D.OverlapCircle(new Vector2(0, 1.8f), 0.3f)?.Owner.Name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0, 2)));   // a line has no inside
    }
}
