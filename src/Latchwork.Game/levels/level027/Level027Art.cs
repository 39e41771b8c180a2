using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The coin room: photo and frame, vase, broken vase, floor tile and its crack, hole, the coin
// halves, the whole coin and the slot on the door.
public static partial class SpriteArt
{
    static void Level027Art()
    {
        D("photo_frame", 1, 0.8f, 128)
            .RoundRect(0, 0, 1, 0.8f, 0.04f, V(BrassDark, Brass).WithOutline(WoodEdge, 0.03f))
            .Rect(0.1f, 0.1f, 0.9f, 0.7f, Paint.Solid(WallDark));

        // 4 x 3: a snapshot of the room's secrets: the tile under the chair hides a half, the vase
        // on the shelf the other; the halves make a coin for the door.
        var p = D("photo_clue", 4, 3, 512)
            .Rect(0, 0, 4, 3, Paint.Solid(Paper))
            .Rect(0.15f, 0.15f, 3.85f, 2.85f, V(WallDark, WallLight))
            .Rect(0.15f, 0.15f, 3.85f, 0.75f, V(FloorDark, FloorLight));
        // left: a cracked tile with a half coin under it and a hammer over it
        p.Rect(0.35f, 0.3f, 1.55f, 0.7f, Out(GreyLight, GreyDark, 0.03f))
            .Line(0.7f, 0.7f, 0.9f, 0.5f, 0.03f, Ink).Line(0.9f, 0.5f, 1.2f, 0.62f, 0.03f, Ink);
        CoinShape(p, new Vector2(0.95f, 1.05f), 0.28f, left: true, right: false);
        p.Line(1.3f, 2.3f, 1.0f, 1.55f, 0.08f, WoodDark)
            .RoundRect(0.95f, 2.2f, 1.65f, 2.45f, 0.04f, Out(Iron, IronDark, 0.03f));
        // middle: the vase, tipped over with a half coin falling out
        p.Polygon(Out(SkyDeep, TealDark, 0.03f), 1.75f, 0.45f, 2.35f, 0.65f, 2.25f, 0.95f, 1.65f, 0.75f)
            .Line(1.7f, 0.75f, 1.45f, 1.05f, 0.04f, Leaf).Line(1.75f, 0.8f, 1.6f, 1.15f, 0.04f, LeafDark);
        CoinShape(p, new Vector2(2.2f, 1.45f), 0.28f, left: false, right: true);
        // right: the joined coin into the door's slot
        p.Rect(2.9f, 0.75f, 3.7f, 2.6f, V(WoodDark, Wood))
            .RoundRect(3.1f, 1.45f, 3.5f, 1.85f, 0.05f, Out(IronDark, Ink, 0.02f));
        CoinShape(p, new Vector2(3.3f, 2.25f), 0.22f, left: true, right: true);
        p.Line(3.3f, 2.0f, 3.3f, 1.9f, 0.05f, Red)
            .Polygon(Paint.Solid(Red), 3.22f, 1.92f, 3.38f, 1.92f, 3.3f, 1.82f);

        D("vase_grass", 0.6f, 1.0f, 192)
            .Line(0.3f, 0.55f, 0.12f, 0.98f, 0.035f, Leaf).Line(0.3f, 0.55f, 0.3f, 1.0f, 0.035f, LeafDark)
            .Line(0.3f, 0.55f, 0.48f, 0.96f, 0.035f, Leaf).Line(0.3f, 0.55f, 0.2f, 0.92f, 0.03f, LeafDark)
            .Polygon(V(TealDark, SkyDeep).WithOutline(Ink, 0.025f), 0.14f, 0.02f, 0.46f, 0.02f, 0.54f, 0.3f, 0.42f, 0.58f, 0.18f, 0.58f, 0.06f, 0.3f)
            .RoundRect(0.16f, 0.55f, 0.44f, 0.62f, 0.03f, Out(SkyDeep, Ink, 0.02f));
        D("vase_broken", 0.9f, 0.5f, 192)
            .Polygon(Out(SkyDeep, Ink, 0.02f), 0.05f, 0.02f, 0.3f, 0.02f, 0.22f, 0.2f)
            .Polygon(Out(TealDark, Ink, 0.02f), 0.55f, 0.02f, 0.85f, 0.02f, 0.78f, 0.22f, 0.6f, 0.16f)
            .Polygon(Out(SkyDeep, Ink, 0.02f), 0.32f, 0.02f, 0.5f, 0.02f, 0.42f, 0.12f)
            .Line(0.2f, 0.04f, 0.05f, 0.4f, 0.03f, Leaf).Line(0.25f, 0.04f, 0.3f, 0.45f, 0.03f, LeafDark)
            .Line(0.7f, 0.04f, 0.85f, 0.35f, 0.03f, Leaf);

        D("floor_tile", 1.1f, 0.5f, 192)
            .RoundRect(0.02f, 0.02f, 1.08f, 0.48f, 0.03f, V(GreyDark, GreyLight).WithOutline(Ink, 0.025f))
            .Line(0.1f, 0.4f, 1.0f, 0.4f, 0.015f, White.WithAlpha(0.4f));
        D("tile_crack", 1.1f, 0.5f, 192)
            .Line(0.3f, 0.48f, 0.45f, 0.3f, 0.03f, Ink).Line(0.45f, 0.3f, 0.4f, 0.1f, 0.03f, Ink)
            .Line(0.45f, 0.3f, 0.7f, 0.25f, 0.03f, Ink).Line(0.7f, 0.25f, 0.85f, 0.02f, 0.03f, Ink)
            .Line(0.7f, 0.25f, 0.9f, 0.4f, 0.025f, Ink);
        D("floor_hole", 1.1f, 0.5f, 128)
            .RoundRect(0.02f, 0.02f, 1.08f, 0.48f, 0.05f, V(Ink, PlumEdge));

        // Coin 0.6 across; the right half is drawn where it sits once joined (0.074 right, 0.082 lower).
        CoinShape(D("coin_half_left", 0.6f, 0.6f, 128), new Vector2(0.3f, 0.3f), 0.27f, left: true, right: false);
        CoinShape(D("coin_half_right", 0.6f, 0.6f, 128), new Vector2(0.226f, 0.382f), 0.27f, left: false, right: true);
        CoinShape(D("coin_whole", 0.7f, 0.7f, 128), new Vector2(0.35f, 0.35f), 0.32f, left: true, right: true);
        D("coin_slot", 0.62f, 0.62f, 128)
            .RoundRect(0.02f, 0.02f, 0.6f, 0.6f, 0.08f, V(IronDark, Iron).WithOutline(Ink, 0.025f))
            .Circle(0.31f, 0.31f, 0.24f, Paint.Solid(IronDark));
    }

