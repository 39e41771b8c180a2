using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The rug room: a rug on the wall hides a small screw panel. Swiped aside (either way), the panel can be
/// tapped to come close; each screw turns 45 degrees a tap, and once every screw stands at one of
/// its angles the panel slides away and the door opens. The panel's touch area shrinks and
/// grows with it: small and in front, it takes the tap that enlarges the panel; large and behind
/// the screws, a tap beside the panel puts it back.
/// </summary>
public sealed class Level021Controller : Component
{
    public SceneObject[] arrVints = [];
    public SceneObject? minigame;
    public SceneObject? carpet;
    public SceneObject? collider;
    public AudioSource? magicAudio;
    public AudioSource? clickAudio;

    bool isScaled;

    public bool IsScaled => isScaled;

    protected override void Start()
    {
        // One finger at a time: two screws tapped at once would both count in one check.
        Input.MultiTouchEnabled = false;
    }

    /// <summary>The rug slides off to the right.</summary>
    public void swipeCarpet() => SlideCarpet(5);

    /// <summary>The rug slides off to the left: either way uncovers the panel.</summary>
    public void swipeCarpetLeft() => SlideCarpet(-5);

    void SlideCarpet(float x)
    {
        if (carpet == null) return;
        var p = carpet.Transform.Position;
        TweenPosition.Begin(carpet, 0.3f, new Vector3(x, p.Y, p.Z));
    }

    public void scaleMinigame()
    {
        if (minigame == null || collider == null)
        {
            Log.Error($"Level021Controller: '{Owner.Path}' needs its minigame and collider set");
            return;
        }
        if (isScaled)
        {
            hideMinigame();
            isScaled = false;
            return;
        }
        TweenScale.Begin(minigame, 0.5f, new Vector3(1, 1, 1));
        TweenPosition.Begin(minigame, 0.5f, new Vector3(0, 1, minigame.Transform.Position.Z));
        var c = collider.Transform.Position;
        TweenPosition.Begin(collider, 0.5f, new Vector3(c.X, c.Y, -0.1f));
        TweenScale.Begin(collider, 0.5f, new Vector3(3, 5, 1));
        isScaled = true;
    }

    public void hideMinigame()
    {
        if (minigame == null || collider == null) return;
        TweenScale.Begin(minigame, 0.5f, new Vector3(0.4f, 0.4f, 1));
        TweenPosition.Begin(minigame, 0.5f, new Vector3(0, 0.25f, minigame.Transform.Position.Z));
        var c = collider.Transform.Position;
        TweenPosition.Begin(collider, 0.5f, new Vector3(c.X, c.Y, -1));
        TweenScale.Begin(collider, 0.5f, new Vector3(1, 1, 1));
    }

    /// <summary>Runs after every settled turn; keeps no record, so a screw turned back and forth can set it off again.</summary>
    public void checkFinish()
    {
        int right = 0;
        for (int i = 0; i < arrVints.Length; i++)
        {
            var v = arrVints[i].GetComponent<Level021Vint>();
            if (v != null && v.isAngleTrue) right++;
        }
        if (right != arrVints.Length) return;
        Invoke(nameof(hideVint), 1f);
        Sfx.Play(magicAudio, this, "magic");
    }

    public void hideVint()
    {
        if (minigame != null)
        {
            var p = minigame.Transform.Position;
            TweenPosition.Begin(minigame, 0.5f, new Vector3(5, p.Y, 0));
        }
        Invoke(nameof(openDoor), 1f);
        collider?.SetActive(false);
    }

    public void openDoor()
    {
        LevelParts.OpenDoor(this);
    }
}
