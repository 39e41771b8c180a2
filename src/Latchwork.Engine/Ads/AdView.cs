/*
 * Builds one tree of sprites and labels in the constructor, with a banner branch and an overlay
 * branch, then lets Sync copy the state of AdLibrary onto it. Sync remembers the words, banner
 * card, overlay and countdown second it last drew, and rewrites a text only when its source
 * differs from the remembered one. Clicks are not handled here: AdOverlay tests them against its
 * own rectangles, and the constructor places the drawing from those same rectangles so that
 * picture and hit area agree.
 */
using System.Numerics;

namespace Latchwork.Engine.Ads;

/// <summary>
/// Draws the banner and the full-screen overlay: one object tree kept across scenes, on
/// <see cref="Camera.OverlayLayer"/>, seen by its own camera drawn after every other. Its
/// coordinates are reference pixels with the origin at the centre, like the UI. It mirrors the
/// library's state once a frame and touches the objects only when something changed. The names of its
/// objects all begin with "Ad", so a scene's lookups by name never land on them.
/// </summary>
internal sealed class AdView
{
    public const string RootName = "_Advertising";
    public const float CameraDepth = 10000f;

    const string ScrimSprite = "ads.scrim", CardSprite = "ads.card", EmblemSprite = "ads.emblem", CloseSprite = "ads.close", BannerSprite = "ads.banner";
    static readonly Color CloseOn = Color.White, CloseOff = new(1, 1, 1, 0.35f);

    readonly SceneObject _root, _banner, _overlay;
    readonly TextDisplay _bannerTitle, _bannerTagline, _cardTitle, _cardTagline, _countdown, _label;
    /// <summary>
    /// Compared by reference. It starts null, so the first Sync fills in the words.
    /// </summary>
    AdTexts? _texts;
    // "Reward earned", then "Reward in 1" … "Reward in 5", made once per set of words
    string[] _countdownTexts = [];
    readonly SpriteRenderer _close, _picture;
    /// <summary>
    /// Kept while the banner is hidden, so showing the same card again rewrites nothing.
    /// </summary>
    HouseAd? _bannerCard;
    AdOverlay? _shown;
    /// <summary>
    /// CountdownSeconds is never negative, so -1 matches no real value and forces the next
    /// countdown write.
    /// </summary>
    int _shownCountdown = -1;

    public AdView(Runtime rt, AdLibrary ads)
    {
        DefineSprites();
        _root = new SceneObject(RootName) { Layer = Camera.OverlayLayer };
        _root.Transform.LocalPosition = new Vector3(0, 0, -10);
        _root.Add<Camera>(c =>
        {
            c.IsOverlay = true;
            // Half the height, so the view spans the centred pixel coordinates that ScreenCentre
            // produces.
            c.Size = Camera.ReferenceHeight / 2;
            c.Depth = CameraDepth;
            c.ClearsBackground = false;
            // Only this layer is drawn, so an object added to the tree without it would be
            // invisible; Node sets it.
            c.CullingMask = 1 << Camera.OverlayLayer;
        });

        _banner = Node("AdBanner", _root, ScreenCentre(new Rect(0, 0, Camera.ReferenceWidth, BannerAd.Height)));
        Sprite(_banner, BannerSprite, new Vector2(Camera.ReferenceWidth, BannerAd.Height), 0);
        _bannerTitle = Text(_banner, "AdTitle", new Vector2(0, 9), 20, Color.White, 1);
        _bannerTagline = Text(_banner, "AdTagline", new Vector2(0, -12), 14, new Color(1, 1, 1, 0.8f), 1);

        // Overlay parts use sorting orders 10 to 12, above the banner's 0 and 1, so the scrim
        // covers a banner showing at the same time.
        _overlay = Node("AdOverlay", _root, Vector2.Zero);
        Sprite(_overlay, ScrimSprite, new Vector2(Camera.ReferenceWidth, Camera.ReferenceHeight), 10);
        var label = _label = Text(_overlay, "AdLabel", new Vector2(-Camera.ReferenceWidth / 2 + 16, Camera.ReferenceHeight / 2 - 48), 22, Color.White, 11);
        // With the pivot on the left edge, the label keeps its 16 pixel margin however long the
        // translated word is.
        label.Pivot = new Vector2(0, 0.5f);
        label.Alignment = TextAlign.Left;
        var card = Node("AdCard", _overlay, ScreenCentre(AdOverlay.CardRect));
        Sprite(card, CardSprite, AdOverlay.CardRect.Size, 11);
        _picture = Sprite(Node("AdPicture", card, new Vector2(0, 90)), EmblemSprite, new Vector2(120, 120), 12);
        _cardTitle = Text(card, "AdTitle", new Vector2(0, -10), 44, UiColors.Ink, 12);
        _cardTagline = Text(card, "AdTagline", new Vector2(0, -90), 24, UiColors.Ink, 12);
        _cardTagline.WrapWidth = AdOverlay.CardRect.Width - 48;
        // Sits 60 pixels below the card's bottom edge: 220 - 60 puts it 160 above the bottom of
        // the screen.
        _countdown = Text(_overlay, "AdCountdown", new Vector2(0, AdOverlay.CardRect.Y - Camera.ReferenceHeight / 2 - 60), 28, Color.White, 11);
        var close = Node("AdClose", _overlay, ScreenCentre(AdOverlay.CloseButtonRect));
        _close = Sprite(close, CloseSprite, AdOverlay.CloseButtonRect.Size, 12);

        _banner.SetActive(false);
        _overlay.SetActive(false);
        rt.KeepAcrossScenes(_root);
        Sync(ads);
    }

