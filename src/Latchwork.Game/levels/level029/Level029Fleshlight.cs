using System.Numerics;
using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>The flashlight: it can be picked up and moved about, and let go it springs back to its place.</summary>
public sealed class Level029Fleshlight : Component
{
    public Vector3 startPos;
    public AudioSource? audioClick;

    protected override void Start()
    {
        startPos = Transform.LocalPosition;
        audioClick = GetComponent<AudioSource>();
    }

    void OnTouchUp()
    {
        TweenPosition.Begin(Owner, 0.5f, startPos);
        Invoke(nameof(playAudio), 0.5f);
    }

    public void playAudio() => Sfx.Play(audioClick, this, "click");
}
