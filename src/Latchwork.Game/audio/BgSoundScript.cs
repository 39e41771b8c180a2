using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>Keeps the game-music object alive across scene changes, so the playlist carries on.</summary>
public sealed class BgSoundScript : Component
{
    protected override void Awake()
    {
        // The manager sets bgSound only after the copy has woken, so its own copy is always kept.
        var manager = AudioManager.Instance;
        if (!manager.bgSound.IsAlive()) Runtime.Current?.KeepAcrossScenes(Owner);
    }
}
