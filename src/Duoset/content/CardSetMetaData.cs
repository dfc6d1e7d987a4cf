using System.Text.Json.Serialization;

namespace Brookmere.Duoset;

/// <summary>
/// One entry of the metadata file: a card set, its release window and whether it may be shown. Dates are UTC;
/// the window runs from the start date inclusive to the end date exclusive.
/// </summary>
public sealed record CardSetMetaData(
    [property: JsonPropertyName("id")] string ID,
    [property: JsonPropertyName("releaseStartDate"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] DateTime? ReleaseStartDate = null,
    [property: JsonPropertyName("releaseEndDate"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] DateTime? ReleaseEndDate = null,
    [property: JsonPropertyName("available")] bool Available = true)
{
    /// <summary>
    /// Withdrawn sets never are; otherwise a set is available unless both dates are set and
    /// <paramref name="utcNow"/> lies outside them. A start date alone does not hold a set back.
    /// </summary>
    public bool CheckAvailability(DateTime utcNow)
    {
        if (!Available)
        {
            return false;
        }
        if (ReleaseStartDate is not { } start || ReleaseEndDate is not { } end)
        {
            return true;
        }
        return start <= utcNow && utcNow < end;
    }
}
