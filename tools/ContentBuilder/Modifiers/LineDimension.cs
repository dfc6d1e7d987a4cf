using System.Text.Json.Serialization;

namespace ContentBuilder.Modifiers;

/// <summary>What a rows-and-columns modifier shifts.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<LineDimension>))]
public enum LineDimension
{
    Row = 1,
    Column = 2,
}
