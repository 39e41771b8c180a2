using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A padlock on the door that a bare click only rattles: its shackle clinks and it swings on the
/// hasp, so a click without the key is never a click that went nowhere. The key dropped on it,
/// or clicked onto it from the bar, is the lock's own business and never rattles it.
/// </summary>
public sealed class PadlockRattle : Component
{
    public AudioSource? rattleAudio;

    void OnTouchClick()
    {
        Sfx.Play(rattleAudio, this, "rattle");
        Wobble.Play(Owner);
    }
}
