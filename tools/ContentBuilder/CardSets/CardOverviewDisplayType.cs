using System.Text.Json.Serialization;

namespace ContentBuilder.CardSets;

/// <summary>Which cards of each tuple the detail view shows.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<CardOverviewDisplayType>))]
public enum CardOverviewDisplayType
{
    AllCards,
    UniqueCards,
    AudioCards,
}
