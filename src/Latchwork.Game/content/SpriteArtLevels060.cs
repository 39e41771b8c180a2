using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The observatory rooms: the word lock, the telescope, the stone board and the writing desk.
public static partial class SpriteArt
{
    static void ObservatoryThings()
    {
        // A wooden board the letter keys are set in; 5.5 x 2.1.
        D("letter_board", 5.5f, 2.1f, 384)
            .RoundRect(0.04f, 0, 5.5f, 2.06f, 0.12f, Paint.Solid(Shadow))
            .RoundRect(0, 0.04f, 5.46f, 2.1f, 0.12f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.04f))
            .RoundRect(0.12f, 0.16f, 5.34f, 1.98f, 0.08f, Paint.Solid(WoodEdge.WithAlpha(0.35f)));
        // A dark brass key cap for one letter, and its lit cap; 1 x 1.
        D("letter_key", 1, 1, 128)
            .RoundRect(0.04f, 0.02f, 0.98f, 0.96f, 0.16f, Paint.Solid(Shadow))
            .RoundRect(0.02f, 0.04f, 0.96f, 0.98f, 0.16f, V(BrassDark, Brass).WithOutline(WoodEdge, 0.04f))
            .RoundRect(0.14f, 0.16f, 0.84f, 0.86f, 0.12f, Paint.Solid(BrassLight.WithAlpha(0.55f)));
        D("letter_key_lit", 1, 1, 128)
            .RoundRect(0.02f, 0.04f, 0.96f, 0.98f, 0.16f, V(TealDark, TealLight).WithOutline(TealDark, 0.05f))
            .RoundRect(0.14f, 0.6f, 0.84f, 0.86f, 0.1f, Paint.Solid(White.WithAlpha(0.3f)));

        // The astronomy club's poster: a telescope under the stars and the club's name; 3 x 4.
        var p = D("astro_poster", 3, 4, 512)
            .Rect(0.06f, 0, 3, 3.94f, Paint.Solid(Shadow))
            .Rect(0, 0.06f, 2.94f, 4, V(Plum, SkyDeep.WithAlpha(1)).WithOutline(PaperEdge, 0.06f))
            .Rect(0.14f, 0.2f, 2.8f, 1.1f, Out(Paper, PaperEdge, 0.03f))
            .Circle(2.2f, 3.2f, 0.38f, Out(Brass, BrassDark, 0.03f))
            .Ellipse(2.2f, 3.2f, 0.62f, 0.14f, Paint.Line(BrassLight).WithOutline(BrassLight, 0.04f));
        float[] stars = { 0.4f, 3.5f, 0.9f, 2.9f, 1.4f, 3.7f, 0.6f, 2.3f, 1.7f, 2.6f, 2.7f, 2.4f, 1.2f, 3.2f };
        for (int i = 0; i < stars.Length; i += 2) p.Circle(stars[i], stars[i + 1], 0.05f, Paint.Solid(BrassLight));
        // the telescope on its tripod, aimed at the planet
        p.Polygon(Out(Iron, IronDark, 0.03f), 0.7f, 1.75f, 1.75f, 2.55f, 1.88f, 2.38f, 0.82f, 1.58f)
            .Line(1.15f, 1.85f, 0.85f, 1.2f, 0.05f, WoodEdge).Line(1.15f, 1.85f, 1.45f, 1.2f, 0.05f, WoodEdge)
            .Line(1.15f, 1.85f, 1.15f, 1.2f, 0.05f, WoodEdge)
            .Text("ASTRONOMY", 1.47f, 0.78f, 0.36f, Ink)
            .Text("CLUB  -  FRIDAY NIGHTS", 1.47f, 0.42f, 0.16f, GreyDark);

