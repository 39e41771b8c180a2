using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The shelf of six things: the things themselves (also their outlines on the plates), the shelf
// and the brass plates.
public static partial class SpriteArt
{
    static void Level075Art()
    {
        // A red balloon on its string; 1 x 1.
        D("thing_baloon", 1, 1, 160)
            .Ellipse(0.5f, 0.6f, 0.3f, 0.36f, Paint.Radial(VelvetLight, RedDark).WithOutline(VelvetDark, 0.025f))
            .Ellipse(0.4f, 0.74f, 0.07f, 0.1f, Paint.Solid(White.WithAlpha(0.6f)))
            .Polygon(Paint.Solid(RedDark), 0.46f, 0.2f, 0.54f, 0.2f, 0.5f, 0.26f)
            .Line(0.5f, 0.2f, 0.45f, 0.1f, 0.02f, Ink).Line(0.45f, 0.1f, 0.53f, 0.02f, 0.02f, Ink);
        // A white plume on a curved quill; 1 x 1.
        D("thing_plume", 1, 1, 160)
            .Polygon(Out(Paper, GreyLight, 0.02f), 0.22f, 0.12f, 0.3f, 0.42f, 0.5f, 0.72f, 0.78f, 0.95f, 0.72f, 0.66f, 0.52f, 0.36f, 0.3f, 0.16f)
            .Polygon(Paint.Solid(Sky.WithAlpha(0.6f)), 0.3f, 0.3f, 0.42f, 0.52f, 0.6f, 0.7f, 0.5f, 0.46f)
            .Line(0.12f, 0.04f, 0.76f, 0.92f, 0.03f, GreyDark);
        // A fish, nose to the left; 1 x 1.
        D("thing_fish", 1, 1, 160)
            .Polygon(Out(TealDark, TealDark, 0.02f), 0.7f, 0.5f, 0.96f, 0.74f, 0.9f, 0.5f, 0.96f, 0.26f)
            .Ellipse(0.44f, 0.5f, 0.36f, 0.22f, Paint.Vertical(TealDark, TealLight).WithOutline(TealDark, 0.025f))
            .Polygon(Paint.Solid(TealDark), 0.4f, 0.7f, 0.56f, 0.84f, 0.6f, 0.68f)
            .Circle(0.22f, 0.55f, 0.045f, Out(White, Ink, 0.02f))
            .Arc(0.36f, 0.5f, 0.1f, -60, 60, 0.02f, TealDark);
        // A short log, its cut end towards us; 1 x 1.
        D("thing_wood", 1, 1, 160)
            .RoundRect(0.06f, 0.28f, 0.8f, 0.72f, 0.1f, Paint.Vertical(WoodDark, WoodLight).WithOutline(WoodEdge, 0.025f))
            .Line(0.18f, 0.44f, 0.66f, 0.44f, 0.02f, WoodEdge).Line(0.24f, 0.58f, 0.6f, 0.58f, 0.02f, WoodEdge)
            .Ellipse(0.78f, 0.5f, 0.16f, 0.22f, Out(WoodLight, WoodEdge, 0.025f))
            .Ellipse(0.78f, 0.5f, 0.08f, 0.12f, Paint.Line(WoodDark).WithOutline(WoodDark, 0.015f));
        // A grey stone; 1 x 1.
        D("thing_stone", 1, 1, 160)
            .Polygon(Paint.Radial(GreyLight, GreyDark).WithOutline(Ink, 0.025f), 0.1f, 0.2f, 0.9f, 0.18f, 0.94f, 0.46f, 0.74f, 0.72f, 0.4f, 0.78f, 0.14f, 0.56f)
            .Polygon(Paint.Solid(White.WithAlpha(0.35f)), 0.3f, 0.6f, 0.5f, 0.7f, 0.62f, 0.64f, 0.42f, 0.56f);
        // An iron weight with its handle; 1 x 1.
        D("thing_weight", 1, 1, 160)
            .Arc(0.5f, 0.68f, 0.16f, 0, 180, 0.07f, IronDark)
            .Polygon(Paint.Vertical(IronDark, IronLight).WithOutline(Ink, 0.025f), 0.12f, 0.08f, 0.88f, 0.08f, 0.74f, 0.66f, 0.26f, 0.66f)
            .Rect(0.3f, 0.3f, 0.7f, 0.42f, Paint.Solid(Iron));

        // The shelf: a deep plank on two brackets set between the plates; 5.95 x 0.85, the plank
        // from 0.25 to its top at 0.8.
        var shelf = D("things_shelf", 5.95f, 0.85f, 224);
        foreach (float x in new[] { 1.0f, 4.95f })
            shelf.Rect(x - 0.05f, 0, x + 0.05f, 0.3f, Paint.Solid(WoodEdge))
                 .Polygon(Paint.Solid(WoodEdge), x - 0.05f, 0.3f, x - 0.3f, 0.3f, x - 0.05f, 0.05f);
        shelf.Rect(0.04f, 0.2f, 5.95f, 0.74f, Paint.Solid(Shadow))
             .RoundRect(0, 0.25f, 5.9f, 0.8f, 0.04f, Paint.Vertical(WoodDark, WoodLight).WithOutline(WoodEdge, 0.025f))
             .Rect(0.02f, 0.73f, 5.88f, 0.8f, Paint.Solid(WoodLight));
        // A brass plate with two screws; 1 x 0.7.
        D("thing_plate", 1, 0.7f, 128)
            .RoundRect(0.02f, 0.02f, 0.98f, 0.68f, 0.08f, Paint.Vertical(BrassDark, BrassLight).WithOutline(WoodEdge, 0.03f))
            .Circle(0.09f, 0.35f, 0.03f, Paint.Solid(BrassDark)).Circle(0.91f, 0.35f, 0.03f, Paint.Solid(BrassDark));
    }
}
