using System.Text.Json.Serialization;

namespace Vartane.Platform;

/// <summary>
/// The settings file's shape, compiled ahead of time: reading it needs no reflection, so the first read at start-up is
/// quick and a natively compiled build can read it at all.
/// </summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(Dictionary<string, string>))]
sealed partial class SettingsJson : JsonSerializerContext;
