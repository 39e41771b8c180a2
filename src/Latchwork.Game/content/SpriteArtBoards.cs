using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The little board games hung in the rooms: wooden boards, grooves, balls, tiles and picture pieces.
public static partial class SpriteArt
{
    static Color H(int rgb) => Color.FromBytes((rgb >> 16) & 255, (rgb >> 8) & 255, rgb & 255, 255);

    static SpriteDrawing PieceDisc(string name, Color face, Color rim) =>
        D(name, 1, 1, 160).Circle(0.5f, 0.5f, 0.47f, Paint.Radial(White, face).WithOutline(rim, 0.06f));

    static void Boards()
    {
        // A framed board of dark wood; 10 x 5.8, stretched to any board.
        D("board_panel", 10, 5.8f, 512)
            .RoundRect(0, 0, 10, 5.8f, 0.35f, V(WoodEdge, WoodDark))
            .RoundRect(0.22f, 0.22f, 9.78f, 5.58f, 0.25f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.05f))
            .RoundRect(0.3f, 5.2f, 9.7f, 5.5f, 0.12f, Paint.Solid(White.WithAlpha(0.07f)));
        // A groove cut into the board: a long rounded trough, darker at its floor.
        D("groove_v", 1, 6, 256).RoundRect(0.1f, 0.05f, 0.9f, 5.95f, 0.4f, V(WoodEdge, Ink).WithOutline(WoodLight.WithAlpha(0.5f), 0.04f));
        D("groove_h", 10, 1, 256).RoundRect(0.05f, 0.1f, 9.95f, 0.9f, 0.4f, V(Ink, WoodEdge).WithOutline(WoodLight.WithAlpha(0.5f), 0.04f));
        // A shallow dimple where a ball can rest.
        D("groove_stop", 1, 1, 64).Circle(0.5f, 0.5f, 0.4f, Paint.Radial(Ink, WoodEdge).WithOutline(WoodLight.WithAlpha(0.35f), 0.06f));
        // The empty hole at the left end, and the brass finish ring with a star at the right.
        D("hole_start", 1, 1, 128).Circle(0.5f, 0.5f, 0.46f, Out(Ink, IronDark, 0.05f));
        D("hole_finish", 1, 1, 160).Circle(0.5f, 0.5f, 0.47f, Out(Ink, Brass, 0.09f))
            .Polygon(Paint.Solid(BrassDark.WithAlpha(0.8f)), Star(0.5f, 0.5f, 0.3f, 0.13f));
        // Balls: ivory with a shine; the main ball brass, to match the finish ring.
        D("ball_ivory", 1, 1, 128).Circle(0.5f, 0.5f, 0.47f, Paint.Radial(Paper, PaperEdge).WithOutline(WoodEdge, 0.04f))
            .Ellipse(0.38f, 0.66f, 0.14f, 0.09f, Paint.Solid(White.WithAlpha(0.8f)));
        D("ball_main", 1, 1, 128).Circle(0.5f, 0.5f, 0.47f, Paint.Radial(BrassLight, BrassDark).WithOutline(WoodEdge, 0.04f))
            .Polygon(Paint.Solid(White.WithAlpha(0.55f)), Star(0.5f, 0.5f, 0.22f, 0.1f))
            .Ellipse(0.36f, 0.68f, 0.12f, 0.08f, Paint.Solid(White.WithAlpha(0.85f)));

