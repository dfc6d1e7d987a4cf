/*
 * Turns a JSON document into a configured modifier. Read deserializes it, checks its id, finds the
 * factory for its kind in Kinds and then sets the turn delay and sound shared by all kinds. The
 * factories go through Rows or Jumps, which fill in the settings of their family. Small helpers
 * check single values: those that can be replaced are logged and given a fallback, while Refuse
 * builds the exception for a document that cannot be used. A new kind needs an entry in Kinds.
 */
using System.Text.Json;
using Brookmere.Duoset.DataLoading;
using Engine.Tweens;
using Oakhollow.Audio.Sound;

namespace Brookmere.Duoset.LayoutModifier;

/// <summary>
/// Reads layout modifier documents, each marked by its "kind". A document without an id, of a kind the game
/// does not know, or with rows-and-columns but no dimension is refused; a setting out of range is logged and
/// replaced by the nearest sound value, so the level still plays.
/// </summary>
public static class LayoutModifierReader
{
    private const string LogPrefix = "[Layout Modifier] ";

    /// <summary>Every kind the game plays, by the name its documents carry.</summary>
    private static readonly Dictionary<string, Func<string, LayoutModifierFile, ModifierDescription, LayoutModifierBase>> Kinds = new(StringComparer.Ordinal)
    {
        ["LayoutModifierRowsAndColumnsAlternate"] = (key, file, description) => Rows(key, file, new LayoutModifierRowsAndColumnsAlternate(description, ReadDimension(key, file))),
        ["LayoutModifierRowsAndColumnsBorder"] = (key, file, description) => Rows(key, file, new LayoutModifierRowsAndColumnsBorder(description, ReadDimension(key, file))),
        ["LayoutModifierRowsAndColumnsRandom"] = (key, file, description) => Rows(key, file, new LayoutModifierRowsAndColumnsRandom(
            description, ReadDimension(key, file), AtLeastOne(key, "affected row or column count", file.AffectedRowOrColumnCount))),
        ["LayoutModifierJumpCorner"] = (key, file, description) => Jumps(key, file, heights => new LayoutModifierJumpCorner(
            description, AtLeastOne(key, "jumping corner number", file.JumpingCornerNumber), heights.A, heights.B)),
        ["LayoutModifierJumpRandom"] = (key, file, description) => Jumps(key, file, heights => new LayoutModifierJumpRandom(
            description, AtLeastOne(key, "number of jumping pairs", file.NumberOfJumpingPairs), heights.A, heights.B)),
    };

    /// <summary>The kinds this reader knows.</summary>
    public static IEnumerable<string> KnownKinds => Kinds.Keys;

    /// <summary>The modifier in <paramref name="bytes"/>; throws <see cref="InvalidDataException"/> or <see cref="JsonException"/> when it is none.</summary>
    public static LayoutModifierBase Read(string key, byte[] bytes)
    {
        var file = ModifierJson.Deserialize<LayoutModifierFile>(key, bytes, "layout modifier");
        if (string.IsNullOrWhiteSpace(file.Id))
        {
            throw Refuse(key, "it has no id");
        }
        // The null test comes first because a dictionary lookup throws on a null key. Kinds
        // compares ordinally, so the name must match in case as well.
        if (file.Kind is not { } kind || !Kinds.TryGetValue(kind, out var create))
        {
            throw Refuse(key, $"its kind '{file.Kind}' is none the game knows");
        }
        // The factory can refuse too: for the rows-and-columns kinds it reads the dimension before
        // constructing the modifier.
        var modifier = create(key, file, file.Describe(key, "layout modifier"));
        modifier.TurnDelay = ReadTurnDelay(key, file.TurnDelay);
        modifier.SoundEffect = ReadSound(file.SoundEffect);
        return modifier;
    }

    /// <summary>
    /// Takes a finished modifier, as these settings are all properties that can be set after
    /// construction.
    /// </summary>
    private static LayoutModifierRowsAndColumns Rows(string key, LayoutModifierFile file, LayoutModifierRowsAndColumns modifier)
    {
        // The MovementDuration setter throws on zero, negative or non-finite values, so Positive
        // has to replace them before the assignment.
        modifier.MovementDuration = Positive(key, "shift duration", file.MovementDuration, 1f);
        modifier.MovementEaseCurve = ReadEase(key, file.MovementEaseCurve, Ease.Linear);
        modifier.BorderMovementFirstEaseCurve = ReadEase(key, file.BorderMovementFirstEaseCurve, Ease.InQuad);
        modifier.BorderMovementSecondEaseCurve = ReadEase(key, file.BorderMovementSecondEaseCurve, Ease.OutQuad);
        modifier.BorderSoundEffect = ReadSound(file.BorderSoundEffect);
        return modifier;
    }

