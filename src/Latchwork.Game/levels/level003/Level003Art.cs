using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The fallen picture: the patch it leaves on the wall and the picture broken on the floor.
public static partial class SpriteArt
{
    static void Level003Art()
    {
        // Where a picture hung for years: unfaded plaster and a brass hook; 1.2 x 0.9.
        D("wall_patch", 1.2f, 0.9f, 192)
            .RoundRect(0.02f, 0.02f, 1.18f, 0.88f, 0.04f, Out(WallLight, WallLine, 0.03f))
            .Circle(0.6f, 0.62f, 0.05f, Out(Brass, BrassDark, 0.02f));
        // The picture after its fall: the frame cracked open, the glass in shards.
        D("picture_broken", 1.4f, 1.1f, 256)
            .Polygon(V(BrassDark, Brass).WithOutline(WoodEdge, 0.03f), 0, 0, 1.4f, 0, 1.4f, 0.78f, 1.12f, 1.1f, 0.05f, 1.02f, 0.12f, 0.55f)
            .Polygon(V(Sky, SkyDeep), 0.14f, 0.12f, 1.27f, 0.12f, 1.27f, 0.74f, 1.06f, 0.96f, 0.2f, 0.9f, 0.24f, 0.56f)
            .Polygon(Paint.Solid(LeafDark), 0.14f, 0.12f, 0.5f, 0.5f, 0.84f, 0.3f, 1.27f, 0.44f, 1.27f, 0.12f)
            .Line(0.3f, 0.9f, 0.72f, 0.36f, 0.025f, White.WithAlpha(0.9f))
            .Line(0.72f, 0.36f, 1.2f, 0.7f, 0.025f, White.WithAlpha(0.9f))
            .Line(0.72f, 0.36f, 0.62f, 0.12f, 0.025f, White.WithAlpha(0.9f))
            .Polygon(Paint.Solid(White.WithAlpha(0.7f)), 1.45f, 0.02f, 1.55f, 0.1f, 1.5f, 0.0f)
            .Polygon(Paint.Solid(White.WithAlpha(0.7f)), -0.12f, 0.02f, -0.02f, 0.12f, -0.04f, 0.0f);
    }
}