        // A stone board for the wall: nine carved cells in a frame; 1 x 1.
        var board = D("stone_board", 1, 1, 384)
            .RoundRect(0.02f, 0, 1, 0.98f, 0.05f, Paint.Solid(Shadow))
            .RoundRect(0, 0.02f, 0.98f, 1, 0.05f, V(GreyDark, Grey).WithOutline(IronDark, 0.015f));
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 3; c++)
            {
                float x = 0.065f + c * 0.29f, y = 0.065f + r * 0.29f;
                board.RoundRect(x, y, x + 0.27f, y + 0.27f, 0.025f, V(GreyLight, Grey).WithOutline(GreyDark, 0.008f));
            }
        // The light of a cell with a stone on it; 1 x 1.
        D("stone_spot_lit", 1, 1, 128)
            .RoundRect(0.02f, 0.02f, 0.98f, 0.98f, 0.1f, Paint.Radial(BrassLight.WithAlpha(0.2f), Brass.WithAlpha(0.95f)));
        // A round grey stone; 1 x 1.
        D("stone", 1, 1, 128)
            .Ellipse(0.52f, 0.46f, 0.46f, 0.42f, Paint.Solid(Shadow))
            .Ellipse(0.5f, 0.52f, 0.46f, 0.42f, Paint.Radial(GreyLight, GreyDark).WithOutline(IronDark, 0.03f))
            .Ellipse(0.36f, 0.68f, 0.12f, 0.07f, Paint.Solid(White.WithAlpha(0.45f)));
        // A little side table; 1.7 x 1.7, its top at the top.
        D("side_table", 1.7f, 1.7f, 256)
            .Rect(0.18f, 0, 0.32f, 1.55f, V(WoodEdge, WoodDark)).Rect(1.38f, 0, 1.52f, 1.55f, V(WoodEdge, WoodDark))
            .Rect(0.18f, 1.1f, 1.52f, 1.5f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.025f))
            .RoundRect(0, 1.5f, 1.7f, 1.7f, 0.04f, V(Wood, WoodLight).WithOutline(WoodEdge, 0.025f));
        // A closed book standing, and the same book lying open; 0.55 x 0.75 and 1.2 x 0.6.
        D("book_closed", 0.55f, 0.75f, 128)
            .RoundRect(0, 0, 0.55f, 0.75f, 0.04f, V(VelvetDark, Velvet).WithOutline(VelvetDark, 0.025f))
            .Rect(0.05f, 0, 0.1f, 0.75f, Paint.Solid(Brass))
            .Rect(0.18f, 0.45f, 0.46f, 0.56f, Paint.Solid(Brass));
        D("book_open", 1.2f, 0.6f, 192)
            .Polygon(Paint.Solid(VelvetDark), 0, 0.02f, 0.6f, 0, 1.2f, 0.02f, 1.2f, 0.5f, 0.6f, 0.46f, 0, 0.5f)
            .Polygon(Out(Paper, PaperEdge, 0.02f), 0.05f, 0.08f, 0.6f, 0.04f, 0.6f, 0.5f, 0.05f, 0.56f)
            .Polygon(Out(Paper, PaperEdge, 0.02f), 0.6f, 0.04f, 1.15f, 0.08f, 1.15f, 0.56f, 0.6f, 0.5f)
            .Rect(0.74f, 0.18f, 1.02f, 0.44f, Paint.Outlined(White.WithAlpha(0), GreyDark, 0.015f))
            .Line(0.83f, 0.18f, 0.83f, 0.44f, 0.01f, GreyDark).Line(0.93f, 0.18f, 0.93f, 0.44f, 0.01f, GreyDark)
            .Line(0.74f, 0.27f, 1.02f, 0.27f, 0.01f, GreyDark).Line(0.74f, 0.36f, 1.02f, 0.36f, 0.01f, GreyDark)
            .Line(0.12f, 0.4f, 0.5f, 0.39f, 0.012f, GreyLight).Line(0.12f, 0.3f, 0.5f, 0.29f, 0.012f, GreyLight)
            .Line(0.12f, 0.2f, 0.44f, 0.19f, 0.012f, GreyLight);
        // A page torn from the book, for the plan of the board; 2.3 x 2.5.
        D("book_page", 2.3f, 2.5f, 384)
            .Rect(0.06f, 0, 2.3f, 2.44f, Paint.Solid(Shadow))
            .Polygon(Out(Paper, PaperEdge, 0.03f), 0, 0.06f, 2.24f, 0.06f, 2.24f, 2.5f, 0.1f, 2.5f, 0.02f, 2.2f)
            .Text("STONES", 1.12f, 2.22f, 0.2f, Ink);
        // One cell of the board as the page draws it; 1 x 1.
        D("plan_cell", 1, 1, 96).Rect(0.03f, 0.03f, 0.97f, 0.97f, Paint.Outlined(White.WithAlpha(0), Ink, 0.05f));

        // A window on the night: frame, sill and a starry sky; 2.1 x 2.4.
        var win = D("night_window", 2.1f, 2.4f, 320)
            .Rect(0.06f, 0, 2.1f, 2.34f, Paint.Solid(Shadow))
            .Rect(0, 0.06f, 2.04f, 2.4f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.03f))
            .Rect(0.14f, 0.2f, 1.9f, 2.26f, V(SkyDeep, PlumEdge))
            .Circle(1.45f, 1.8f, 0.2f, Paint.Solid(Paper))
            .Circle(1.53f, 1.86f, 0.17f, Paint.Solid(Plum))
            .Rect(0.97f, 0.2f, 1.07f, 2.26f, Paint.Solid(Wood)).Rect(0.14f, 1.18f, 1.9f, 1.28f, Paint.Solid(Wood))
            .Rect(-0.02f, 0.02f, 2.06f, 0.16f, V(WoodEdge, WoodLight));
        float[] winStars = { 0.4f, 2.0f, 0.7f, 1.6f, 0.3f, 0.9f, 0.8f, 0.5f, 1.4f, 0.7f, 1.7f, 1.0f, 0.55f, 1.45f };
        for (int i = 0; i < winStars.Length; i += 2) win.Circle(winStars[i], winStars[i + 1], 0.035f, Paint.Solid(BrassLight));
        // A brass telescope on a wooden tripod, aimed up to the left; 2 x 2.5.
        D("telescope", 2, 2.5f, 320)
            .Ellipse(1, 0.08f, 0.9f, 0.08f, Paint.Solid(Shadow))
            .Line(1.05f, 1.2f, 0.35f, 0.06f, 0.08f, WoodEdge).Line(1.05f, 1.2f, 1.75f, 0.06f, 0.08f, WoodEdge)
            .Line(1.05f, 1.2f, 1.1f, 0.06f, 0.08f, WoodDark)
            .Polygon(V(BrassDark, Brass).WithOutline(WoodEdge, 0.03f), 0.12f, 2.05f, 0.32f, 2.38f, 1.72f, 1.42f, 1.6f, 1.2f)
            .Polygon(Out(BrassDark, WoodEdge, 0.03f), 0.02f, 2.1f, 0.3f, 2.5f, 0.42f, 2.42f, 0.14f, 2.02f)
            .Polygon(Out(Iron, IronDark, 0.03f), 1.62f, 1.18f, 1.76f, 1.44f, 1.98f, 1.3f, 1.84f, 1.06f)
            .Circle(1.05f, 1.22f, 0.1f, Out(Iron, IronDark, 0.02f));
        // The round view through the eyepiece: deep sky, faint stars, a dark rim; 1 x 1.
        var scope = D("scope_view", 1, 1, 384)
            .Circle(0.5f, 0.5f, 0.5f, Paint.Solid(IronDark))
            .Circle(0.5f, 0.5f, 0.46f, Paint.Radial(Plum, PlumEdge));
        float[] scopeStars = { 0.3f, 0.8f, 0.7f, 0.85f, 0.15f, 0.45f, 0.85f, 0.3f, 0.5f, 0.12f, 0.62f, 0.55f, 0.38f, 0.3f };
        for (int i = 0; i < scopeStars.Length; i += 2) scope.Circle(scopeStars[i], scopeStars[i + 1], 0.004f, Paint.Solid(Paper.WithAlpha(0.35f)));
        // A planet, white to be tinted: lit on the upper left; 1 x 1.
        D("planet", 1, 1, 128)
            .Circle(0.5f, 0.5f, 0.48f, Paint.Radial(White, GreyLight).WithOutline(White.WithAlpha(0.6f), 0.02f))
            .Ellipse(0.36f, 0.66f, 0.14f, 0.1f, Paint.Solid(White.WithAlpha(0.5f)));
        // A photo of the night sky with a white border, for the planets laid on it; 3.4 x 2.3.
        D("planet_photo", 3.4f, 2.3f, 384)
            .Rect(0.06f, 0, 3.4f, 2.24f, Paint.Solid(Shadow))
            .Rect(0, 0.06f, 3.34f, 2.3f, Out(Paper, PaperEdge, 0.03f))
            .Rect(0.14f, 0.5f, 3.2f, 2.16f, V(PlumEdge, PlumLight))
            .Line(0.45f, 0.28f, 2.9f, 0.28f, 0.03f, GreyLight);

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
