using System.Text.Json.Serialization;

namespace Gobblemark.Desktop;

/// <summary>
/// The report's JSON, written by code generated at build time (a natively compiled build has no
/// reflection to do it): the object and every kind of value its fields hold.
/// </summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(Dictionary<string, object>))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(SortedDictionary<string, int>))]
[JsonSerializable(typeof(List<string>))]
internal sealed partial class RunReportJson : JsonSerializerContext;
