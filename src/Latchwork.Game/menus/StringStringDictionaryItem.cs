
namespace Latchwork.Game;

/// <summary>One hint: the level id in decimal ("7") and the text the label shows.</summary>
public sealed class StringStringDictionaryItem
{
    public string key = "";
    public string value = "";
}
