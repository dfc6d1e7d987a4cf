using System.Text.Json.Serialization;

namespace Brookmere.Duoset.UI;

/// <summary>Which cards of each tuple the detail view's overview shows.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<CardOverviewDisplayType>))]
public enum CardOverviewDisplayType
{
    /// <summary>Every card of the tuple, in order.</summary>
    AllCards,

    /// <summary>Each picture once per tuple.</summary>
    UniqueCards,

    /// <summary>One card per tuple: the sound with its picture.</summary>
    AudioCards,
}
