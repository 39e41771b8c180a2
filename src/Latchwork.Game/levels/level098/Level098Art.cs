using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The toy train room: the child's drawing of the train, the engine, the wagons with their loads, the track.
public static partial class SpriteArt
{
    static void Level098Art()
    {
        // The loads the wagons carry, and the drawing shows: a star, a ball, a pyramid, a crate.
        var loads = new (string name, Color body, Color dark)[]
        {
            ("red", Red, RedDark), ("blue", SkyDeep, PlumLight), ("yellow", Brass, BrassDark), ("green", Green, GreenDark),
        };

        // A wagon seen from the side, its load on top and a white panel for its number; 1 x 0.7.
        foreach (var (name, body, dark) in loads)
        {
            var w = D("train_wagon_" + name, 1, 0.7f, 192)
                .Circle(0.22f, 0.09f, 0.085f, Out(GreyDark, Ink, 0.02f)).Circle(0.78f, 0.09f, 0.085f, Out(GreyDark, Ink, 0.02f))
                .RoundRect(0.04f, 0.12f, 0.96f, 0.44f, 0.04f, V(dark, body).WithOutline(Ink, 0.02f))
                .RoundRect(0.3f, 0.15f, 0.7f, 0.41f, 0.03f, Out(Paper, dark, 0.015f))
                .Rect(0, 0.2f, 0.04f, 0.24f, Paint.Solid(Ink)).Rect(0.96f, 0.2f, 1, 0.24f, Paint.Solid(Ink));
            TrainLoad(w, name, 0.5f, 0.44f, 0.24f, body, dark);
        }

        // The engine, facing left: boiler, chimney, cab at the back; 1.2 x 0.85.
        D("train_engine", 1.2f, 0.85f, 256)
            .Circle(0.25f, 0.1f, 0.09f, Out(GreyDark, Ink, 0.02f)).Circle(0.55f, 0.1f, 0.09f, Out(GreyDark, Ink, 0.02f))
            .Circle(0.95f, 0.13f, 0.12f, Out(GreyDark, Ink, 0.02f))
            .RoundRect(0.06f, 0.16f, 0.78f, 0.46f, 0.12f, V(VelvetDark, Velvet).WithOutline(Ink, 0.02f))
            .Rect(0.18f, 0.46f, 0.3f, 0.66f, Out(Ink, Ink, 0.01f)).Rect(0.14f, 0.64f, 0.34f, 0.7f, Paint.Solid(Ink))
            .RoundRect(0.74f, 0.16f, 1.16f, 0.78f, 0.03f, V(VelvetDark, Velvet).WithOutline(Ink, 0.02f))
            .Rect(0.8f, 0.5f, 1.1f, 0.7f, Out(Sky, Ink, 0.015f))
            .Rect(0.7f, 0.78f, 1.2f, 0.84f, Paint.Solid(Ink))
            .Polygon(Out(Brass, BrassDark, 0.015f), 0.06f, 0.16f, 0.0f, 0.1f, 0.06f, 0.3f);
        // A length of track: two rails on sleepers, stretched along x; 1 x 0.2.
        var track = D("train_track", 1, 0.2f, 256).Rect(0, 0.05f, 1, 0.08f, Paint.Solid(IronDark)).Rect(0, 0.12f, 1, 0.15f, Paint.Solid(IronDark));
        for (float x = 0.02f; x < 1; x += 0.06f) track.Rect(x, 0.02f, x + 0.025f, 0.18f, Paint.Solid(WoodDark));
        // Where a wagon stands on the track: a dashed outline; 1 x 0.7.
        var place = D("train_place", 1, 0.7f, 128);
        for (float x = 0.04f; x < 0.9f; x += 0.16f) place.Line(x, 0.06f, x + 0.08f, 0.06f, 0.025f, Paper.WithAlpha(0.8f)).Line(x, 0.64f, x + 0.08f, 0.64f, 0.025f, Paper.WithAlpha(0.8f));
        place.Line(0.04f, 0.06f, 0.04f, 0.64f, 0.025f, Paper.WithAlpha(0.8f)).Line(0.96f, 0.06f, 0.96f, 0.64f, 0.025f, Paper.WithAlpha(0.8f));

        // The child's drawing: the engine going left and its four wagons in their order, no numbers; 4.6 x 3.2.
        var paper = D("train_paper", 4.6f, 3.2f, 640)
            .Rect(0.06f, 0, 4.6f, 3.14f, Paint.Solid(Shadow))
            .Rect(0, 0.06f, 4.54f, 3.2f, Out(Paper, PaperEdge, 0.03f))
            .Circle(2.27f, 3.06f, 0.07f, Out(Red, RedDark, 0.02f))
            .Circle(3.9f, 2.55f, 0.3f, Paint.Solid(BrassLight)).Line(0.2f, 0.75f, 4.35f, 0.75f, 0.05f, IronDark);
        for (float x = 0.3f; x < 4.3f; x += 0.25f) paper.Line(x, 0.68f, x + 0.08f, 0.82f, 0.035f, WoodDark);
        // the engine, in crayon
        paper.RoundRect(0.3f, 0.95f, 1.05f, 1.35f, 0.14f, Out(Velvet, Ink, 0.03f))
            .Rect(0.45f, 1.35f, 0.58f, 1.62f, Out(Ink, Ink, 0.02f))
            .Rect(1.0f, 0.95f, 1.35f, 1.75f, Out(Velvet, Ink, 0.03f)).Rect(1.06f, 1.38f, 1.29f, 1.65f, Out(Sky, Ink, 0.02f))
            .Circle(0.5f, 0.9f, 0.1f, Out(GreyDark, Ink, 0.02f)).Circle(0.85f, 0.9f, 0.1f, Out(GreyDark, Ink, 0.02f)).Circle(1.2f, 0.9f, 0.12f, Out(GreyDark, Ink, 0.02f));
        for (int i = 0; i < 4; i++) paper.Circle(0.65f + i * 0.22f, 1.8f + i * 0.18f, 0.08f + i * 0.03f, Paint.Solid(GreyLight.WithAlpha(0.8f)));
        float wx = 1.5f;
        foreach (var (name, body, dark) in loads)
        {
            paper.Line(wx - 0.12f, 1.05f, wx, 1.05f, 0.04f, Ink)
                .RoundRect(wx, 0.95f, wx + 0.62f, 1.35f, 0.05f, Out(body, Ink, 0.03f))
                .Circle(wx + 0.14f, 0.9f, 0.09f, Out(GreyDark, Ink, 0.02f)).Circle(wx + 0.48f, 0.9f, 0.09f, Out(GreyDark, Ink, 0.02f));
            TrainLoad(paper, name, wx + 0.31f, 1.35f, 0.3f, body, dark);
            wx += 0.74f;
        }
    }

