namespace Latchwork.Game;

/// <summary>
/// The colours a puzzle may ask the player to match, by what they are called rather than by their
/// exact shade: every room paints its own red, but a red piece is <see cref="Red"/> wherever it is.
/// Each has its mark in <see cref="ColourMarks"/>.
/// </summary>
public enum GameColour
{
    Red, Orange, Yellow, Green, Sky, Blue, Purple, Pink, White, Black,
}
