using System.Text.Json.Serialization;

namespace Brookmere.Duoset.DataLoading;

/// <summary>What a card of a card set asset shows: a picture, or a sound with a picture while it plays.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<CardKind>))]
public enum CardKind
{
    [JsonStringEnumMemberName("image")]
    Image = 0,

    [JsonStringEnumMemberName("audio")]
    Audio = 1,
}
