using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The hunting room's pieces: the deer's head and its horn, the tall fireplace, the hatch behind it and the chest.
public static partial class SpriteArt
{
    static readonly Color Bone = Color.FromBytes(0xD9, 0xC3, 0x96, 255), BoneEdge = Color.FromBytes(0x5A, 0x40, 0x28, 255);
    static readonly Color Fur = Color.FromBytes(0x9A, 0x63, 0x3A, 255), FurDark = Color.FromBytes(0x6A, 0x40, 0x22, 255), FurLight = Color.FromBytes(0xC8, 0x92, 0x5E, 255);

    static void Level068Art()
    {
        // A horn, its base at the lower left, growing up and to the right; 0.62 x 0.8.
        Antler(D("hunt_horn", 0.62f, 0.8f, 192), false, 0, 0);

        // The deer's head on a shield, its left horn on, a socket where the right one goes; 2.0 x 2.1.
        var d = D("hunt_deer", 2.0f, 2.1f, 384)
            .Polygon(Paint.Solid(Shadow), 0.44f, 1.26f, 1.64f, 1.26f, 1.64f, 0.56f, 1.04f, 0.01f, 0.44f, 0.56f)
            .Polygon(V(WoodDark, Wood).WithOutline(WoodEdge, 0.03f), 0.4f, 1.3f, 1.6f, 1.3f, 1.6f, 0.6f, 1.0f, 0.05f, 0.4f, 0.6f)
            .Polygon(Out(new Color(0, 0, 0, 0), WoodLight, 0.02f), 0.5f, 1.22f, 1.5f, 1.22f, 1.5f, 0.64f, 1.0f, 0.17f, 0.5f, 0.64f);
        Antler(d, true, 0.33f, 1.17f);
        d.Ellipse(0.6f, 1.1f, 0.2f, 0.09f, Out(Fur, FurDark, 0.02f))          // ears
         .Ellipse(1.4f, 1.1f, 0.2f, 0.09f, Out(Fur, FurDark, 0.02f))
         .Ellipse(1.0f, 0.95f, 0.34f, 0.36f, V(FurDark, Fur).WithOutline(FurDark, 0.025f)) // head
         .Ellipse(1.0f, 0.6f, 0.2f, 0.2f, V(Fur, FurLight).WithOutline(FurDark, 0.02f))    // muzzle
         .Ellipse(1.0f, 0.5f, 0.09f, 0.06f, Paint.Solid(Ink))
         .Circle(0.86f, 1.0f, 0.045f, Paint.Solid(Ink)).Circle(1.14f, 1.0f, 0.045f, Paint.Solid(Ink))
         .Circle(0.85f, 1.015f, 0.013f, Paint.Solid(White)).Circle(1.13f, 1.015f, 0.013f, Paint.Solid(White))
         .Circle(0.8f, 1.22f, 0.065f, Out(Bone, BoneEdge, 0.02f))
         .Circle(1.2f, 1.22f, 0.065f, Out(PlumEdge, BoneEdge, 0.02f));                   // the empty socket

        // The tall fireplace: firebox, mantel, chimney breast; 1.6 x 4.3, the mantel top at 2.3.
        var f = D("hunt_fireplace", 1.6f, 4.3f, 512)
            .Rect(0.2f, 2.3f, 1.45f, 4.3f, V(RedDark, Velvet).WithOutline(WoodEdge, 0.025f))
            .Rect(0.04f, 0, 1.6f, 2.15f, Paint.Solid(Shadow))
            .Rect(0, 0, 1.56f, 2.15f, V(RedDark, Velvet).WithOutline(WoodEdge, 0.025f));
        for (int r = 0; r < 21; r++)
        {
            float y = 0.2f * r;
            bool top = y >= 2.3f;
            float x0 = top ? 0.22f : 0.02f, x1 = top ? 1.43f : 1.54f;
            f.Line(x0, y, x1, y, 0.018f, WallLine);
            for (float x = x0 + (r % 2) * 0.2f + 0.1f; x < x1; x += 0.4f) f.Line(x, y, x, y + 0.2f, 0.018f, WallLine);
        }
        f.RoundRect(0.22f, 0, 1.34f, 1.3f, 0.45f, V(Ink, PlumEdge).WithOutline(WoodEdge, 0.035f))
         .Rect(0.22f, 0, 1.34f, 0.4f, Paint.Solid(Ink))
         .RoundRect(0.42f, 0.06f, 1.14f, 0.2f, 0.06f, V(WoodEdge, WoodDark))
         .RoundRect(0.5f, 0.16f, 1.06f, 0.3f, 0.06f, V(WoodDark, Wood))
         .Rect(0, 2.12f, 1.6f, 2.3f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.025f));

