using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Latchwork.Engine;
using Raylib_cs;
using EColor = Latchwork.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Latchwork.Desktop;

/// <summary>
/// Turns the engine's draw list into pixels. Catalogue drawings are rasterised once into
/// textures (premultiplied alpha, mipmapped, so they stay smooth at any size); every frame is then
/// textured quads and font text. The only code that knows raylib's drawing calls.
/// </summary>
public sealed unsafe class Painter : IDisposable
{
    Texture2D[] _textures = Array.Empty<Texture2D>();
    int _catalogVersion = -1;
    Font _font;
    bool _ownFont, _atlasReplaced;
    readonly EngineLog _log;
    readonly Dictionary<string, nint> _utf8 = new(StringComparer.Ordinal);
    BlendMode _blend = BlendMode.Alpha;
    bool _scissor;
    Rectangle _scissorRect;

    public Painter(EngineLog log) { _log = log; }

    /// <summary>The texture of a catalogue id (for the window benchmark's bare loop).</summary>
    public Texture2D TextureOf(int id) => _textures[id];
    public Font Font => _font;

    /// <summary>Latin, Latin-1, Cyrillic and the few signs the texts use.</summary>
    static int[] Codepoints()
    {
        var l = new List<int>();
        for (int c = 32; c < 127; c++) l.Add(c);
        for (int c = 160; c < 256; c++) l.Add(c);
        for (int c = 0x400; c < 0x460; c++) l.Add(c);
        l.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x2116, 0x2605, 0x2713, 0x2190, 0x2192 });
        return l.ToArray();
    }

    static IEnumerable<string> FontCandidates()
    {
        yield return "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
        yield return "/usr/share/fonts/TTF/DejaVuSans.ttf";
        yield return "/usr/share/fonts/dejavu/DejaVuSans.ttf";
        yield return "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf";
        yield return "/System/Library/Fonts/Supplemental/Arial.ttf";
        yield return "/Library/Fonts/Arial.ttf";
        var win = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        if (!string.IsNullOrEmpty(win)) { yield return Path.Combine(win, "arial.ttf"); yield return Path.Combine(win, "segoeui.ttf"); }
    }

    /// <summary>A font read and laid out off the main thread: glyphs and atlas in raylib's memory, the atlas's premultiplied mip chain in ours.</summary>
    sealed class FontParts
    {
        public required Font Font;      // everything but the texture
        public required string Path;
        public required byte[] Chain;
        public int Width, Height, Levels;
    }

    Task<FontParts?>? _fontJob;

    /// <summary>
    /// Starts reading the font and drawing its atlas on a worker thread: none of it needs the
    /// window, so it runs while the window opens. <see cref="LoadFont"/> then only uploads it.
    /// </summary>
    public void StartFont() => _fontJob ??= Task.Run(ReadFont);

    const int FontPixels = 48, FontPadding = 4;

    static FontParts? ReadFont()
    {
        var cps = Codepoints();
        foreach (var path in FontCandidates())
        {
            if (!File.Exists(path)) continue;
            byte[] file;
            try { file = File.ReadAllBytes(path); } catch (IOException) { continue; } catch (UnauthorizedAccessException) { continue; }
            GlyphInfo* glyphs;
            fixed (byte* data = file)
            fixed (int* cp = cps)
                glyphs = Raylib.LoadFontData(data, file.Length, FontPixels, cp, cps.Length, FontType.Default);
            if (glyphs == null) continue;
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, cps.Length, FontPixels, FontPadding, 0);
            // the glyph images are cut from the atlas, as drawing text into an image wants them
            for (int i = 0; i < cps.Length; i++)
            {
                Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
            }
            // white glyphs: gray and alpha are all there is, half the bytes of colour
            if (atlas.Format != PixelFormat.UncompressedGrayAlpha) Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedGrayAlpha);
            var chain = new byte[ChainLength(atlas.Width, atlas.Height, 2, out int levels)];
            Marshal.Copy((nint)atlas.Data, chain, 0, atlas.Width * atlas.Height * 2);
            BuildMips(chain, atlas.Width, atlas.Height, 2, levels);
            var parts = new FontParts
            {
                Font = new Font { BaseSize = FontPixels, GlyphCount = cps.Length, GlyphPadding = FontPadding, Recs = recs, Glyphs = glyphs },
                Path = path, Chain = chain, Width = atlas.Width, Height = atlas.Height, Levels = levels,
            };
            Raylib.UnloadImage(atlas);
            return parts;
        }
        return null;
    }

    /// <summary>
    /// Lays text out with the font's own metrics before its atlas is uploaded (waits for the font
    /// to be read): a first frame made off the main thread wraps its labels as the window draws
    /// them. False when there is no font of our own (the built-in one needs the window).
    /// </summary>
    public bool MeasureBeforeUpload()
    {
        FontParts? parts;
        try { parts = _fontJob?.Result; }
        catch (AggregateException) { return false; } // said by LoadFont
        if (parts == null) return false;
        // raylib measures nothing with a font whose atlas is not on the GPU once a window exists;
        // the metrics are all there, so this copy names an atlas it never draws with
        var font = parts.Font;
        font.Texture.Id = uint.MaxValue;
        TextMeasure.SetMeasure((text, size) => text.Length == 0 ? 0 : Raylib.MeasureTextEx(font, text, size, 0).X);
        return true;
    }

    public void LoadFont()
    {
        FontParts? parts;
        try { parts = (_fontJob ?? Task.Run(ReadFont)).Result; }
        catch (AggregateException e) { _log.Error($"Font: reading the font failed: {e.InnerException?.Message}"); parts = null; }
        _fontJob = null; // its atlas pixels are the texture's now: the task no longer holds them
        // Everything is drawn with premultiplied alpha, text included, so a frame never switches blend modes.
        // Mipmapped on the CPU, so small labels keep their thin strokes ('i', 'l') when shrunk.
        if (parts != null)
        {
            _font = parts.Font;
            fixed (byte* data = parts.Chain)
                _font.Texture = Raylib.LoadTextureFromImage(new Image { Data = data, Width = parts.Width, Height = parts.Height, Mipmaps = parts.Levels, Format = PixelFormat.UncompressedGrayAlpha });
            Raylib.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
            _ownFont = true;
            _log.Info($"Font: {parts.Path}");
        }
        else
        {
            _font = Raylib.GetFontDefault();
            _log.Info("Font: no TrueType font with Cyrillic found; using the built-in font (Latin only)");
            var atlas = Raylib.LoadImageFromTexture(_font.Texture);
            Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedR8G8B8A8);
            var straight = new byte[atlas.Width * atlas.Height * 4];
            Marshal.Copy((nint)atlas.Data, straight, 0, straight.Length);
            var chain = MipChain(straight, atlas.Width, atlas.Height, 4, out int levels);
            Texture2D premultiplied;
            fixed (byte* data = chain)
                premultiplied = Raylib.LoadTextureFromImage(new Image { Data = data, Width = atlas.Width, Height = atlas.Height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 });
            Raylib.UnloadImage(atlas);
            Raylib.SetTextureFilter(premultiplied, TextureFilter.Trilinear);
            _atlasReplaced = true;
            _font.Texture = premultiplied;
        }
        var font = _font;
        TextMeasure.SetMeasure((text, size) => text.Length == 0 ? 0 : Raylib.MeasureTextEx(font, text, size, 0).X);
    }

    // ---- sprites: rasterised on worker threads, uploaded here, made only when first needed ----

    /// <summary>A drawing rasterised off the main thread: the texture's mip chain, or for drawings with glyphs the plain pixels (the font is needed).</summary>
    sealed class Made
    {
        public required SpriteDrawing Drawing;
        public int Width, Height;
        public byte[]? Straight;
        public byte[]? Chain;
        public int Levels;
    }

    /// <summary>
    /// The largest side a picture is rasterised at. A long thin drawing asked for at a large
    /// height (a balance beam, a clothesline) would otherwise make a texture wider than some GPUs
    /// take and tens of megabytes of pixels no window shows; it is made smaller, proportions kept
    /// (quads are drawn by texture coordinates, so nothing else changes).
    /// </summary>
    public const int MaxSide = 2048;

    /// <summary>The pixel size a drawing is made at: its own, scaled down to fit <see cref="MaxSide"/>.</summary>
    public static (int Width, int Height) SizeOf(SpriteDrawing d)
    {
        int w = d.PixelWidth, h = d.PixelHeight;
        int side = Math.Max(w, h);
        if (side <= MaxSide) return (w, h);
        float k = (float)MaxSide / side;
        return (Math.Clamp((int)MathF.Round(w * k), 1, MaxSide), Math.Clamp((int)MathF.Round(h * k), 1, MaxSide));
    }

    // Pictures being made on worker threads, by catalogue id (touched on the main thread only).
    readonly Dictionary<int, Task<Made>> _making = new();
    readonly HashSet<int> _missing = new();
    readonly List<int> _scratch = new();
    SpriteDrawing?[] _made = Array.Empty<SpriteDrawing?>();
    bool[] _ready = Array.Empty<bool>();

    /// <summary>
    /// Pictures are made on a third of the processors (two at least): the rest stay free for what
    /// draws the frame meanwhile (with software GL, the rasteriser's own threads), so the frames
    /// shown while a room's pictures are made keep their pace. On all of them, the frame that
    /// opened a room took twice as long to paint; on one alone, a room of many pictures on a small
    /// machine would outlast the hold.
    /// </summary>
    static readonly TaskScheduler Makers = new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Max(2, Environment.ProcessorCount / 3)).ConcurrentScheduler;

    static Task<Made> StartMaking(SpriteDrawing d) =>
        Task.Factory.StartNew(() => Make(d), CancellationToken.None, TaskCreationOptions.DenyChildAttach, Makers);

    /// <summary>True while workers are still rasterising.</summary>
    public bool Busy => _making.Count > 0;

    bool _settling = true; // the first scene's pictures are on their way
    bool _uploadedThisFrame;

    /// <summary>
    /// True once each scene's pictures are all made and uploaded (the first scene's too) and the
    /// old scene's freed, until <see cref="Settled"/>: the moment to give back the memory that
    /// making them took. Never in a frame that uploaded pictures: the collection gets a frame of its own.
    /// </summary>
    public bool ReadyToSettle => _settling && _making.Count == 0 && !_holding && _freeLater == null && !_uploadedThisFrame;

    /// <summary>The memory of making this scene's pictures has been given back.</summary>
    public void Settled() => _settling = false;

    static bool HasText(SpriteDrawing d)
    {
        foreach (var s in d.Shapes) if (s.Kind == ShapeKind.Text && !string.IsNullOrEmpty(s.Text)) return true;
        return false;
    }

    static Made Make(SpriteDrawing d)
    {
        var (w, h) = SizeOf(d);
        if (HasText(d)) return new Made { Drawing = d, Width = w, Height = h, Straight = SpriteRasterizer.Rasterize(d, w, h) };
        // painted straight into the chain's top level: one buffer a picture, not two
        var chain = new byte[ChainLength(w, h, 4, out int levels)];
        SpriteRasterizer.Rasterize(d, w, h, chain);
        BuildMips(chain, w, h, 4, levels);
        return new Made { Drawing = d, Width = w, Height = h, Chain = chain, Levels = levels };
    }

    /// <summary>
    /// Starts rasterising the first scene's drawings on worker threads (no GL needed, so while the
    /// window opens). Everything else is made when it is first drawn, so memory follows what the
    /// player has seen, not the whole catalogue.
    /// </summary>
    public void Prefetch(IEnumerable<int> first) => PrefetchInBackground(new List<int>(first));

    /// <summary>The catalogue ids the enabled renderers draw (a scene's art, to make first).</summary>
    public static IEnumerable<int> SpritesOf(RenderSystem rendering)
    {
        var ids = new HashSet<int>();
        foreach (var r in rendering.Renderers)
        {
            if (r is SpriteRenderer s && s.SpriteId >= 0) ids.Add(s.SpriteId);
            else if (r is ParticleEffect p && SpriteCatalog.IdOf(p.Sprite) is var id && id >= 0) ids.Add(id);
        }
        return ids;
    }

    /// <summary>
    /// Every drawing a scene holds, shown or not: hidden pictures (a speech bubble, lamps that light
    /// later, a close-up) are made in the background as the scene loads, so their first sighting
    /// mid-room does not stop a frame to rasterise them.
    /// </summary>
    public static List<int> AllSpritesOf(Scene scene)
    {
        var ids = new List<int>();
        var seen = new HashSet<int>();
        var objects = scene.AllObjects;
        for (int i = 0; i < objects.Count; i++)
        {
            var comps = objects[i].Components;
            for (int c = 0; c < comps.Count; c++)
            {
                int id = comps[c] switch
                {
                    SpriteRenderer sr => sr.SpriteId,
                    ParticleEffect p => SpriteCatalog.IdOf(p.Sprite),
                    _ => -1,
                };
                if (id >= 0 && seen.Add(id)) ids.Add(id);
            }
        }
        return ids;
    }

    /// <summary>Bytes of picture memory the uploaded textures hold (their mip chains).</summary>
    public long TextureBytes { get; private set; }
    long[] _bytes = Array.Empty<long>();
    readonly HashSet<int> _keep = new();

    /// <summary>
    /// Frees every texture the new scene does not hold, so memory follows the room being played
    /// instead of every room seen. A picture freed here and wanted again is made again when next
    /// drawn (or by the prefetch of the scene that holds it). Returns how many were freed.
    /// </summary>
    public int FreeAllBut(List<int> keep)
    {
        _keep.Clear();
        foreach (var id in keep) _keep.Add(id);
        int freed = 0;
        for (int id = 0; id < _ready.Length; id++)
        {
            if (_textures[id].Id == 0 || _keep.Contains(id)) continue;
            Raylib.UnloadTexture(_textures[id]);
            _textures[id] = default;
            _ready[id] = false;
            _made[id] = null;
            TextureBytes -= _bytes[id];
            _bytes[id] = 0;
            freed++;
        }
        return freed;
    }

    /// <summary>
    /// A new scene: starts making its pictures (hidden ones too) on worker threads; what it does
    /// not hold is freed when its first picture is shown.
    /// </summary>
    public void SceneChanged(Scene scene)
    {
        var ids = AllSpritesOf(scene);
        PrefetchInBackground(ids);
        // The last room's picture may be shown again while this one's are made (see Prepare):
        // its textures go once the new scene's first picture is painted.
        _freeLater = ids;
        _settling = true;
    }

    List<int>? _freeLater;
    bool _holding;
    long _holdSince;

    /// <summary>
    /// How long the last picture may stay up while a new room's pictures are made; past it the
    /// frame waits for them (a slow machine still sees the room, only later).
    /// </summary>
    public const double MaxHoldSeconds = 0.4;



    /// <summary>Starts making, on worker threads, the drawings of <paramref name="ids"/> not made or being made; nothing waits for them.</summary>
    public void PrefetchInBackground(List<int> ids)
    {
        if (_catalogVersion != SpriteCatalog.Version) CatalogChanged();
        Grow(SpriteCatalog.Count);
        foreach (var id in ids)
        {
            if ((uint)id >= (uint)SpriteCatalog.Count || _ready[id] || _making.ContainsKey(id)) continue;
            var d = SpriteCatalog.Get(id);
            _making[id] = StartMaking(d);
        }
    }

    /// <summary>
    /// Before painting: uploads what the workers finished, and makes at once every drawing this
    /// frame draws that is not made yet (art a scene registered, or the first frame arriving early);
    /// one already being made is waited for rather than made twice.
    /// </summary>
    /// <remarks>
    /// With <paramref name="mayHold"/> (a picture was shown before), a frame whose pictures are
    /// still being made is not waited for: Prepare returns false, what is missing is made on
    /// worker threads, and the caller shows its last picture again, for at most
    /// <see cref="MaxHoldSeconds"/>. So the frame that opens a room costs what any frame costs,
    /// and the room appears whole a few frames later. Returns true when <paramref name="list"/>
    /// can be painted.
    /// </remarks>
    public bool Prepare(DrawList list, bool mayHold = false)
    {
        if (_catalogVersion != SpriteCatalog.Version) CatalogChanged();
        _uploadedThisFrame = false;
        if (_making.Count > 0) Drain();
        _missing.Clear();
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var c = ref list[i];
            if (c.Kind == DrawKind.Sprite && ((uint)c.Sprite >= (uint)_ready.Length || !_ready[c.Sprite])) _missing.Add(c.Sprite);
        }
        if (_missing.Count > 0 && mayHold && Hold()) return false;
        _holding = false;
        if (_freeLater != null) FreeUnheld(list);
        if (_missing.Count == 0) return true;
        var sw = Stopwatch.StartNew();
        _scratch.Clear();
        int waited = 0;
        foreach (var id in _missing)
        {
            if (_making.TryGetValue(id, out var job)) { Store(id, job.Result); _making.Remove(id); waited++; }
            else if ((uint)id < (uint)SpriteCatalog.Count) _scratch.Add(id);
        }
        if (_scratch.Count > 0) MakeNow(_scratch.ToArray());
        _log.Info($"Sprites: {_scratch.Count + waited} drawings made while drawing ({waited} waited for), in {sw.ElapsedMilliseconds} ms");
        return true;
    }

    /// <summary>Starts (or goes on) showing the last picture while the missing ones are made; false once the hold has lasted long enough.</summary>
    bool Hold()
    {
        long now = Stopwatch.GetTimestamp();
        if (!_holding) { _holding = true; _holdSince = now; }
        else if (Stopwatch.GetElapsedTime(_holdSince, now).TotalSeconds > MaxHoldSeconds) return false;
        foreach (var id in _missing)
            if ((uint)id < (uint)SpriteCatalog.Count && !_making.ContainsKey(id))
            {
                var d = SpriteCatalog.Get(id);
                _making[id] = StartMaking(d);
            }
        return true;
    }

    /// <summary>The new scene's picture is shown: the old one's textures go (keeping what this frame draws).</summary>
    void FreeUnheld(DrawList list)
    {
        var keep = _freeLater!;
        _freeLater = null;
        for (int i = 0; i < list.Count; i++) if (list[i].Kind == DrawKind.Sprite) keep.Add(list[i].Sprite);
        int freed = FreeAllBut(keep);
        if (freed == 0) return;
        // the freed pixels go back to the system, off the main thread (glibc keeps them otherwise)
        Task.Run(NativeMemoryTrim.Run);
        _log.Info($"Sprites: {freed} pictures the scene does not hold freed; {TextureBytes >> 20} MB of pictures kept");
    }

    // Apart from Prepare, so the lambda's captures are not allocated on every frame.
    void MakeNow(int[] ids)
    {
        var made = new Made[ids.Length];
        Parallel.For(0, ids.Length, k => made[k] = Make(SpriteCatalog.Get(ids[k])));
        for (int k = 0; k < ids.Length; k++) Store(ids[k], made[k]);
    }

    /// <summary>A drawing replaced under the same name is made again when next drawn.</summary>
    void CatalogChanged()
    {
        _catalogVersion = SpriteCatalog.Version;
        int count = SpriteCatalog.Count;
        Grow(count);
        for (int i = 0; i < count; i++) _ready[i] = _ready[i] && ReferenceEquals(_made[i], SpriteCatalog.Get(i));
    }

    void Grow(int count)
    {
        if (_textures.Length >= count) return;
        Array.Resize(ref _textures, count);
        Array.Resize(ref _made, count);
        Array.Resize(ref _ready, count);
        Array.Resize(ref _bytes, count);
    }

    /// <summary>
    /// How long one frame spends uploading finished pictures; the rest wait for the next frame, so
    /// a room whose pictures all finish at once does not stop one frame to upload them all.
    /// </summary>
    public const double UploadBudgetMs = 4;

    /// <summary>Uploads the pictures the workers have finished, for at most <see cref="UploadBudgetMs"/>.</summary>
    void Drain()
    {
        _scratch.Clear();
        foreach (var (id, job) in _making) if (job.IsCompleted) _scratch.Add(id);
        long start = Stopwatch.GetTimestamp();
        foreach (var id in _scratch)
        {
            if (Stopwatch.GetElapsedTime(start).TotalMilliseconds > UploadBudgetMs) break;
            var job = _making[id];
            _making.Remove(id);
            if (job.IsCompletedSuccessfully) Store(id, job.Result);
            else _log.Error($"Sprites: making drawing '{SpriteCatalog.Get(id).Name}' failed: {job.Exception?.InnerException?.Message}");
        }
    }

    /// <summary>Uploads one made drawing, unless it is stale (replaced since) or already there.</summary>
    void Store(int id, Made m)
    {
        Grow(id + 1);
        bool current = ReferenceEquals(SpriteCatalog.Get(id), m.Drawing);
        if (!current || (_ready[id] && ReferenceEquals(_made[id], m.Drawing))) return;
        if (_textures[id].Id != 0) { Raylib.UnloadTexture(_textures[id]); TextureBytes -= _bytes[id]; }
        _textures[id] = Upload(m, out _bytes[id]);
        _uploadedThisFrame = true;
        TextureBytes += _bytes[id];
        _made[id] = m.Drawing;
        _ready[id] = true;
    }

    Texture2D Upload(Made m, out long bytes)
    {
        var d = m.Drawing;
        int w = m.Width, h = m.Height, levels = m.Levels;
        var chain = m.Chain;
        if (m.Straight != null) chain = MipChain(OverlayText(d, m.Straight, w, h), w, h, 4, out levels);
        bytes = chain!.LongLength;
        Texture2D tex;
        fixed (byte* data = chain) // GL copies it; the array stays ours
        {
            var img = new Image { Data = data, Width = w, Height = h, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib.LoadTextureFromImage(img);
        }
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        return tex;
    }

    /// <summary>Glyphs need the font, so they are drawn into the picture here, through raylib's image text.</summary>
    byte[] OverlayText(SpriteDrawing d, byte[] px, int w, int h)
    {
        var img = Raylib.GenImageColor(w, h, new RColor(0, 0, 0, 0));
        Marshal.Copy(px, 0, (nint)img.Data, px.Length);
        foreach (var s in d.Shapes)
        {
            if (s.Kind != ShapeKind.Text || string.IsNullOrEmpty(s.Text)) continue;
            float size = s.Radius * h / d.Height;
            var m = Raylib.MeasureTextEx(_font, s.Text, size, 0);
            var pos = new Vector2(s.A.X * w / d.Width - m.X / 2, (d.Height - s.A.Y) * h / d.Height - m.Y / 2);
            fixed (byte* t = Utf8Bytes(s.Text))
                Raylib.ImageDrawTextEx(&img, _font, (sbyte*)t, pos, size, 0, ToRl(s.Paint.Fill));
        }
        var r = new byte[px.Length];
        Marshal.Copy((nint)img.Data, r, 0, r.Length);
        Raylib.UnloadImage(img);
        return r;
    }

    /// <summary>Bytes of a full mip chain of <paramref name="w"/> x <paramref name="h"/> at <paramref name="channels"/> bytes a pixel.</summary>
    static long ChainLength(int w, int h, int channels, out int levels)
    {
        long total = 0; levels = 0;
        for (int lw = w, lh = h; ; lw = Math.Max(1, lw / 2), lh = Math.Max(1, lh / 2))
        {
            total += (long)lw * lh * channels; levels++;
            if (lw == 1 && lh == 1) break;
        }
        return total;
    }

    /// <summary>The straight pixels premultiplied into a new mip chain (see <see cref="BuildMips"/>).</summary>
    static byte[] MipChain(byte[] straight, int w, int h, int channels, out int levels)
    {
        // managed memory: the workers' garbage goes back with the collector, not into malloc arenas
        var chain = new byte[ChainLength(w, h, channels, out levels)];
        Buffer.BlockCopy(straight, 0, chain, 0, w * h * channels);
        BuildMips(chain, w, h, channels, levels);
        return chain;
    }

    /// <summary>
    /// Premultiplies the top level in place (straight pixels, alpha last: RGBA or gray and alpha)
    /// and builds the levels under it with a 2 x 2 box filter.
    /// (raylib's own resize rings at hard edges, which shows as dark specks when shrunk.)
    /// </summary>
    static void BuildMips(byte[] chain, int w, int h, int channels, int levels)
    {
        int n = channels;
        fixed (byte* dst = chain)
        {
        long top = (long)w * h * n;
        for (long i = 0; i < top; i += n)
        {
            int a = dst[i + n - 1];
            for (int c = 0; c < n - 1; c++) dst[i + c] = (byte)((dst[i + c] * a + 127) / 255);
        }
        byte* src = dst;
        int sw = w, sh = h;
        byte* next = dst + top;
        for (int l = 1; l < levels; l++)
        {
            int nw = Math.Max(1, sw / 2), nh = Math.Max(1, sh / 2);
            for (int y = 0; y < nh; y++)
            {
                int y0 = Math.Min(sh - 1, y * 2), y1 = Math.Min(sh - 1, y * 2 + 1);
                for (int x = 0; x < nw; x++)
                {
                    int x0 = Math.Min(sw - 1, x * 2), x1 = Math.Min(sw - 1, x * 2 + 1);
                    byte* p00 = src + (y0 * sw + x0) * n, p01 = src + (y0 * sw + x1) * n, p10 = src + (y1 * sw + x0) * n, p11 = src + (y1 * sw + x1) * n;
                    byte* o = next + (y * nw + x) * n;
                    for (int c = 0; c < n; c++) o[c] = (byte)((p00[c] + p01[c] + p10[c] + p11[c] + 2) >> 2);
                }
            }
            src = next; next += (long)nw * nh * n; sw = nw; sh = nh;
        }
        }
    }

    static byte[] Utf8Bytes(string s) { var b = new byte[System.Text.Encoding.UTF8.GetByteCount(s) + 1]; System.Text.Encoding.UTF8.GetBytes(s, 0, s.Length, b, 0); return b; }

    static RColor ToRl(EColor c) => new((byte)(MathX.Clamp01(c.R) * 255), (byte)(MathX.Clamp01(c.G) * 255), (byte)(MathX.Clamp01(c.B) * 255), (byte)(MathX.Clamp01(c.A) * 255));

    sbyte* Utf8(string s)
    {
        if (!_utf8.TryGetValue(s, out var p))
        {
            if (_utf8.Count > 2048) { foreach (var v in _utf8.Values) NativeMemory.Free((void*)v); _utf8.Clear(); }
            int n = System.Text.Encoding.UTF8.GetByteCount(s);
            var mem = (byte*)NativeMemory.Alloc((nuint)n + 1);
            fixed (char* c = s) System.Text.Encoding.UTF8.GetBytes(c, s.Length, mem, n);
            mem[n] = 0;
            p = (nint)mem;
            _utf8[s] = p;
        }
        return (sbyte*)p;
    }

    void Blend(BlendMode m)
    {
        if (m == _blend) return;
        Raylib.EndBlendMode();
        if (m != BlendMode.Alpha) Raylib.BeginBlendMode(m);
        _blend = m;
    }

    void Scissor(Rectangle? r)
    {
        if (r is null)
        {
            if (_scissor) { Raylib.EndScissorMode(); _scissor = false; }
            return;
        }
        var v = r.Value;
        if (_scissor && v.X == _scissorRect.X && v.Y == _scissorRect.Y && v.Width == _scissorRect.Width && v.Height == _scissorRect.Height) return;
        Raylib.BeginScissorMode((int)v.X, (int)v.Y, Math.Max(0, (int)v.Width), Math.Max(0, (int)v.Height));
        _scissor = true; _scissorRect = v;
    }

    static Rectangle WindowRect(Letterbox box, Engine.Rect r)
    {
        var a = box.ToWindow(new Vector2(r.X, r.YMax));
        var b = box.ToWindow(new Vector2(r.XMax, r.Y));
        return new Rectangle(MathF.Floor(a.X), MathF.Floor(a.Y), MathF.Ceiling(b.X - a.X), MathF.Ceiling(b.Y - a.Y));
    }

    static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Width, b.X + b.Width), y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    /// <summary>Draws one frame of the draw list into the letterboxed window (inside Begin/EndDrawing).</summary>
    public void Paint(DrawList list, Letterbox box)
    {
        var passes = list.Passes;
        // A full-screen camera clears with the cheap clear; the bars are painted black at the end.
        bool fullFirst = passes.Count > 0 && passes[0].Clear && passes[0].Viewport.Width >= Camera.ReferenceWidth && passes[0].Viewport.Height >= Camera.ReferenceHeight;
        Raylib.ClearBackground(fullFirst ? ToRl(passes[0].Background) : RColor.Black);
        Rlgl.DisableBackfaceCulling(); // mirrored sprites (negative scale) are drawn too
        Blend(BlendMode.AlphaPremultiply);
        for (int p = 0; p < passes.Count; p++)
        {
            var pass = passes[p];
            var view = WindowRect(box, pass.Viewport);
            Scissor(view);
            if (pass.Clear && !(p == 0 && fullFirst)) Raylib.DrawRectangleRec(view, Premultiplied(pass.Background));
            for (int i = pass.First; i < pass.First + pass.Count; i++)
            {
                ref readonly var c = ref list[i];
                Scissor(c.Clipped ? Intersect(view, WindowRect(box, c.Clip)) : view);
                if (c.Kind == DrawKind.Sprite) Quad(c, box);
                else Text(c, box);
            }
        }
        Scissor(null);
        Bars(box);
        Blend(BlendMode.Alpha);
    }

    static void Bars(Letterbox box)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        int x0 = (int)MathF.Floor(box.OffsetX), y0 = (int)MathF.Floor(box.OffsetY);
        if (x0 > 0) { Raylib.DrawRectangle(0, 0, x0, h, RColor.Black); Raylib.DrawRectangle(w - x0, 0, x0 + 1, h, RColor.Black); }
        if (y0 > 0) { Raylib.DrawRectangle(0, 0, w, y0, RColor.Black); Raylib.DrawRectangle(0, h - y0, w, y0 + 1, RColor.Black); }
    }

    static RColor Premultiplied(EColor c)
    {
        float a = MathX.Clamp01(c.A);
        return new RColor((byte)(MathX.Clamp01(c.R) * a * 255), (byte)(MathX.Clamp01(c.G) * a * 255), (byte)(MathX.Clamp01(c.B) * a * 255), (byte)(a * 255));
    }

    void Quad(in DrawCommand c, Letterbox box)
    {
        if ((uint)c.Sprite >= (uint)_textures.Length) return;
        var tex = _textures[c.Sprite];
        if (tex.Id == 0) return;
        var tint = Premultiplied(c.Color);
        var m = c.Matrix;
        var tl = box.ToWindow(m.Apply(new Vector2(0, 1)));
        var bl = box.ToWindow(m.Apply(new Vector2(0, 0)));
        var br = box.ToWindow(m.Apply(new Vector2(1, 0)));
        var tr = box.ToWindow(m.Apply(new Vector2(1, 1)));
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(0, 0, 1);
        // drawing box y up, texture rows top first
        var uv = c.Uv;
        float u0 = uv.X, u1 = uv.XMax, vTop = 1 - uv.YMax, vBottom = 1 - uv.Y;
        Rlgl.TexCoord2f(u0, vTop); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(u0, vBottom); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1, vBottom); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(u1, vTop); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void Text(in DrawCommand c, Letterbox box)
    {
        if (string.IsNullOrEmpty(c.Text)) return;
        var m = c.Matrix;
        var top = box.ToWindow(m.Apply(new Vector2(0, c.FontSize)));
        float scaleY = new Vector2(m.B, m.D).Length();
        float size = c.FontSize * scaleY * box.Scale;
        if (size < 1f) return;
        float rot = -MathF.Atan2(m.C, m.A) * MathX.Rad2Deg;
        Raylib.DrawTextPro(_font, Utf8(c.Text), top, Vector2.Zero, rot, size, 0, Premultiplied(c.Color));
    }

    public void Dispose()
    {
        foreach (var t in _textures) if (t.Id != 0) Raylib.UnloadTexture(t);
        _textures = Array.Empty<Texture2D>();
        if (_ownFont) Raylib.UnloadFont(_font);
        else if (_atlasReplaced) Raylib.UnloadTexture(_font.Texture); // the built-in font keeps its own atlas
        foreach (var v in _utf8.Values) NativeMemory.Free((void*)v);
        _utf8.Clear();
    }
}
