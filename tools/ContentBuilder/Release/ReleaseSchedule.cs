using Brookmere.Duoset;

namespace ContentBuilder.Release;

/// <summary>
/// The card sets the metadata lists, in menu order, with their release windows. The dates are fixed and chosen
/// around <see cref="ReferenceDay"/> so that every kind of window keeps meaning the same for years: the past
/// windows are long over, the current one runs until 2036 and the future one starts in 2031.
/// </summary>
public static class ReleaseSchedule
{
    public static readonly DateTime ReferenceDay = Day(2026, 1, 1);

    /// <summary>The day the game shipped with its own copy of the metadata.</summary>
    public static readonly DateTime GameRelease = Day(2025, 3, 1);

    /// <summary>Listed, but no asset group holds it: the game must cope with a set it cannot load.</summary>
    public const string SetWithoutContent = "cardset.comets.10012.0";

    public static IReadOnlyList<CardSetMetaData> Server { get; } =
    [
        new("cardset.shapes.10001.0"),
        new("cardset.ocean.10006.0", Day(2023, 3, 1)),
        new("cardset.animalsounds.20001.0"),
        new("cardset.letters.10002.0", Day(2023, 9, 1)),
        new("cardset.numbers.10003.0", Day(2023, 9, 1)),
        new("cardset.garden.10004.0", Day(2024, 4, 15)),
        new("cardset.kitchen.10005.0", Day(2024, 10, 1), Day(2036, 1, 1)),
        new("cardset.space.10007.0", Day(2024, 12, 1), Day(2025, 1, 6)),
        new("cardset.vehicles.10008.0", Day(2025, 2, 1), Available: false),
        new("cardset.weather.10009.0", Day(2025, 6, 1)),
        new("cardset.weatherpocket.10013.0", Day(2025, 6, 1)),
        new("cardset.notes.20002.0", Day(2025, 9, 1)),
        new("cardset.gardendeluxe.10011.0", Day(2025, 11, 20)),
        new(SetWithoutContent, Day(2025, 12, 1)),
        new("cardset.instruments.10010.0", Day(2031, 3, 1), Day(2032, 3, 1)),
    ];

    /// <summary>The list as it stood when the game shipped: the sets out by then, before vehicles were withdrawn and the kitchen's window was extended.</summary>
    public static IReadOnlyList<CardSetMetaData> Shipped { get; } =
    [
        .. Server
            .Where(entry => entry.ReleaseStartDate is not { } start || start < GameRelease)
            .Select(entry => entry.ID switch
            {
                "cardset.vehicles.10008.0" => entry with { Available = true },
                "cardset.kitchen.10005.0" => entry with { ReleaseEndDate = Day(2025, 12, 31) },
                _ => entry,
            }),
    ];

    private static DateTime Day(int year, int month, int day) => new(year, month, day, 0, 0, 0, DateTimeKind.Utc);
}