    /// <summary>
    /// Takes a factory instead of a finished modifier because the heights are constructor arguments
    /// and must be checked first. In the pair, A is the lower height and B the higher.
    /// </summary>
    private static LayoutModifierJump Jumps(string key, LayoutModifierFile file, Func<FloatPair, LayoutModifierJump> create)
    {
        var modifier = create(ReadHeights(key, file.MinJumpHeight, file.MaxJumpHeight));
        modifier.JumpDuration = Positive(key, "jump duration", file.JumpDuration, 2f);
        modifier.JumpEaseCurve = ReadEase(key, file.JumpEaseCurve, Ease.InOutSine);
        return modifier;
    }

    /// <summary>
    /// TryParse also accepts numbers, even ones that name no member, so IsDefined is needed as
    /// well: "row" and "1" both give Row, while "7", "None" and a missing value are refused. There
    /// is no fallback here, since neither dimension can stand in for the other.
    /// </summary>
    private static LayoutModifierRowsAndColumns.Dimension ReadDimension(string key, LayoutModifierFile file) =>
        Enum.TryParse<LayoutModifierRowsAndColumns.Dimension>(file.Dimension, ignoreCase: true, out var dimension)
        && Enum.IsDefined(dimension) && dimension != LayoutModifierRowsAndColumns.Dimension.None
            ? dimension
            : throw Refuse(key, $"Dimension not set: '{file.Dimension}' is neither Row nor Column");

    /// <summary>
    /// Zero is accepted as it stands; only a negative delay is logged and becomes 1.
    /// </summary>
    private static int ReadTurnDelay(string key, int turnDelay)
    {
        if (turnDelay >= 0)
        {
            return turnDelay;
        }
        CustomDebug.LogError($"{LogPrefix}'{key}': a turn delay of {turnDelay} is below 0; the board changes after every turn.");
        return 1;
    }

    /// <summary>A count left out means one; one below 1 is logged and raised to 1.</summary>
    private static int AtLeastOne(string key, string what, int? count)
    {
        // The pattern fails on null, so this branch takes both a missing count and a good one:
        // null gives 1 and 3 gives 3, while 0 goes on to be logged.
        if (count is not { } value || value >= 1)
        {
            return count ?? 1;
        }
        CustomDebug.LogError($"{LogPrefix}'{key}': a {what} of {value} is below 1; 1 is used.");
        return 1;
    }

    private static float Positive(string key, string what, float seconds, float fallback)
    {
        // NaN fails the comparison and positive infinity fails IsFinite, so only a real length of
        // time passes.
        if (seconds > 0f && float.IsFinite(seconds))
        {
            return seconds;
        }
        CustomDebug.LogError($"{LogPrefix}'{key}': a {what} of {seconds} seconds is no time; {fallback} is used.");
        return fallback;
    }

    /// <summary>Heights below the board or the wrong way round are logged and put right.</summary>
    private static FloatPair ReadHeights(string key, float min, float max)
    {
        if (float.IsFinite(min) && float.IsFinite(max) && min >= 0f && min <= max)
        {
            return new FloatPair(min, max);
        }
        // Each end is mended on its own: a negative height becomes 0, and a non-finite one becomes
        // 3 for the minimum or 5 for the maximum.
        var low = float.IsFinite(min) ? Math.Max(0f, min) : 3f;
        var high = float.IsFinite(max) ? Math.Max(0f, max) : 5f;
        // Ordering comes after mending, because a default can land on the wrong side of the other
        // end. A range of 6 to 2 becomes 2 to 6, -1 to 4 becomes 0 to 4, and NaN to 2 becomes 2 to
        // 3.
        var heights = new FloatPair(Math.Min(low, high), Math.Max(low, high));
        CustomDebug.LogError($"{LogPrefix}'{key}': jump heights from {min} to {max} are not a range above the board; {heights.A} to {heights.B} is used.");
        return heights;
    }

    private static Ease ReadEase(string key, string? name, Ease fallback)
    {
        // An easing left out is normal and falls back silently; only a name that cannot be used is
        // logged.
        if (name is null)
        {
            return fallback;
        }
        // Easings must be given by name, in any case. TryParse would take a number as well, so the
        // int check turns away even one that matches a defined member.
        if (Enum.TryParse<Ease>(name, ignoreCase: true, out var ease) && Enum.IsDefined(ease) && !int.TryParse(name, out _))
        {
            return ease;
        }
        CustomDebug.LogError($"{LogPrefix}'{key}': the easing '{name}' is none the game knows; {fallback} is used.");
        return fallback;
    }

    /// <summary>An effect named by its clip's key; the scene that plays the modifier loads the clip.</summary>
    private static SoundEffect? ReadSound(string? key) => string.IsNullOrWhiteSpace(key) ? null : new SoundEffect(key);

    /// <summary>
    /// Logs, then returns the exception instead of throwing it, so callers write the throw
    /// themselves and can use it inside an expression, as ReadDimension does.
    /// </summary>
    private static InvalidDataException Refuse(string key, string why)
    {
        CustomDebug.LogError($"{LogPrefix}'{key}' is refused as a layout modifier: {why}.");
        return new InvalidDataException($"'{key}' is not a layout modifier: {why}.");
    }
}
