/*
 * Draws the card back, the seven faces and the veil as vector shapes, in coordinates where y grows
 * upwards and a later shape covers an earlier one. Level030Scene asks for these sprites by name
 * and builds each face's name from its template, so "pic_sun" needs "memory_sun" here. A renamed
 * face must change in both places.
 */
using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The memory room: the card back, seven picture faces that read apart by shape and colour, and
// the frosted veil over the room.
public static partial class SpriteArt
{
    /// <summary>
    /// Lays the shared paper base and returns the drawing, so the caller chains the motif on top of
    /// it.
    /// </summary>
    static SpriteDrawing MemoryFace(string name) =>
        D("memory_" + name, 1, 1, 128).RoundRect(0.02f, 0.02f, 0.98f, 0.98f, 0.14f, Out(Paper, PaperEdge, 0.05f));

    static void Level030Art()
    {
        D("memory_card", 1, 1, 128)
            .RoundRect(0.03f, 0.03f, 0.97f, 0.97f, 0.12f, V(PlumEdge, Plum).WithOutline(BrassDark, 0.04f))
            .RoundRect(0.14f, 0.14f, 0.86f, 0.86f, 0.08f, Paint.Line(Brass.WithAlpha(0.7f)) with { StrokeWidth = 0.03f })
            .Polygon(Out(Brass.WithAlpha(0.85f), BrassDark, 0.02f), 0.5f, 0.72f, 0.72f, 0.5f, 0.5f, 0.28f, 0.28f, 0.5f);

        var sun = MemoryFace("sun");
        // Eight rays 45 degrees apart, from radius 0.2 to 0.38: i = 2 gives 90 degrees, a line
        // from (0.5, 0.7) to (0.5, 0.88). The disc comes last to cover their inner ends.
        for (int i = 0; i < 8; i++)
        {
            float a = i * 45 * MathX.Deg2Rad;
            sun.Line(0.5f + 0.2f * MathF.Cos(a), 0.5f + 0.2f * MathF.Sin(a), 0.5f + 0.38f * MathF.Cos(a), 0.5f + 0.38f * MathF.Sin(a), 0.06f, BrassDark);
        }
        sun.Circle(0.5f, 0.5f, 0.2f, Out(Brass, BrassDark, 0.03f));
        // The second circle has the colour of the card's paper and bites the crescent out of the
        // first, so it must follow a change of the base colour.
        MemoryFace("moon").Circle(0.5f, 0.5f, 0.32f, Out(SkyDeep, TealDark, 0.03f)).Circle(0.64f, 0.6f, 0.27f, Paint.Solid(Paper));
        MemoryFace("heart")
            .Circle(0.36f, 0.58f, 0.17f, Paint.Solid(Red)).Circle(0.64f, 0.58f, 0.17f, Paint.Solid(Red))
            .Polygon(Paint.Solid(Red), 0.2f, 0.54f, 0.8f, 0.54f, 0.5f, 0.16f);
        MemoryFace("leaf")
            .Polygon(Out(Leaf, LeafDark, 0.03f), 0.5f, 0.88f, 0.74f, 0.6f, 0.7f, 0.32f, 0.5f, 0.14f, 0.3f, 0.32f, 0.26f, 0.6f)
            .Line(0.5f, 0.12f, 0.5f, 0.8f, 0.04f, LeafDark);
        MemoryFace("drop")
            .Polygon(Out(Teal, TealDark, 0.03f), 0.5f, 0.86f, 0.7f, 0.46f, 0.66f, 0.26f, 0.5f, 0.16f, 0.34f, 0.26f, 0.3f, 0.46f)
            .Circle(0.42f, 0.4f, 0.05f, Paint.Solid(White.WithAlpha(0.7f)));
        MemoryFace("star").Polygon(Out(Velvet, VelvetDark, 0.03f), Star(0.5f, 0.48f, 0.36f, 0.15f));
        var grape = MemoryFace("grape");
        // Rows of three, two and one berries, narrowing downwards.
        foreach (var (x, y) in new[] { (0.36f, 0.62f), (0.5f, 0.62f), (0.64f, 0.62f), (0.43f, 0.48f), (0.57f, 0.48f), (0.5f, 0.34f) })
            grape.Circle(x, y, 0.09f, Out(PlumLight, PlumEdge, 0.025f));
        grape.Line(0.5f, 0.72f, 0.56f, 0.86f, 0.04f, LeafDark);

        // Frosted glass over the room: it hides the door until the board is cleared.
        D("memory_veil", 3, 4, 192)
            .Rect(0, 0, 3, 4, V(Plum.WithAlpha(0.96f), PlumLight.WithAlpha(0.94f)))
            .Circle(0.7f, 3.1f, 0.9f, Paint.Radial(White.WithAlpha(0.12f), White.WithAlpha(0)))
            .Circle(2.3f, 0.9f, 1.1f, Paint.Radial(White.WithAlpha(0.1f), White.WithAlpha(0)));
    }
}
