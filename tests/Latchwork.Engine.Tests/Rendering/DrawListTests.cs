/*
 * Checks what the renderer puts in a draw list, without drawing it: which sprites and texts become
 * commands, in what order, under which camera's pass and with what matrix. Each such test builds a
 * scene in the host callback, steps a frame, then has Rendering.Build fill the list and reads
 * passes and commands back. A pass is a run of commands in the one shared list, beginning at its
 * First index. Matrices map to screen pixels on a 480 x 800 screen with the origin at the bottom
 * left. The last test checks the software rasterizer on its own, byte by byte.
 */
using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Engine.Tests;

public class DrawListTests
{
    // The red channel tells the sprites apart in the draw list.
    static SpriteRenderer Sprite(float id, string layer, int order, float z)
    {
        var o = new SceneObject("s" + id);
        o.Transform.LocalPosition = new Vector3(0, 0, z);
        return o.Add<SpriteRenderer>(r => { r.Sprite = "test-square"; r.SortingLayerName = layer; r.SortingOrder = order; r.Color = new Color(id, 1, 1); });
    }

    [Fact]
    public void DrawOrder_CamerasByDepth_ThenSortingLayerOrderAndZ_UiAfterWorld()
    {
        SpriteCatalog.Define("test-square").Rect(0, 0, 1, 1, Paint.Solid(Color.White));
        using var h = Kit.Host(_ =>
        {
            Camera.CreateWorld();
            Camera.CreateUi();
            // Added out of drawing order, so the sequence below can only come from sorting. The
            // values conflict on purpose: 0.1 has the highest order and the nearest z but still
            // goes first for its layer, and 0.4 has the farthest z but follows 0.3 for its order.
            Sprite(0.5f, "Foreground", 0, 0);
            Sprite(0.2f, "Default", 0, 5);
            Sprite(0.3f, "Default", 0, -1);
            Sprite(0.4f, "Default", 2, 9);
            Sprite(0.1f, "Background", 10, -9);
            Ui.Sprite(null, "panel", "test-square", 100, 100);
            // Would raise the world pass to six commands if disabled renderers were collected.
            var off = Sprite(0.9f, "Default", 0, 0);
            off.Enabled = false;
        });
        h.Step();
        var list = new DrawList();
        h.Runtime.Rendering.Build(list);
        Assert.Equal(2, list.Passes.Count);
        Assert.False(list.Passes[0].Camera.IsUi);
        Assert.True(list.Passes[1].Camera.IsUi);
        Assert.Equal(5, list.Passes[0].Count);
        Assert.Equal(1, list.Passes[1].Count);

        // the world pass: background, then by order, farther z before nearer, foreground last
        var seq = new List<float>();
        // The first pass starts at index 0, so i serves for the whole list here; later passes need
        // First added, as for the panel below.
        for (int i = 0; i < list.Passes[0].Count; i++)
        {
            var c = list[i].Matrix.Apply(new Vector2(0.5f, 0.5f)); // the unit box's centre lands where the object stands
            Assert.Equal(240f, c.X, 2); Assert.Equal(400f, c.Y, 2);
            seq.Add(list[i].Color.R);
        }
        Assert.Equal(new[] { 0.1f, 0.2f, 0.3f, 0.4f, 0.5f }, seq);

        // a world sprite one unit wide covers 80 screen pixels (10 units over 800 pixels)
        var m0 = list[0].Matrix;
        // ApplyVector leaves out the translation, so mapping a unit step gives the sprite's size
        // on screen whatever its position.
        Assert.Equal(80f, m0.ApplyVector(new Vector2(1, 0)).X, 2);
        // the UI panel of 100 pixels covers 100 reference pixels
        var mu = list[list.Passes[1].First].Matrix;
        Assert.Equal(100f, mu.ApplyVector(new Vector2(1, 0)).X, 2);
    }