    public bool IsDestroyed => _root.IsDestroyed;

    /// <summary>Brings the drawing in line with the library: no allocation when nothing changed.</summary>
    public void Sync(AdLibrary ads)
    {
        // Must come before the overlay section, which reads the strings built here.
        if (!ReferenceEquals(_texts, ads.Texts))
        {
            _texts = ads.Texts;
            _label.Text = _texts.Label;
            // The index is the whole seconds left: 5 reward seconds give 6 entries, with entry 0
            // for the earned reward.
            _countdownTexts = new string[(int)MathF.Ceiling(AdOverlay.RewardSeconds) + 1];
            _countdownTexts[0] = _texts.RewardEarned;
            for (int i = 1; i < _countdownTexts.Length; i++)
                _countdownTexts[i] = string.Format(System.Globalization.CultureInfo.InvariantCulture, _texts.RewardIn, i);
            // Makes a countdown already on screen appear in the new words, even within the same
            // second.
            _shownCountdown = -1;
        }
        var banner = ads.ShowingBanner;
        _banner.SetActive(banner != null);
        // Checked only while a banner shows; a card changed in the meantime is picked up when one
        // next appears.
        if (banner != null && !ReferenceEquals(_bannerCard, ads.BannerCard))
        {
            _bannerCard = ads.BannerCard;
            _bannerTitle.Text = _bannerCard.Title;
            _bannerTagline.Text = _bannerCard.Short ?? _bannerCard.Tagline;
        }

        var o = ads.Overlay;
        _overlay.SetActive(o != null);
        // Forgetting the overlay also stops the view from keeping a closed one, and its
        // advertisement, in memory.
        if (o == null) { _shown = null; return; }
        // An overlay's Kind and Card are fixed at construction, so copying them once per overlay
        // is enough.
        if (!ReferenceEquals(o, _shown))
        {
            _shown = o;
            _shownCountdown = -1;
            _cardTitle.Text = o.Card.Title;
            _cardTagline.Text = o.Card.Tagline;
            _picture.Sprite = o.Card.Picture ?? EmblemSprite;
            _picture.SetNativeSize(120);
            // An interstitial's CountdownSeconds is 0, which would read as an earned reward, so
            // its countdown is hidden.
            _countdown.Owner.SetActive(o.Kind == AdOverlayKind.Rewarded);
        }
        // At 1.2 seconds elapsed, 3.8 remain and round up to 4, so entry 4 shows; from 5 seconds
        // on, entry 0 does.
        if (o.Kind == AdOverlayKind.Rewarded && o.CountdownSeconds != _shownCountdown)
        {
            _shownCountdown = o.CountdownSeconds;
            _countdown.Text = _countdownTexts[Math.Clamp(_shownCountdown, 0, _countdownTexts.Length - 1)];
        }
        // An interstitial's button stays dim for its first 2 seconds; a rewarded one has no delay
        // and is bright from the start.
        _close.Color = o.CloseEnabled ? CloseOn : CloseOff;
    }

