using System.Text.Json;

namespace Latchwork.Game;

/// <summary>
/// A hint text asset as read: { "items": [ { "key": "1", "value": "..." }, ... ] }. Other members
/// are ignored; names are matched exactly.
/// </summary>
public sealed class StringStringDictionaryArray
{
    public StringStringDictionaryItem[]? items;

    /// <summary>
    /// The items as a map, added in order, then lets the list go. A repeated or missing key
    /// throws, as adding it twice would: the caller treats the whole asset as unreadable.
    /// </summary>
    public Dictionary<string, string> GetItemsDictionary()
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        if (items != null)
            for (int i = 0; i < items.Length; i++)
            {
                var item = items[i] ?? throw new JsonException($"item {i} is null");
                map.Add(item.key, item.value);
            }
        items = null;
        return map;
    }

    /// <summary>Reads the JSON text of a hint asset; throws <see cref="JsonException"/> when it does not read.</summary>
    public static StringStringDictionaryArray FromJson(string json) =>
        JsonSerializer.Deserialize(json, HintJsonContext.Default.StringStringDictionaryArray)
        ?? throw new JsonException("the asset is null");
}
