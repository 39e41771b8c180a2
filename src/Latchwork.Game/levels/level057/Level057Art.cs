using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The key niche room's pieces, in the catalogue's hand.
public static partial class SpriteArt
{
    static void Level057Art()
    {
        var s = Level057Scene.NicheSize;
        // A dark niche in the wall with four brass hooks; drawn in the niche's own units.
        var niche = D("key_niche", s.X, s.Y, 384)
            .RoundRect(0, 0, s.X, s.Y, 0.04f, Out(WoodDark, WoodEdge, 0.04f))
            .Rect(0.07f, 0.07f, s.X - 0.07f, s.Y - 0.07f, V(PlumEdge, Plum));
        for (int i = 0; i < Level057Scene.Keys.Length; i++)
        {
            float y = s.Y / 2 + 0.98f - i * 0.66f + 0.17f;
            niche.Circle(0.12f, y, 0.05f, Out(Brass, BrassDark, 0.015f));
        }
        // The sliding panel: planks with a brass pull on the left edge, where it is pushed from.
        var panel = D("key_panel", s.X + 0.04f, s.Y + 0.04f, 384)
            .Rect(0.05f, 0, s.X + 0.04f, s.Y - 0.02f, Paint.Solid(Shadow))
            .RoundRect(0, 0.03f, s.X, s.Y + 0.04f, 0.03f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.03f));
        for (int i = 1; i < 4; i++) panel.Line(0.05f, 0.03f + i * s.Y / 4, s.X - 0.05f, 0.03f + i * s.Y / 4, 0.02f, WoodEdge);
        panel.RoundRect(0.08f, s.Y / 2 - 0.2f, 0.16f, s.Y / 2 + 0.2f, 0.03f, Out(Brass, BrassDark, 0.015f))
            .Polygon(Paint.Solid(WoodEdge), 0.6f, s.Y / 2 + 0.12f, 0.6f, s.Y / 2 - 0.12f, 0.38f, s.Y / 2);
        // A round tag tied to a key, white so it takes the key's colour; 0.2 x 0.26.
        D("key_tag", 0.2f, 0.26f, 96)
            .Line(0.1f, 0.26f, 0.1f, 0.16f, 0.02f, GreyDark)
            .Circle(0.1f, 0.09f, 0.085f, Out(White, GreyDark, 0.015f));
        // The iron plate of the lever, with the slot the handle goes in; 0.7 x 1.1.
        D("lever_plate", 0.7f, 1.1f, 256)
            .Rect(0.04f, 0, 0.7f, 1.06f, Paint.Solid(Shadow))
            .RoundRect(0, 0.04f, 0.66f, 1.1f, 0.06f, V(IronDark, Iron).WithOutline(PlumEdge, 0.025f))
            .RoundRect(0.26f, 0.24f, 0.4f, 0.9f, 0.05f, Paint.Solid(PlumEdge))
            .Circle(0.33f, 0.3f, 0.1f, Out(IronLight, IronDark, 0.02f))
            .Text("OFF", 0.15f, 0.97f, 0.09f, Red).Text("ON", 0.52f, 0.97f, 0.09f, Green);
        // The lever standing: a rod with a red knob, pivot at the bottom; 0.22 x 0.78.
        D("lever_stick", 0.22f, 0.78f, 192)
            .RoundRect(0.07f, 0, 0.15f, 0.62f, 0.03f, Paint.Horizontal(IronDark, IronLight).WithOutline(PlumEdge, 0.012f))
            .Circle(0.11f, 0.66f, 0.1f, Paint.Radial(VelvetLight, VelvetDark).WithOutline(VelvetDark, 0.015f));
        // The same lever lying loose on the floor; 0.9 x 0.3.
        D("lever_item", 0.9f, 0.3f, 160)
            .RoundRect(0.02f, 0.11f, 0.68f, 0.19f, 0.03f, Paint.Vertical(IronDark, IronLight).WithOutline(PlumEdge, 0.012f))
            .Circle(0.76f, 0.15f, 0.12f, Paint.Radial(VelvetLight, VelvetDark).WithOutline(VelvetDark, 0.015f));
        // A plump cushion with a button in the middle; 1.25 x 0.8.
        D("pillow", 1.25f, 0.8f, 256)
            .Ellipse(0.66f, 0.08f, 0.56f, 0.07f, Paint.Solid(Shadow))
            .RoundRect(0.04f, 0.06f, 1.21f, 0.76f, 0.3f, V(TealDark, TealLight).WithOutline(TealDark, 0.03f))
            .Line(0.2f, 0.42f, 1.05f, 0.42f, 0.015f, TealDark)
            .Circle(0.625f, 0.42f, 0.05f, Out(Brass, BrassDark, 0.01f));
    }
}
