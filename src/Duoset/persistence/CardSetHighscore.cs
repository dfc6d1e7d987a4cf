using System.Text.Json.Serialization;

namespace Brookmere.Duoset;

/// <summary>The best single-player score for one card count, and the card set it was reached on.</summary>
public sealed record CardSetHighscore(
    [property: JsonPropertyOrder(0)] string CardSetID,
    [property: JsonPropertyOrder(1)] int Score);
