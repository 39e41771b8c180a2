using System.Text.Json;
using System.Text.Json.Serialization;

namespace Latchwork.Game;

[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Disallow)]
[JsonSerializable(typeof(StringStringDictionaryArray))]
internal sealed partial class HintJsonContext : JsonSerializerContext
{
}
