using System.Text.Json.Serialization;

namespace Breakaway.Host.Preferences;

/// <summary>
/// prefs.json read and written by generated code: the reflection-based serializer's first use cost some
/// 50 ms of the launch, and its first save could land in a frame of play.
/// </summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(Dictionary<string, int>))]
[JsonSerializable(typeof(SortedDictionary<string, int>))]
internal sealed partial class PreferencesJson : JsonSerializerContext;
