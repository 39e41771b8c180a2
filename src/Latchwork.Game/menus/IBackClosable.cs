namespace Latchwork.Game;

/// <summary>
/// Something that opens over the game and that the back key (Escape) closes: a panel, a keyboard,
/// a close-up. The back key closes the one opened last.
/// </summary>
public interface IBackClosable
{
    /// <summary>Whether it is open now (or on its way in).</summary>
    bool IsOpenForBack { get; }
    /// <summary>When it was opened, in real seconds: the latest is the one on top.</summary>
    float OpenedAt { get; }
    void CloseByBack();
}
