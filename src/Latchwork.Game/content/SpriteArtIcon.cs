using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The game's icon: the room's door with the brass padlock on it, on a dark tile. The window, the
// task bar and the desktop entry show it; drawn square so it stays readable at 16 pixels.
public static partial class SpriteArt
{
    public const string AppIcon = "app_icon";

    static void IconArt()
    {
        D(AppIcon, 1, 1, 256)
            .RoundRect(0.02f, 0.02f, 0.98f, 0.98f, 0.2f, V(PlumEdge, PlumLight))
            // the door: a frame, the leaf and one raised panel
            .Rect(0.26f, 0.1f, 0.74f, 0.84f, V(WoodEdge, WoodDark))
            .Rect(0.31f, 0.1f, 0.69f, 0.79f, V(WoodDark, Wood))
            .RoundRect(0.37f, 0.5f, 0.63f, 0.73f, 0.02f, Out(WoodLight, WoodDark, 0.015f))
            // the padlock hanging over the knob: shackle, body, keyhole
            .Arc(0.56f, 0.42f, 0.075f, 0, 180, 0.035f, IronLight)
            .RoundRect(0.46f, 0.2f, 0.66f, 0.43f, 0.035f, V(BrassDark, Brass).WithOutline(WoodEdge, 0.015f))
            .Circle(0.56f, 0.33f, 0.025f, Paint.Solid(Ink))
            .Polygon(Paint.Solid(Ink), 0.545f, 0.33f, 0.575f, 0.33f, 0.585f, 0.25f, 0.535f, 0.25f)
            // the floor line the door stands on
            .Rect(0.14f, 0.08f, 0.86f, 0.11f, Paint.Solid(BrassLight));
    }
}