    [Fact]
    public void SecondWorldCamera_DrawsItsLayersIntoItsViewport_AfterTheMainOne()
    {
        SpriteCatalog.Define("test-square").Rect(0, 0, 1, 1, Paint.Solid(Color.White));
        using var h = Kit.Host(_ =>
        {
            Camera.CreateWorld();
            var close = new SceneObject("closeup");
            close.Transform.LocalPosition = new Vector3(20, 0, -10);
            // The mask has only bit 8 set, so this camera sees layer 8 alone. The viewport is
            // given in fractions of the screen: half of 480 x 800, starting at the middle, is the
            // rectangle 240, 400, 240, 400 in the upper right corner.
            close.Add<Camera>(c => { c.Size = 1; c.Depth = 1; c.CullingMask = 1 << 8; c.ViewportX = 0.5f; c.ViewportY = 0.5f; c.ViewportWidth = 0.5f; c.ViewportHeight = 0.5f; });
            var far = new SceneObject("safe") { Layer = 8 };
            far.Transform.LocalPosition = new Vector3(20, 0, 0);
            far.Add<SpriteRenderer>(r => r.Sprite = "test-square");
            new SceneObject("room").Add<SpriteRenderer>(r => r.Sprite = "test-square");
        });
        h.Step();
        var list = new DrawList();
        h.Runtime.Rendering.Build(list);
        Assert.Equal(2, list.Passes.Count);
        Assert.Equal(1, list.Passes[0].Count);             // the main camera draws layer 8 too, but the piece at x 20 is out of its view
        var second = list.Passes[1];
        Assert.Equal(new Rect(240, 400, 240, 400), second.Viewport);
        Assert.Equal(1, second.Count);
        var centre = list[second.First].Matrix.Apply(new Vector2(0.5f, 0.5f));
        // Half the viewport's size added to its corner: 240 + 120 and 400 + 200. The object sits
        // at the camera's own x and y, so it must land there.
        Assert.Equal(360f, centre.X, 2); Assert.Equal(600f, centre.Y, 2);   // the middle of the corner view
    }

    [Fact]
    public void A_copy_of_a_piece_already_drawn_is_drawn_too_and_goes_on_being_drawn_when_the_original_is_gone()
    {
        SpriteCatalog.Define("test-square").Rect(0, 0, 1, 1, Paint.Solid(Color.White));
        SpriteRenderer? original = null;
        using var h = Kit.Host(_ =>
        {
            Camera.CreateWorld();
            original = Sprite(0.5f, "Default", 0, 0);
            new SceneObject("child", original.Transform).Add<SpriteRenderer>(r => r.Sprite = "test-square");
        });
        h.Step();
        var list = new DrawList();
        h.Runtime.Rendering.Build(list);
        // The original and its child, one command each.
        Assert.Equal(2, list.Count);
        // Copies the child along with the object, hence four commands after the next build. The
        // same list is passed each time, and the falling counts below show that Build starts it
        // afresh.
        var copy = Component.Instantiate(original!.Owner);
        h.Step();
        h.Runtime.Rendering.Build(list);
        Assert.Equal(4, list.Count);
        // The copy shares no fate with its source: the two commands left are the copy and the
        // copy's child.
        Component.Destroy(original.Owner);
        h.Step();
        h.Runtime.Rendering.Build(list);
        Assert.Equal(2, list.Count);
        // No step is needed here: the next build already leaves out the inactive object and its
        // child.
        copy.SetActive(false);
        h.Runtime.Rendering.Build(list);
        Assert.Equal(0, list.Count);
    }

    [Fact]
    public void SlicedPanel_KeepsItsRimProportions_StretchesOnlyTheMiddle()
    {
        // The rim is 0.4 units wide on each side. At 50 px high the one-unit-high drawing is
        // scaled to 50 px a unit, so the rim takes 20 px and the middle column the remaining 300 -
        // 2 * 20 = 260.
        SpriteCatalog.Define("test-pill", 3, 1).Sliced(0.4f).RoundRect(0, 0, 3, 1, 0.4f, Paint.Solid(Color.White));
        SpriteRenderer? r = null;
        using var h = Kit.Host(_ =>
        {
            Camera.CreateUi();
            r = Ui.Sprite(null, "pill", "test-pill", 300, 50);   // twice as long as the drawing's 3:1
        });
        h.Step();
        var list = new DrawList();
        h.Runtime.Rendering.Build(list);
        // Three columns by three rows, with index 0 in the lower left and index 4 in the centre.
        Assert.Equal(9, list.Count);
        var corner = list[0];                                  // lower-left cell
        Assert.Equal(20f, corner.Matrix.ApplyVector(new Vector2(1, 0)).X, 3);  // 0.4 units at 50 px a unit
        Assert.Equal(20f, corner.Matrix.ApplyVector(new Vector2(0, 1)).Y, 3);
        // Texture coordinates run over the whole drawing, so a 0.4 rim of a 3 unit width takes 0.4
        // / 3 of it, however large the panel is.
        Assert.Equal(0.4f / 3, corner.Uv.Width, 4);
        var middle = list[4];
        Assert.Equal(260f, middle.Matrix.ApplyVector(new Vector2(1, 0)).X, 3);
        // Unsliced, the whole drawing is stretched as a single piece.
        r!.Sliced = false;
        h.Runtime.Rendering.Build(list);
        Assert.Equal(1, list.Count);
    }

