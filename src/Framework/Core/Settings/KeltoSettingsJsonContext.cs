using System.Text.Json.Serialization;

namespace Kelto.Core.Settings;

/// <summary>The settings' reading code, made when the framework is compiled; the rules are those of <see cref="KeltoSettingsJson.options"/>.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(KeltoSettings))]
internal sealed partial class KeltoSettingsJsonContext : JsonSerializerContext;
