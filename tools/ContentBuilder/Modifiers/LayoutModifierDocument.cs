using System.Text.Json.Serialization;
using ContentBuilder.Packaging;

namespace ContentBuilder.Modifiers;

/// <summary>A modifier that rearranges the face-down cards during play, every so many turns.</summary>
public abstract record LayoutModifierDocument : ModifierDocument
{
    /// <summary>Which of the game's layout modifiers this is, by its class name.</summary>
    [JsonPropertyOrder(-2)]
    public abstract string Kind { get; }

    /// <summary>It acts on every n-th turn; 0 and 1 both mean every turn.</summary>
    public int TurnDelay { get; init; } = 1;

    /// <summary>The key of the sound played when a change starts moving cards; none when null.</summary>
    public string? SoundEffect { get; init; }

    public override IEnumerable<AssetReference> References() =>
        SoundEffect is { } sound ? base.References().Append(new AssetReference(sound, AssetTypes.Audio)) : base.References();

    public override IEnumerable<string> Problems(IContentLookup content)
    {
        if (TurnDelay < 0)
        {
            yield return $"a turn delay of {TurnDelay} is below 0";
        }
    }
}
