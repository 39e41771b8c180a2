using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The wall game: its little screen in the room, the big frame, and the shaft the ball climbs.
public static partial class SpriteArt
{
    static void Level089Art()
    {
        var c = Level089Scene.Colors;
        // The little screen on the wall: a plum bezel, a dark shaft with two rows of bars and the ball; 1.8 x 1.7.
        D("ball_game_screen", 1.8f, 1.7f, 256)
            .Rect(0.06f, 0, 1.8f, 1.64f, Paint.Solid(Shadow))
            .RoundRect(0, 0.06f, 1.74f, 1.7f, 0.12f, V(PlumEdge, PlumLight).WithOutline(PlumEdge, 0.03f))
            .Rect(0.14f, 0.3f, 1.6f, 1.56f, V(Ink, Plum))
            .Rect(0.14f, 1.1f, 0.87f, 1.2f, Paint.Solid(c[0])).Rect(0.87f, 1.1f, 1.6f, 1.2f, Paint.Solid(c[1]))
            .Rect(0.14f, 0.7f, 0.87f, 0.8f, Paint.Solid(c[2])).Rect(0.87f, 0.7f, 1.6f, 0.8f, Paint.Solid(c[3]))
            .Circle(0.87f, 0.48f, 0.08f, Out(c[1], White, 0.015f))
            .Circle(0.87f, 1.4f, 0.06f, Paint.Solid(Brass))
            .Circle(1.5f, 0.17f, 0.06f, Out(Red, RedDark, 0.015f))
            .Circle(1.32f, 0.17f, 0.06f, Out(Teal, TealDark, 0.015f))
            .RoundRect(0.2f, 0.12f, 0.7f, 0.22f, 0.04f, Paint.Solid(IronDark));
        // The frame of the opened game, the view sits in its middle; 5.9 x 7.75.
        var s = Level089Scene.FrameSize;
        D("ball_game_frame", s.X, s.Y, 512)
            .RoundRect(0, 0, s.X, s.Y, 0.3f, V(PlumEdge, PlumLight).WithOutline(Ink, 0.05f))
            .RoundRect(0.12f, 0.12f, s.X - 0.12f, s.Y - 0.12f, 0.22f, Out(new Color(0, 0, 0, 0), White.WithAlpha(0.12f), 0.03f))
            .Circle(0.4f, s.Y - 0.38f, 0.09f, Out(Teal, TealDark, 0.02f))
            .Circle(0.7f, s.Y - 0.38f, 0.09f, Out(Brass, BrassDark, 0.02f));
        // The shaft behind the game: night falling to deep blue, with a few stars; 1 x 4, stretched.
        var shaft = D("ball_game_shaft", 1, 4, 512).Rect(0, 0, 1, 4, V(Ink, PlumLight));
        for (int i = 0; i < 24; i++) shaft.Circle((i * 37 % 97) / 100f, (i * 61 % 397) / 100f, 0.008f, Paint.Solid(White.WithAlpha(0.5f)));
        D("ball_game_floor", 6.8f, 0.5f, 96)
            .Rect(0, 0, 6.8f, 0.5f, V(IronDark, Iron)).Rect(0, 0.44f, 6.8f, 0.5f, Paint.Solid(IronLight));
        // A bar of a row, white so its colour is its tint, with a light top edge; 3.4 x 0.24.
        D("ball_game_bar", 3.4f, 0.24f, 64)
            .RoundRect(0.02f, 0.01f, 3.38f, 0.23f, 0.08f, Out(White, new Color(0.55f, 0.55f, 0.55f, 1), 0.015f))
            .Rect(0.1f, 0.15f, 3.3f, 0.19f, Paint.Solid(White.WithAlpha(0.5f)));
        // The ball: white, so its colour is its tint, with a shine; 1 x 1.
        D("ball_game_ball", 1, 1, 96)
            .Circle(0.5f, 0.5f, 0.47f, Out(White, new Color(0.5f, 0.5f, 0.5f, 1), 0.05f))
            .Ellipse(0.36f, 0.66f, 0.14f, 0.09f, Paint.Solid(White.WithAlpha(0.8f)));
        // A circle that gives a colour the ball has not got: the four colours round a white star; 1 x 1.
        var wheel = D("ball_game_wheel", 1, 1, 128);
        for (int q = 0; q < 4; q++) wheel.Arc(0.5f, 0.5f, 0.36f, q * 90, q * 90 + 90, 0.2f, c[q]);
        wheel.Circle(0.5f, 0.5f, 0.15f, Paint.Solid(White));
        // A circle that gives one colour: white, tinted to it, with a white heart; 1 x 1.
        D("ball_game_dot", 1, 1, 128)
            .Arc(0.5f, 0.5f, 0.36f, 0, 360, 0.2f, White)
            .Circle(0.5f, 0.5f, 0.12f, Paint.Solid(White));
        // The glow the key hangs in; 1 x 1.
        D("ball_game_glow", 1, 1, 96).Circle(0.5f, 0.5f, 0.5f, Paint.Radial(BrassLight.WithAlpha(0.8f), Brass.WithAlpha(0)));
        // The shade over the view: clear in the middle, darker towards the edges; 1 x 1, stretched.
        D("ball_game_shade", 1, 1, 128)
            .Rect(0, 0, 1, 0.08f, V(Ink.WithAlpha(0.45f), Ink.WithAlpha(0)))
            .Rect(0, 0.92f, 1, 1, V(Ink.WithAlpha(0), Ink.WithAlpha(0.45f)));
    }
}