    /// <summary>A screen rectangle's centre in the view's centred pixels.</summary>
    static Vector2 ScreenCentre(Rect r) => r.Center - new Vector2(Camera.ReferenceWidth / 2, Camera.ReferenceHeight / 2);

    static SceneObject Node(string name, SceneObject parent, Vector2 at)
    {
        var o = new SceneObject(name, parent.Transform) { Layer = Camera.OverlayLayer };
        o.Transform.LocalPosition = new Vector3(at, 0);
        return o;
    }

    static SpriteRenderer Sprite(SceneObject parent, string sprite, Vector2 size, int order) =>
        parent.Add<SpriteRenderer>(r => { r.Sprite = sprite; r.Size = size; r.SortingLayerName = "Overlay"; r.SortingOrder = order; });

    /// <summary>
    /// Each text gets its own node, so it can be placed and switched off apart from its siblings.
    /// </summary>
    static TextDisplay Text(SceneObject parent, string name, Vector2 at, float size, Color color, int order)
    {
        var o = Node(name, parent, at);
        return o.Add<UiLabel>(l => { l.FontSize = size; l.Color = color; l.SortingLayerName = "Overlay"; l.SortingOrder = order; });
    }

    /// <summary>
    /// The catalogue is static and may already hold these sprites from an earlier view. The scrim
    /// alone is tested on behalf of the whole set, so a new sprite belongs after that check.
    /// </summary>
    static void DefineSprites()
    {
        if (SpriteCatalog.Contains(ScrimSprite)) return;
        var ink = Color.FromBytes(0x1d, 0x1a, 0x24);
        SpriteCatalog.Define(ScrimSprite, 1, 1, 8).Rect(0, 0, 1, 1, Paint.Solid(ink));
        SpriteCatalog.Define(CardSprite, 400, 360, 360)
            .RoundRect(0, 0, 400, 360, 24, Paint.Vertical(Color.FromBytes(0xe9, 0xd8, 0xb8), UiColors.Paper).WithOutline(Color.FromBytes(0xb8, 0x8a, 0x3e), 6));
        SpriteCatalog.Define(EmblemSprite, 1, 1, 128)
            .Circle(0.5f, 0.5f, 0.46f, Paint.Radial(Color.FromBytes(0xe0, 0xb0, 0x40), Color.FromBytes(0xb8, 0x8a, 0x3e)).WithOutline(Color.FromBytes(0x6b, 0x4a, 0x2b), 0.04f))
            .Circle(0.5f, 0.5f, 0.2f, Paint.Solid(UiColors.Paper));
        SpriteCatalog.Define(CloseSprite, 1, 1, 64)
            .Circle(0.5f, 0.5f, 0.46f, Paint.Outlined(new Color(0, 0, 0, 0.6f), Color.White, 0.05f))
            .Line(0.32f, 0.32f, 0.68f, 0.68f, 0.08f, Color.White)
            .Line(0.32f, 0.68f, 0.68f, 0.32f, 0.08f, Color.White);
        SpriteCatalog.Define(BannerSprite, 480, 50, 50)
            .Rect(0, 0, 480, 50, Paint.Horizontal(Color.FromBytes(0x3d, 0x2a, 0x18), Color.FromBytes(0x6b, 0x4a, 0x2b)))
            .Rect(0, 48, 480, 50, Paint.Solid(Color.FromBytes(0xb8, 0x8a, 0x3e)));
    }
}
