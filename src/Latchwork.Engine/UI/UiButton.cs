using System.Numerics;

namespace Latchwork.Engine;

/// <summary>
/// A UI button: a click (press and release on it) sends "OnClick" to every component of its
/// object, then runs <see cref="OnClickBindings"/>. While pressed, the object's renderers are
/// shaded a little darker so the player sees the press.
/// </summary>
public sealed class UiButton : UiInteractive
{
    readonly List<Renderer> _faces = new();

    /// <summary>Bindings run after the "OnClick" message, in order.</summary>
    public EventBindingList OnClickBindings = new();
    /// <summary>Shade of the face while pressed (1: none).</summary>
    public float PressedShade = 0.82f;
    public int ClickCount { get; private set; }

    protected internal override void OnPressed(bool down)
    {
        _faces.Clear();
        Owner.GetComponentsInChildren(_faces);
        for (int i = 0; i < _faces.Count; i++) _faces[i].Shade = down ? PressedShade : 1f;
        if (!down) _faces.Clear();
    }

    protected override void OnInteractiveDisabled() => OnPressed(false);

    protected internal override void OnClicked()
    {
        ClickCount++;
        Owner.SendMessage("OnClick");
        OnClickBindings.Execute();
    }

    /// <summary>Clicks the button as the player would (tests, scripted input).</summary>
    public void Click() { if (IsActiveAndEnabled) OnClicked(); }
}

/// <summary>
/// A toggle button (a check box): a click flips <see cref="Value"/>, shows or hides
/// <see cref="Checkmark"/>, then sends "OnClick" to every component of its object and runs
/// <see cref="OnChange"/>. Setting <see cref="Value"/> from code only changes what is shown.
/// </summary>
public sealed class UiToggle : UiInteractive
{
    bool _value = true;

    public SceneObject? Checkmark;
    public EventBindingList OnChange = new();

    public bool Value
    {
        get => _value;
        set { _value = value; Show(); }
    }

    protected internal override void Start() => Show();

    void Show() { if (Checkmark.IsAlive()) Checkmark!.SetActive(_value); }

    protected internal override void OnClicked()
    {
        Value = !_value;
        Owner.SendMessage("OnClick");
        OnChange.Execute();
    }

    public void Click() { if (IsActiveAndEnabled) OnClicked(); }
}

/// <summary>
/// An invisible area that drags a scroll view (the hint text's drag stage): put it on an object
/// with a <see cref="UiWidget"/> and point <see cref="ScrollView"/> at the view.
/// </summary>
public sealed class UiDragScrollView : UiInteractive
{
    public UiScrollView? ScrollView;
    protected internal override UiScrollView? DragTarget => ScrollView.IsAlive() ? ScrollView : base.DragTarget;
}

/// <summary>
/// A scroll view: the object's <see cref="UiWidget"/> is the visible window; the child
/// <see cref="Content"/> moves under drags (vertical by default) and is kept so its bounds
/// (<see cref="ContentHeight"/> / <see cref="ContentWidth"/>) cover the window. Everything under
/// it is clipped to the window when drawn. <see cref="ResetPosition"/> shows the start (the top).
/// </summary>
public sealed class UiScrollView : UiInteractive
{
    public Transform? Content;
    public bool Vertical = true, Horizontal;
    /// <summary>Size of the content (pixels); 0 means measured from the content's label, if any.</summary>
    public float ContentHeight, ContentWidth;
    Vector3 _start;
    bool _haveStart;

    protected internal override UiScrollView? DragTarget => this;

    protected internal override void Start() { if (Content != null && !_haveStart) { _start = Content.LocalPosition; _haveStart = true; } }

    float MeasuredHeight()
    {
        if (ContentHeight > 0 || Content == null) return ContentHeight;
        var l = Content.Owner.GetComponentInChildren<TextDisplay>();
        return l?.TextSize.Y ?? 0;
    }

    /// <summary>Moves the content back to where it started (its top in the window).</summary>
    public void ResetPosition()
    {
        if (Content == null) return;
        if (!_haveStart) { _start = Content.LocalPosition; _haveStart = true; }
        Content.LocalPosition = _start;
    }

    /// <summary>Scrolls by a drag of <paramref name="delta"/> reference pixels, within the limits.</summary>
    public void Scroll(Vector2 delta)
    {
        if (Content == null) return;
        if (!_haveStart) { _start = Content.LocalPosition; _haveStart = true; }
        var p = Content.LocalPosition;
        var w = Widget;
        if (Vertical)
        {
            float view = w?.Height ?? 0;
            float travel = MathF.Max(0, MeasuredHeight() - view);
            p.Y = MathX.Clamp(p.Y + delta.Y, _start.Y, _start.Y + travel);
        }
        if (Horizontal)
        {
            float view = w?.Width ?? 0;
            float travel = MathF.Max(0, ContentWidth - view);
            p.X = MathX.Clamp(p.X + delta.X, _start.X - travel, _start.X);
        }
        Content.LocalPosition = p;
    }

    protected internal override void OnDragged(Vector2 delta) => Scroll(delta);

    /// <summary>The window in UI world pixels, for clipping.</summary>
    internal Rect WorldClip
    {
        get
        {
            var w = Widget;
            return w == null ? new Rect(-1e6f, -1e6f, 2e6f, 2e6f) : w.LocalRect.Transformed(Transform.WorldMatrix);
        }
    }
}
