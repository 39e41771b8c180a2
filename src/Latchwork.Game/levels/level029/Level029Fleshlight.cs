using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// The flashlight: it can be picked up and moved about, and let go it springs back to its place.
/// Its battery is all but flat: pressed, it clicks on at once, its beam flickers and dies, so a
/// touch on it always answers and it plainly gives no light to work by.
/// </summary>
public sealed class Level029Fleshlight : Component
{
    public Vector3 startPos;
    public AudioSource? audioClick;
    /// <summary>The switch's own click, at the press.</summary>
    public AudioSource? switchAudio;
    /// <summary>The dying beam, played from its start at each press.</summary>
    public AnimationPlayer? beam;

    protected override void Start()
    {
        startPos = Transform.LocalPosition;
        audioClick = GetComponent<AudioSource>();
    }

    void OnTouchDown()
    {
        Sfx.Play(switchAudio, this, "switch");
        if (beam?.Clip != null) beam.Play(beam.Clip);
        else Log.Error($"Level029Fleshlight: '{Owner.Path}' has no beam to flicker");
    }

    void OnTouchUp()
    {
        TweenPosition.Begin(Owner, 0.5f, startPos);
        Invoke(nameof(playAudio), 0.5f);
    }

    public void playAudio() => Sfx.Play(audioClick, this, "click");
}
