/*
 * Draws the rope room's sprites from flat shapes, each started by D under a string name that the
 * scene and its controller use to pick it. Coordinates run up from the bottom left corner in the
 * drawing's own units, and the two numbers after a name give its width and height. Later shapes
 * cover earlier ones, so the order of calls in a chain matters.
 */
using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.Palette;

namespace Latchwork.Game;

// The rope room: the stepladder, the hand on its plaque and the hole it leaves, the rope, the
// hanging chest closed and open, the saw and the sawing, the pillow.
public static partial class SpriteArt
{
    static void Level041Art()
    {
        // The size equals StairsSize in the scene, which also sizes the ladder's collider, so
        // change them together.
        var l = D("stepladder", 1.4f, 3.2f, 384)
            .Polygon(V(WoodDark, Wood).WithOutline(WoodEdge, 0.025f), 0.1f, 0, 0.26f, 0, 0.62f, 3.15f, 0.5f, 3.15f)
            .Polygon(V(WoodDark, Wood).WithOutline(WoodEdge, 0.025f), 1.14f, 0, 1.3f, 0, 0.9f, 3.15f, 0.78f, 3.15f);
        for (int i = 0; i < 6; i++)
        {
            // The inset grows with height as the legs lean in: the lowest rung (y 0.35) is about
            // 0.93 wide, the highest (y 2.85) about 0.14.
            float y = 0.35f + i * 0.5f, inset = y / 3.15f * 0.5f;
            l.RoundRect(0.18f + inset, y, 1.22f - inset, y + 0.1f, 0.03f, Out(WoodLight, WoodEdge, 0.02f));
        }
        // Drawn last so that the cap hides the legs' cut ends at 3.15.
        l.RoundRect(0.42f, 3.05f, 0.98f, 3.2f, 0.04f, Out(WoodLight, WoodEdge, 0.02f));

        // 1.0 x 2.0: a plaster plaque with a hand reaching out of it, fingers up.
        D("hand_plaque", 1.0f, 2.0f, 256)
            .RoundRect(0.02f, 0.02f, 0.98f, 1.98f, 0.08f, V(WallDark, WallLight).WithOutline(WallLine, 0.04f))
            .RoundRect(0.3f, 0.55f, 0.7f, 1.2f, 0.12f, Out(Skin, SkinEdge, 0.025f))
            .RoundRect(0.3f, 1.1f, 0.39f, 1.55f, 0.045f, Out(Skin, SkinEdge, 0.02f))
            .RoundRect(0.41f, 1.1f, 0.5f, 1.65f, 0.045f, Out(Skin, SkinEdge, 0.02f))
            .RoundRect(0.52f, 1.1f, 0.61f, 1.6f, 0.045f, Out(Skin, SkinEdge, 0.02f))
            .RoundRect(0.62f, 1.05f, 0.7f, 1.42f, 0.04f, Out(Skin, SkinEdge, 0.02f))
            .Polygon(Out(Skin, SkinEdge, 0.02f), 0.3f, 0.85f, 0.16f, 1.1f, 0.22f, 1.18f, 0.36f, 1.0f)
            .RoundRect(0.32f, 0.3f, 0.68f, 0.6f, 0.05f, Out(Skin, SkinEdge, 0.02f));
        D("wall_hole", 0.8f, 0.8f, 160)
            .Polygon(Out(Ink, WallLine, 0.03f), 0.1f, 0.2f, 0.3f, 0.05f, 0.6f, 0.1f, 0.75f, 0.35f, 0.7f, 0.65f, 0.45f, 0.76f, 0.2f, 0.66f, 0.05f, 0.45f)
            .Polygon(Paint.Solid(PlumEdge), 0.22f, 0.28f, 0.4f, 0.18f, 0.6f, 0.28f, 0.58f, 0.55f, 0.35f, 0.6f);
        // 0.3 x 2.0: the rope, with a loop at its lower end for the hook.
        var r = D("rope_hanging", 0.3f, 2.0f, 256);
        // Each strand starts at the height where the last one ended, in the other colour, which
        // reads as a twist; the fourteenth ends at 1.98, just inside the height of 2.0.
        for (int i = 0; i < 14; i++)
        {
            float y = 0.3f + i * 0.12f;
            r.Line(0.1f, y, 0.2f, y + 0.12f, 0.07f, i % 2 == 0 ? WoodLight : BrassDark);
        }
        // The loop's top, 0.18 + 0.11 = 0.29, meets the first strand at 0.3.
        r.Arc(0.15f, 0.18f, 0.11f, 0, 360, 0.05f, BrassDark);

        D("chest_hanging", 1.1f, 1.5f, 256)
            .Line(0.55f, 1.42f, 0.12f, 0.85f, 0.03f, WoodEdge).Line(0.55f, 1.42f, 0.98f, 0.85f, 0.03f, WoodEdge)
            .Circle(0.55f, 1.42f, 0.06f, Out(Iron, IronDark, 0.02f))
            .RoundRect(0.05f, 0.02f, 1.05f, 0.85f, 0.05f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.03f))
            .Rect(0.05f, 0.55f, 1.05f, 0.62f, Paint.Solid(WoodEdge))
            .Rect(0.18f, 0.02f, 0.26f, 0.85f, Paint.Solid(Iron)).Rect(0.84f, 0.02f, 0.92f, 0.85f, Paint.Solid(Iron))
            .RoundRect(0.47f, 0.4f, 0.63f, 0.62f, 0.03f, Out(Brass, BrassDark, 0.02f));
        // Shares the hanging chest's canvas, body width and base because hideSaw swaps the sprite
        // on the same renderer; otherwise the chest would jump as it opens.
        D("chest_open", 1.1f, 1.5f, 256)
            .Polygon(V(WoodDark, Wood).WithOutline(WoodEdge, 0.03f), 0.05f, 0.62f, 1.05f, 0.62f, 1.0f, 1.1f, 0.1f, 1.1f)
            .RoundRect(0.05f, 0.02f, 1.05f, 0.62f, 0.05f, V(WoodDark, Wood).WithOutline(WoodEdge, 0.03f))
            .Rect(0.12f, 0.5f, 0.98f, 0.62f, Paint.Solid(Ink))
            .Line(0.1f, 0.62f, 0.3f, 0.9f, 0.03f, IronLight).Line(1.0f, 0.62f, 0.8f, 0.92f, 0.03f, IronLight)
            .Rect(0.18f, 0.02f, 0.26f, 0.5f, Paint.Solid(Iron)).Rect(0.84f, 0.02f, 0.92f, 0.5f, Paint.Solid(Iron));
        D("saw", 0.9f, 0.4f, 160)
            .RoundRect(0.02f, 0.08f, 0.3f, 0.36f, 0.06f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.02f))
            .Polygon(V(Iron, IronLight).WithOutline(IronDark, 0.015f), 0.28f, 0.14f, 0.88f, 0.1f, 0.88f, 0.28f, 0.28f, 0.32f);
        // The scene slides this whole picture to and fro, so the dust below moves with the blade.
        var cut = D("saw_cutting", 1.4f, 0.9f, 256)
            .Polygon(V(Iron, IronLight).WithOutline(IronDark, 0.02f), 0.2f, 0.55f, 1.25f, 0.35f, 1.3f, 0.5f, 0.25f, 0.7f)
            .RoundRect(0.02f, 0.55f, 0.32f, 0.85f, 0.06f, V(WoodDark, WoodLight).WithOutline(WoodEdge, 0.02f));
        // Heights cycle through 0.18, 0.24 and 0.3, keeping the specks under the blade's lowest
        // point at 0.35.
        for (int i = 0; i < 8; i++)
            cut.Circle(0.35f + i * 0.13f, 0.18f + (i % 3) * 0.06f, 0.03f, Paint.Solid(BrassLight));
        D("shelf_pillow", 0.9f, 0.5f, 160)
            .RoundRect(0.03f, 0.05f, 0.87f, 0.45f, 0.16f, V(VelvetDark, VelvetLight).WithOutline(VelvetDark, 0.025f))
            .Line(0.2f, 0.25f, 0.7f, 0.25f, 0.015f, VelvetDark.WithAlpha(0.5f));
    }
}
