using System.Text.Json.Serialization;
using Beadfall.Game.Track;

namespace Beadfall.Game.Play;

/// <summary>
/// The level record's reading code, made when the game is compiled instead of by reflection when
/// the first record is read, so the first level opens without that wait. The reading rules stay
/// those of <see cref="LevelRecordJson.options"/>, which uses this as its resolver.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(Attacks))]
[JsonSerializable(typeof(BallShooter.Type), TypeInfoPropertyName = "ShooterType")]
[JsonSerializable(typeof(Sphere.Type), TypeInfoPropertyName = "BallType")]
[JsonSerializable(typeof(Sphere.Type[]), TypeInfoPropertyName = "BallTypes")]
internal sealed partial class LevelRecordJsonContext : JsonSerializerContext;
