using System.Text.Json.Serialization;

namespace Gobblemark.Game;

/// <summary>The analytics events' free-form properties as JSON, by code generated at build time (native builds have no reflection for it).</summary>
[JsonSerializable(typeof(IReadOnlyDictionary<string, object>))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(double))]
internal sealed partial class AnalyticsJson : JsonSerializerContext;
