using System.Text.Json.Serialization;

namespace Fletchwood.Game;

/// <summary>
/// The JSON forms of the tables the start scene reads, generated when the game is built, so that the first read
/// of a table does not wait for reflection. They are the tables' public fields in declaration order, as the forms
/// worked out by reflection are, as long as the records keep to public fields: a property would join the form
/// generated here, and the tests that compare the two would fail.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(equipmentData))]
[JsonSerializable(typeof(checkDatas))]
[JsonSerializable(typeof(ScoreData))]
[JsonSerializable(typeof(achieveData))]
[JsonSerializable(typeof(animalDatas))]
[JsonSerializable(typeof(translateData))]
[JsonSerializable(typeof(StatisticsData))]
[JsonSerializable(typeof(PackManifest))]
[JsonSerializable(typeof(rivalData))]
[JsonSerializable(typeof(duelSaveData))]
public sealed partial class TableForms : JsonSerializerContext;