    // A brass coin, or one half of it split along a zigzag.
    static void CoinShape(SpriteDrawing d, Vector2 c, float r, bool left, bool right)
    {
        var face = V(BrassDark, Brass).WithOutline(WoodEdge, r * 0.08f);
        if (left && right)
        {
            d.Circle(c.X, c.Y, r, face).Circle(c.X, c.Y, r * 0.7f, Out(Brass, BrassDark, r * 0.05f))
                .Text("1", c.X, c.Y, r * 0.9f, WoodEdge);
            return;
        }
        var pts = new List<Vector2>();
        const int steps = 14;
        float a0 = left ? 90 : -90;
        for (int i = 0; i <= steps; i++)
        {
            float a = (a0 + 180f * i / steps) * MathF.PI / 180f;
            pts.Add(new Vector2(c.X + r * MathF.Cos(a), c.Y + r * MathF.Sin(a)));
        }
        // the broken edge, from bottom back to the top
        float s = left ? 1 : -1;
        pts.Add(new Vector2(c.X + s * 0.04f * r / 0.27f, c.Y - r * 0.5f));
        pts.Add(new Vector2(c.X - s * 0.03f * r / 0.27f, c.Y));
        pts.Add(new Vector2(c.X + s * 0.04f * r / 0.27f, c.Y + r * 0.5f));
        d.Polygon(face, pts.ToArray());
    }
}
