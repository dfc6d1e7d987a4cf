using ContentBuilder.Content;
using ContentBuilder.Modifiers;

namespace ContentBuilder.Adventure;

/// <summary>A modifier of the adventure with the texts its name and description keys stand for.</summary>
public sealed record AuthoredModifier(ModifierDocument Document, LocalizedText Name, LocalizedText Description);
