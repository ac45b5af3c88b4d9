using System.Text.Json.Serialization;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz;

/// <summary>The progress document's JSON: public fields by name, in declaration order; a missing member keeps its default.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(SaveData))]
internal sealed partial class ProgressJson : JsonSerializerContext;