        // The tile runner: a dark screen with faint lanes, a veil over the rows still to come.
        var screen = D("runner_screen", 6, 9.2f, 512).RoundRect(0, 0, 6, 9.2f, 0.2f, V(PlumEdge, Plum));
        // lanes between the tiles, which stand 1.42 apart
        for (int i = -1; i <= 1; i++) screen.Rect(3 + i * 1.42f - 0.01f, 1.1f, 3 + i * 1.42f + 0.01f, 9f, Paint.Solid(White.WithAlpha(0.06f)));
        // the counter's plaque at the foot of the screen, so it fades with it
        screen.RoundRect(1.7f, 0.0f, 4.3f, 0.9f, 0.2f, V(PlumEdge, Plum).WithOutline(Brass, 0.05f));
        D("runner_veil", 6, 1, 64).RoundRect(0, 0, 6, 1, 0.1f, Paint.Solid(PlumEdge.WithAlpha(0.62f)));

    
        // Picture pieces of the sorting board, two drawings of each kind on a disc of the kind's colour.
        PieceDisc("piece_eat1", Paper, Red)          // an apple
            .Circle(0.42f, 0.44f, 0.17f, Out(Red, RedDark, 0.025f)).Circle(0.58f, 0.44f, 0.17f, Out(Red, RedDark, 0.025f))
            .Circle(0.5f, 0.42f, 0.16f, Paint.Solid(Red)).Ellipse(0.42f, 0.5f, 0.04f, 0.07f, Paint.Solid(White.WithAlpha(0.5f)))
            .Line(0.5f, 0.58f, 0.53f, 0.72f, 0.035f, WoodEdge).Ellipse(0.62f, 0.7f, 0.08f, 0.04f, Paint.Solid(Leaf));
        PieceDisc("piece_eat2", Paper, Red)          // a wedge of cheese
            .Polygon(Out(Brass, BrassDark, 0.025f), 0.24f, 0.3f, 0.78f, 0.3f, 0.78f, 0.56f, 0.24f, 0.42f)
            .Polygon(Out(BrassLight, BrassDark, 0.025f), 0.24f, 0.42f, 0.78f, 0.56f, 0.66f, 0.68f)
            .Circle(0.44f, 0.37f, 0.04f, Paint.Solid(BrassDark)).Circle(0.64f, 0.44f, 0.05f, Paint.Solid(BrassDark)).Circle(0.56f, 0.34f, 0.025f, Paint.Solid(BrassDark));
        PieceDisc("piece_animal1", H(0xDDEFCF), LeafDark)   // a fish
            .Polygon(Out(H(0xF08A3C), H(0xA8561E), 0.025f), 0.7f, 0.5f, 0.86f, 0.64f, 0.86f, 0.36f)
            .Ellipse(0.46f, 0.5f, 0.26f, 0.15f, Out(H(0xF4A259), H(0xA8561E), 0.025f))
            .Circle(0.3f, 0.53f, 0.03f, Paint.Solid(Ink)).Arc(0.5f, 0.5f, 0.1f, 100, 260, 0.02f, H(0xA8561E));
        PieceDisc("piece_animal2", H(0xDDEFCF), LeafDark)   // a cat's face
            .Polygon(Out(Grey, GreyDark, 0.025f), 0.26f, 0.52f, 0.3f, 0.78f, 0.44f, 0.6f)
            .Polygon(Out(Grey, GreyDark, 0.025f), 0.74f, 0.52f, 0.7f, 0.78f, 0.56f, 0.6f)
            .Circle(0.5f, 0.45f, 0.23f, Out(Grey, GreyDark, 0.025f))
            .Ellipse(0.42f, 0.5f, 0.035f, 0.05f, Paint.Solid(Ink)).Ellipse(0.58f, 0.5f, 0.035f, 0.05f, Paint.Solid(Ink))
            .Polygon(Paint.Solid(VelvetLight), 0.47f, 0.42f, 0.53f, 0.42f, 0.5f, 0.38f)
            .Line(0.3f, 0.38f, 0.43f, 0.4f, 0.012f, Ink).Line(0.57f, 0.4f, 0.7f, 0.38f, 0.012f, Ink);
        PieceDisc("piece_kich1", H(0xD6EEF7), SkyDeep)      // a cup
            .Arc(0.68f, 0.48f, 0.08f, -90, 90, 0.04f, TealDark)
            .RoundRect(0.28f, 0.3f, 0.68f, 0.64f, 0.06f, Out(Teal, TealDark, 0.025f))
            .Rect(0.3f, 0.56f, 0.66f, 0.6f, Paint.Solid(TealLight))
            .Ellipse(0.48f, 0.26f, 0.24f, 0.04f, Out(TealLight, TealDark, 0.02f));
        PieceDisc("piece_kich2", H(0xD6EEF7), SkyDeep)      // a frying pan
            .Line(0.56f, 0.56f, 0.82f, 0.78f, 0.07f, WoodEdge)
            .Circle(0.42f, 0.44f, 0.22f, Out(IronDark, Ink, 0.025f)).Circle(0.42f, 0.44f, 0.16f, Paint.Solid(Iron))
            .Ellipse(0.37f, 0.5f, 0.06f, 0.03f, Paint.Solid(IronLight));
        PieceDisc("piece_clothes1", H(0xF3DCE0), VelvetDark) // a shirt
            .Polygon(Out(SkyDeep, Plum, 0.025f), 0.36f, 0.74f, 0.2f, 0.62f, 0.27f, 0.5f, 0.34f, 0.54f, 0.34f, 0.24f, 0.66f, 0.24f, 0.66f, 0.54f, 0.73f, 0.5f, 0.8f, 0.62f, 0.64f, 0.74f, 0.5f, 0.68f)
            .Line(0.5f, 0.66f, 0.5f, 0.26f, 0.015f, Plum);
        PieceDisc("piece_clothes2", H(0xF3DCE0), VelvetDark) // a striped sock
            .Polygon(Out(Velvet, VelvetDark, 0.025f), 0.42f, 0.78f, 0.62f, 0.78f, 0.62f, 0.4f, 0.5f, 0.24f, 0.3f, 0.22f, 0.24f, 0.32f, 0.42f, 0.42f)
            .Rect(0.42f, 0.66f, 0.62f, 0.7f, Paint.Solid(Paper)).Rect(0.42f, 0.56f, 0.62f, 0.6f, Paint.Solid(Paper));
}
}
