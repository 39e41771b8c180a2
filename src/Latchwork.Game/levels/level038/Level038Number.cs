using Latchwork.Engine;

namespace Latchwork.Game;

/// <summary>
/// A gap on a shelf that one book of its row fills. Until then <see cref="books"/>, the books
/// leaning into the gap, stand there and the place's own sprite (the book with its digit) is off.
/// </summary>
public sealed class Level038Number : Component
{
    public SceneObject? books;
    public int row;
    public bool isBookToPos;
}
