using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The sunlit room. The sun comes and goes for the whole scene: the rays, the mirror's beam and the
/// code on the door brighten over 3 s and begin to fade 8, 9 or 10 s after they began to brighten;
/// they fade over 2 s and come up again 5 or 6 s after the fade began (whole seconds drawn from
/// [8, 11) and [5, 7), as every random range here is half-open). The rag wipes the mirror and the
/// clean glass shows its sign; after that a shake drops the mirror into the sunny patch on the
/// floor. Lives on "Controller" with the room's <see cref="ShakeListener"/>; the keypad opens the door
/// and tells it first, so the code fades off the door before the leaf swings.
/// </summary>
public sealed class Level074Controller : Component
{
    public const int LitFrom = 8, LitUntil = 11, DimFrom = 5, DimUntil = 7;
    public const float FirstLightSeconds = 1f, ShowSeconds = 3f, HideSeconds = 2f;
    public const float WipeSeconds = 2.5f, FallSeconds = 0.3f;
    public static readonly Color Lit = new(1, 1, 1, 1), Dim = new(1, 1, 1, 0.3f);
    public static readonly Color CodeLit = new(1, 1, 1, 0.7f), CodeDim = new(1, 1, 1, 0);

    public SceneObject? rays, mirrorLight, passOnDoor;
    public SceneObject? ragOnMirror, dirtyMirror, bottomMirror, help;
    /// <summary>The part of the hanging mirror that rattles on its string.</summary>
    public SceneObject? swing;
    /// <summary>Where the falling mirror comes to rest (local y under the room).</summary>
    public float floorY;
    public AudioSource? swipeAudio, movingAudio, magicAudio, clickAudio;

    bool isMirrorCleaned;
    bool _wiped, _fallen, _solved;

    public bool IsMirrorCleaned => isMirrorCleaned;
    public bool HasFallen => _fallen;
    /// <summary>Whether the light is on its way up or up (false: on its way down or down).</summary>
    public bool IsSunny { get; private set; }
    /// <summary>The pause the cycle drew last, in whole seconds.</summary>
    public int LastPause { get; private set; }

    protected override void Start() => Invoke(nameof(showRays), FirstLightSeconds);

    public void showRays()
    {
        IsSunny = true;
        Tint(rays, ShowSeconds, Lit);
        Tint(mirrorLight, ShowSeconds, Lit);
        if (!_solved) Tint(passOnDoor, ShowSeconds, CodeLit);
        LastPause = Rng.Range(LitFrom, LitUntil);
        Invoke(nameof(hideRays), LastPause);
    }

    public void hideRays()
    {
        IsSunny = false;
        Tint(rays, HideSeconds, Dim);
        Tint(mirrorLight, HideSeconds, Dim);
        Tint(passOnDoor, HideSeconds, CodeDim);
        LastPause = Rng.Range(DimFrom, DimUntil);
        Invoke(nameof(showRays), LastPause);
    }

    /// <summary>From the keypad once the code is right: the code fades off the door before it opens.</summary>
    public void onOpenDoor()
    {
        _solved = true;
        Tint(passOnDoor, HideSeconds, CodeDim);
    }

    static void Tint(SceneObject? o, float seconds, Color to)
    {
        if (o != null) TweenColor.Begin(o, seconds, to);
    }

    /// <summary>The rag dropped on the mirror: it wipes the glass, and the sign shows once it is done.</summary>
    public void ragToMirror()
    {
        if (_wiped) return;
        _wiped = true;
        ragOnMirror?.SetActive(true);
        Sfx.Play(swipeAudio, this, "swipe");
        // A stroke sound for each pass of the rag.
        Invoke(nameof(wipeStroke), 0.8f);
        Invoke(nameof(wipeStroke), 1.6f);
        Invoke(nameof(showHelp), WipeSeconds);
        var wipe = dirtyMirror?.GetComponent<AnimationPlayer>();
        if (wipe != null) wipe.Enabled = true;
        else Log.Error($"Level074Controller: the mirror '{dirtyMirror?.Path}' has no wiping animation");
    }

    public void wipeStroke() => Sfx.Play(swipeAudio, this, "swipe");

    public void showHelp()
    {
        help?.SetActive(true);
        isMirrorCleaned = true;
    }

    /// <summary>
    /// A shake: the clean mirror falls. Before it is clean the mirror only rattles on its string
    /// and stays, and the listener waits for the next shake.
    /// </summary>
    public void mirrorToBottom()
    {
        if (_fallen || dirtyMirror == null) return;
        if (!isMirrorCleaned)
        {
            rattle();
            return;
        }
        _fallen = true;
        var p = dirtyMirror.Transform.LocalPosition;
        TweenPosition.Begin(dirtyMirror, FallSeconds, new Vector3(p.X, floorY, p.Z));
        Invoke(nameof(showBottomMirror), FallSeconds);
        var shake = GetComponent<ShakeListener>();
        if (shake != null) shake.removeAfterShake = true;
        help?.SetActive(false);
        Sfx.Play(movingAudio, this, "moving");
    }

    public void showBottomMirror()
    {
        bottomMirror?.SetActive(true);
        dirtyMirror?.SetActive(false);
        passOnDoor?.SetActive(true);
        Sfx.Play(magicAudio, this, "magic");
    }

    /// <summary>A touch on the hanging mirror, or a shake too early: it rattles on its string.</summary>
    public void rattle()
    {
        if (_fallen) return;
        Sfx.Play(clickAudio, this, "click");
        var anim = swing?.GetComponent<AnimationPlayer>();
        if (anim != null) anim.Play(Level074Scene.RattleClip);
    }
}
