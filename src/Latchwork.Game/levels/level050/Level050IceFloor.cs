using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The snow on the floor reads its own swipes: a drag of more than 50 reference pixels to the
/// left or the right sweeps it once per touch. Two sweeps shrink it, the third clears it and
/// uncovers the wood and the carpet; while the window stands open it blows back in 3 s later.
/// A touch throws up a few flakes, so even a plain tap shows the snow is loose.
/// </summary>
public sealed class Level050IceFloor : Component
{
    public const float SwipeMinPixels = 50f, ComesBackAfter = 3f;

    public ParticleEffect? puff;
    Vector2 swipeStartPos;
    bool isSwiped;
    Level050Controller? controller;

    protected override void Start()
    {
        controller = FindObjectOfType<Level050Controller>();
        if (controller == null) Log.Error($"Level050IceFloor: no Level050Controller in the scene for '{Owner.Path}'");
    }

    void OnTouchDown(Vector2 pos)
    {
        swipeStartPos = pos;
        puff?.Emit(6);
    }

    void OnTouchUp() => isSwiped = false;

    void OnTouchDrag(Vector2 pos)
    {
        if (isSwiped || controller == null) return;
        var d = pos - swipeStartPos;
        if (d.LengthSquared() <= SwipeMinPixels * SwipeMinPixels) return;
        if (SwipeAngle.Sideways(d) == null) return;
        swipeSnow();
        isSwiped = true;
    }

    public void swipeSnow()
    {
        var c = controller;
        if (c == null) return;
        c.swipeSnowCount++;
        Sfx.Play(c.swipeAudio, this, "swipe");
        puff?.Emit(12);
        if (c.swipeSnowCount == 1) TweenScale.Begin(Owner, 0.2f, new Vector3(0.8f, 0.8f, 1));
        else if (c.swipeSnowCount == 2) TweenScale.Begin(Owner, 0.2f, new Vector3(0.6f, 0.6f, 1));
        else if (c.swipeSnowCount == 3)
        {
            TweenColor.Begin(Owner, 1f, Color.Clear);
            SetBox(c.bigWood, true);
            SetBox(c.carpet, true);
            SetBox(Owner, false);
            if (c.carpetOnWindow == null || !c.carpetOnWindow.ActiveSelf) Invoke(nameof(showSnow), ComesBackAfter);
        }
    }

    /// <summary>The snow blows back in: the floor is covered again and wants three more sweeps.</summary>
    public void showSnow()
    {
        if (controller != null) Sfx.Play(controller.swipeAudio, this, "swipe");
        TweenColor.Begin(Owner, 0.5f, Color.White);
        TweenScale.Begin(Owner, 2f, Vector3.One);
        SetBox(Owner, true);
        if (controller != null) controller.swipeSnowCount = 0;
    }

    static void SetBox(SceneObject? o, bool on)
    {
        var box = o?.GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = on;
    }
}
