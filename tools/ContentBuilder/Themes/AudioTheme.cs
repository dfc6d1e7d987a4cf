/*
 * Turns a list of sounds into card faces that each carry their own sound but point to one shared
 * picture, while the base constructor checks the id.
 */
using ContentBuilder.Content;
using ContentBuilder.Drawing;

namespace ContentBuilder.Themes;

/// <summary>A set whose cards are told apart by ear; every face shows the same icon.</summary>
public sealed class AudioTheme(string id, LocalizedText name, LocalizedText description, ThemePalette palette, BackPattern backPattern, Action<Sketch> icon, IReadOnlyList<SoundMotif> sounds)
    : CardSetTheme(id, name, description, palette, backPattern)
{
    public Action<Sketch> Icon { get; } = icon;

    public IReadOnlyList<SoundMotif> Sounds { get; } = sounds;

    public override CardSetKind Kind => CardSetKind.Audio;

    public const string IconAsset = "icon.png";

    /// <summary>
    /// Built anew on each read, in the order of Sounds; asset name and painter are the same for
    /// each face, so only key, name and sound differ.
    /// </summary>
    public override IReadOnlyList<CardFace> Faces =>
        [.. Sounds.Select(sound => new CardFace(sound.Key, sound.Name, IconAsset, Icon, sound))];

    public override IReadOnlyList<Action<Sketch>> Showcase => [Icon];
}