    /// <summary>A wagon's load standing on (<paramref name="cx"/>, <paramref name="y"/>), <paramref name="s"/> high.</summary>
    static void TrainLoad(SpriteDrawing d, string name, float cx, float y, float s, Color body, Color dark)
    {
        var edge = Out(body, Ink, s * 0.07f);
        switch (name)
        {
            case "red":
                var star = new float[20];
                for (int i = 0; i < 10; i++)
                {
                    float a = (90 + 36 * i) * MathX.Deg2Rad, r = i % 2 == 0 ? s * 0.5f : s * 0.22f;
                    star[2 * i] = cx + r * MathF.Cos(a);
                    star[2 * i + 1] = y + s * 0.5f + r * MathF.Sin(a);
                }
                d.Polygon(edge, star);
                break;
            case "blue": d.Circle(cx, y + s * 0.45f, s * 0.45f, edge); break;
            case "yellow": d.Polygon(edge, cx - s * 0.5f, y, cx + s * 0.5f, y, cx, y + s * 0.9f); break;
            default: d.Rect(cx - s * 0.42f, y, cx + s * 0.42f, y + s * 0.84f, edge).Line(cx - s * 0.42f, y + s * 0.42f, cx + s * 0.42f, y + s * 0.42f, s * 0.06f, dark); break;
        }
    }
}