    [Fact]
    public void Text_WrapsAtSpaces_AndEmitsOneCommandPerLine_SpriteBoundsFollowTheTransform()
    {
        using var h = Kit.Host(_ => Camera.CreateWorld());
        // The measure is static, so it is reset here to keep the line breaks predictable. With a
        // wrap width of 5, "one two" is 7 * 0.55 = 3.85 and fits, but adding "three" makes 7.15.
        // "three four" is 5.5, just too wide, so each gets its own line.
        TextMeasure.SetMeasure(null!); // the estimate: 0.55 x size per character
        var t = new SceneObject("label").Add<TextDisplay>(d => { d.Text = "one two three four"; d.FontSize = 1; d.WrapWidth = 5; });
        Assert.Equal(new[] { "one two", "three", "four" }, t.Lines);
        // The first line counts as the font size, and each further line adds 1.15 times it.
        Assert.Equal(1 + 2 * 1.15f, t.TextSize.Y, 3);

        var list = new DrawList();
        h.Step();
        h.Runtime.Rendering.Build(list);
        Assert.Equal(3, list.Count);
        Assert.All(list.Commands.ToArray(), c => Assert.Equal(DrawKind.Text, c.Kind));

        var s = new SceneObject("key").Add<SpriteRenderer>(r => { r.Sprite = "test-square"; r.Size = new Vector2(2, 1); });
        s.Transform.LocalPosition = new Vector3(1, 1, 0);
        // A quarter turn swaps the 2 x 1 size, so the upright bounds are 1 wide and 2 high around
        // the same centre.
        s.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var b = s.Bounds;
        Assert.Equal(1f, b.Width, 4); Assert.Equal(2f, b.Height, 4);
        Assert.Equal(1f, b.Center.X, 4); Assert.Equal(1f, b.Center.Y, 4);
    }

    [Fact]
    public void Rasterizer_PaintsInsideShapes_SoftensEdges_ClearOutside()
    {
        var d = new SpriteDrawing("test-disc", 1, 1, 32).Circle(0.5f, 0.5f, 0.4f, Paint.Solid(Color.Red));
        var px = SpriteRasterizer.Rasterize(d, 32, 32);
        // Four bytes a pixel, row by row, with red first and alpha last.
        byte A(int x, int y) => px[(y * 32 + x) * 4 + 3];
        Assert.Equal(255, A(16, 16));
        Assert.Equal(255, px[(16 * 32 + 16) * 4]);
        Assert.Equal(0, A(0, 0));
        // along the rim some pixels are partly covered (anti-aliased)
        int partial = 0;
        // Row 16 cuts through the disc near its middle and so crosses the rim twice, at about 3.2
        // and 28.8 px (16 ± 0.4 * 32).
        for (int x = 0; x < 32; x++) { var a = A(x, 16); if (a > 0 && a < 255) partial++; }
        Assert.InRange(partial, 1, 4);
        // y up in drawings, top row first in the bytes: a bar at the top of the box lands in row 0
        var bar = new SpriteDrawing("test-bar", 1, 1, 8).Rect(0, 0.75f, 1, 1, Paint.Solid(Color.White));
        var b = SpriteRasterizer.Rasterize(bar, 8, 8);
        Assert.Equal(255, b[3]);
        Assert.Equal(0, b[(7 * 8) * 4 + 3]);

        // painted into a buffer of the caller's (a mip chain's top level, with room after it): the
        // same pixels whatever the buffer held, and nothing past the picture touched
        var into = Enumerable.Repeat((byte)0x5A, 32 * 32 * 4 + 16).ToArray();
        SpriteRasterizer.Rasterize(d, 32, 32, into);
        Assert.Equal(px, into[..(32 * 32 * 4)]);
        Assert.All(into[(32 * 32 * 4)..], v => Assert.Equal(0x5A, v));
        // One byte short of the picture must be refused.
        Assert.Throws<ArgumentException>(() => SpriteRasterizer.Rasterize(d, 32, 32, new byte[32 * 32 * 4 - 1]));
    }
}