        // The dark hole behind the hatch; 1 x 1.
        D("hunt_hatch_hole", 1, 1, 128)
            .Rect(0, 0, 1, 1, Paint.Solid(GreyDark))
            .Rect(0.06f, 0.06f, 0.94f, 0.94f, Paint.Radial(PlumEdge, Ink));
        // The hatch: planks in an iron frame, a grip on its left edge to pull it aside; 1 x 1.
        var h = D("hunt_hatch", 1, 1, 192)
            .Rect(0, 0, 1, 1, V(WoodDark, Wood).WithOutline(WoodEdge, 0.03f));
        for (int i = 1; i < 4; i++) h.Line(0.25f * i, 0.04f, 0.25f * i, 0.96f, 0.02f, WoodEdge);
        h.Rect(0, 0.12f, 1, 0.2f, Out(Iron, IronDark, 0.012f)).Rect(0, 0.8f, 1, 0.88f, Out(Iron, IronDark, 0.012f))
         .RoundRect(0.08f, 0.36f, 0.2f, 0.64f, 0.05f, Out(IronDark, PlumEdge, 0.015f))
         .Polygon(Paint.Solid(BrassLight), 0.55f, 0.42f, 0.75f, 0.5f, 0.55f, 0.58f);

        // The chest, whole: a lid, iron bands, a clasp; 1 x 0.8.
        D("hunt_chest", 1, 0.8f, 192)
            .RoundRect(0.03f, 0, 0.97f, 0.52f, 0.04f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.03f))
            .RoundRect(0.0f, 0.48f, 1.0f, 0.78f, 0.12f, V(Wood, WoodLight).WithOutline(WoodEdge, 0.03f))
            .Rect(0.18f, 0, 0.26f, 0.78f, Out(Iron, IronDark, 0.012f)).Rect(0.74f, 0, 0.82f, 0.78f, Out(Iron, IronDark, 0.012f))
            .RoundRect(0.43f, 0.36f, 0.57f, 0.56f, 0.03f, Out(Brass, BrassDark, 0.015f));
        // The chest burst open on the floor: boards apart, the lid knocked askew; 1 x 0.8.
        D("hunt_chest_broken", 1, 0.8f, 192)
            .RoundRect(0.03f, 0, 0.97f, 0.22f, 0.03f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.03f))
            .Polygon(V(WoodDark, Wood).WithOutline(WoodEdge, 0.025f), 0.02f, 0.18f, 0.14f, 0.18f, 0.06f, 0.5f, -0.02f, 0.46f)
            .Polygon(V(WoodDark, Wood).WithOutline(WoodEdge, 0.025f), 0.86f, 0.18f, 0.98f, 0.18f, 1.02f, 0.42f, 0.92f, 0.46f)
            .Polygon(V(Wood, WoodLight).WithOutline(WoodEdge, 0.03f), 0.42f, 0.52f, 0.98f, 0.62f, 0.96f, 0.78f, 0.4f, 0.68f)
            .Line(0.3f, 0.22f, 0.4f, 0.34f, 0.03f, WoodEdge).Line(0.62f, 0.22f, 0.56f, 0.36f, 0.03f, WoodEdge)
            .Rect(0.18f, 0, 0.26f, 0.22f, Out(Iron, IronDark, 0.012f));
    }

    /// <summary>An antler from its base at (bx, by): a beam and three tines, mirrored for the left one.</summary>
    static void Antler(SpriteDrawing d, bool mirror, float bx, float by)
    {
        float X(float x) => mirror ? bx + 0.62f - x : bx + x;
        float Y(float y) => by + y;
        void Tine(float x0, float y0, float x1, float y1, float wide)
        {
            d.Line(X(x0), Y(y0), X(x1), Y(y1), wide + 0.035f, BoneEdge);
            d.Line(X(x0), Y(y0), X(x1), Y(y1), wide, Bone);
        }
        Tine(0.15f, 0.05f, 0.32f, 0.42f, 0.09f);
        Tine(0.32f, 0.42f, 0.42f, 0.76f, 0.07f);
        Tine(0.27f, 0.32f, 0.55f, 0.46f, 0.06f);
        Tine(0.36f, 0.56f, 0.58f, 0.7f, 0.05f);
        Tine(0.2f, 0.18f, 0.06f, 0.4f, 0.05f);
    }
}
