using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The writing desk: the portrait, the desk from its side, the drawer, its keyhole and the note.
public static partial class SpriteArt
{
    static void Level063Art()
    {
        // A portrait in a gilt frame, tall; 1.5 x 1.9.
        D("portrait_frame", 1.5f, 1.9f, 320)
            .Rect(0.06f, 0, 1.5f, 1.84f, Paint.Solid(Shadow))
            .RoundRect(0, 0.06f, 1.44f, 1.9f, 0.04f, V(BrassDark, Brass).WithOutline(WoodEdge, 0.03f))
            .Rect(0.16f, 0.22f, 1.28f, 1.74f, V(TealDark, SkyDeep))
            .Polygon(Paint.Solid(Velvet), 0.24f, 0.22f, 0.3f, 0.62f, 0.5f, 0.84f, 0.94f, 0.84f, 1.14f, 0.62f, 1.2f, 0.22f)
            .Circle(0.72f, 1.12f, 0.26f, Out(Skin, SkinEdge, 0.02f))
            .Ellipse(0.72f, 1.34f, 0.3f, 0.12f, Paint.Solid(WoodEdge));
        // The desk seen from its side: top, side panel with three drawer slots, legs; 1.8 x 3.5.
        D("desk_side", 1.8f, 3.5f, 384)
            .Rect(0.08f, 0, 0.26f, 1.05f, V(WoodEdge, WoodDark)).Rect(1.54f, 0, 1.72f, 1.05f, V(WoodEdge, WoodDark))
            .Rect(0.04f, 1.0f, 1.76f, 3.34f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.03f))
            .Line(0.04f, 2.67f, 1.76f, 2.67f, 0.02f, WoodEdge.WithAlpha(0.6f))
            .Line(0.04f, 1.87f, 1.76f, 1.87f, 0.02f, WoodEdge.WithAlpha(0.6f))
            .Line(0.04f, 1.07f, 1.76f, 1.07f, 0.02f, WoodEdge.WithAlpha(0.6f))
            .RoundRect(0, 3.32f, 1.8f, 3.5f, 0.03f, V(Wood, WoodLight).WithOutline(WoodEdge, 0.025f));
        // A drawer pulled out: its side with the inside showing above; 1.7 x 0.65.
        D("drawer_tray", 1.7f, 0.65f, 192)
            .Rect(0.05f, 0.05f, 1.68f, 0.6f, Paint.Solid(WoodEdge))
            .Rect(0.05f, 0.02f, 1.68f, 0.3f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.02f));
        // The drawer's face with its knob on the left; 0.34 x 0.65.
        D("drawer_front", 0.34f, 0.65f, 128)
            .RoundRect(0.12f, 0.01f, 0.33f, 0.64f, 0.03f, V(Wood, WoodLight).WithOutline(WoodEdge, 0.02f))
            .Rect(0.07f, 0.29f, 0.13f, 0.36f, Paint.Solid(BrassDark))
            .Circle(0.07f, 0.325f, 0.065f, Out(Brass, BrassDark, 0.015f));
        // A keyhole plate; 0.14 x 0.22.
        D("drawer_keyhole", 0.14f, 0.22f, 64)
            .RoundRect(0, 0, 0.14f, 0.22f, 0.03f, Out(Brass, BrassDark, 0.01f))
            .Circle(0.07f, 0.14f, 0.03f, Paint.Solid(Ink)).Rect(0.06f, 0.05f, 0.08f, 0.14f, Paint.Solid(Ink));
        // The note from the locked drawer: a sketch of the picture with the lock behind it, and the code; 2.6 x 1.9.
        D("desk_note", 2.6f, 1.9f, 384)
            .Rect(0.06f, 0, 2.6f, 1.84f, Paint.Solid(Shadow))
            .Polygon(Out(Paper, PaperEdge, 0.03f), 0, 0.06f, 2.54f, 0.06f, 2.54f, 1.9f, 0.04f, 1.86f)
            .Rect(0.2f, 0.45f, 0.85f, 1.45f, Paint.Outlined(White.WithAlpha(0), Ink, 0.03f))
            .Rect(0.36f, 0.62f, 0.69f, 1.1f, Paint.Outlined(White.WithAlpha(0), GreyDark, 0.02f))
            .Line(0.42f, 0.8f, 0.63f, 0.8f, 0.015f, GreyDark).Line(0.42f, 0.92f, 0.63f, 0.92f, 0.015f, GreyDark)
            .Line(0.85f, 1.45f, 1.1f, 1.7f, 0.02f, Ink)
            .Text(string.Join(" ", Level063Scene.Code.ToCharArray()), 1.7f, 0.95f, 0.42f, Ink);
    }
}
