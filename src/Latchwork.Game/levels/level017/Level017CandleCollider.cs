using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>The candle's flame: a trigger box under the candle; the web it meets burns away and the key shows.</summary>
public sealed class Level017CandleCollider : Component
{
    public const string WebName = "HoleWeb";

    public SceneObject? fire;
    public SceneObject? key;
    public AudioSource? fireAudio;

    void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Owner.Name != WebName) return;
        other.Owner.SetActive(false);
        Sfx.Play(fireAudio, this, "fireAudio");
        fire?.SetActive(true);
        if (key != null) TweenColor.Begin(key, 0.3f, Color.White);
    }
}
