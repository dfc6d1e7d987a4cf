using Brookmere.Duoset;
using Duoset.Tests.Modifiers;

namespace Duoset.Tests.Adventure;

/// <summary>A card set's content modifier, read from an asset as the content ships it.</summary>
internal static class ContentModifiers
{
    public const string GlowID = "cardset.fox.00001.0_glow";

    public static ContentModifier Glow() => ContentModifierReader.Read(GlowID, ContentModifierJson.Bytes(GlowID));
}
