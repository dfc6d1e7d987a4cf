/*
 * Feeds JSON bytes to ContentModifierReader and checks the modifier that results or the way the
 * input is refused. Valid looks are followed through to the card and icon materials, where the
 * shader's floats end up as an effect and a settings vector. Structural faults end in an
 * exception, while numbers out of range are clamped and logged, so a bad value does not cost the
 * whole modifier.
 */
using System.Numerics;
using System.Text;
using System.Text.Json;
using Brookmere.Duoset;
using Duoset.Tests.Foundation;
using Engine.Rendering;
using Engine.Testing;

namespace Duoset.Tests.Modifiers;

[Collection(GameStaticsCollection.Name)]
public sealed class ContentModifierReaderTests : GameStaticsTest
{
    /// <summary>
    /// The floats fill the vector from X onwards in a fixed order per shader, and unused parts stay
    /// 0. Swirl with no floats gets the defaults 0.45 and 2.5, the same result as the row that
    /// spells them out.
    /// </summary>
    public static TheoryData<string, string, TextureEffect, Vector4> BuilderLooks => new()
    {
        { "Duoset/Card/Mirror", """{"_Horizontal": 1}""", TextureEffect.Mirror, new Vector4(1f, 0f, 0f, 0f) },
        { "Duoset/Card/HueShift", """{"_HueShift": 0.5, "_Saturation": 1.1}""", TextureEffect.HueShift, new Vector4(0.5f, 1.1f, 0f, 0f) },
        { "Duoset/Card/Silhouette", """{"_Softness": 0.15}""", TextureEffect.Silhouette, new Vector4(0.15f, 0f, 0f, 0f) },
        { "Duoset/Card/Swirl", """{"_Radius": 0.45, "_Strength": 2.5}""", TextureEffect.Whirl, new Vector4(0.45f, 2.5f, 0f, 0f) },
        { "Duoset/Card/Swirl", "{}", TextureEffect.Whirl, new Vector4(0.45f, 2.5f, 0f, 0f) },
    };

    /// <summary>
    /// The first row swaps the empty ID for a single space, so a blank ID counts as none. The last
    /// is valid JSON that holds no object, and it must be refused as well.
    /// </summary>
    public static TheoryData<string, string> Malformed => new()
    {
        { "no id", ContentModifierJson.Text("").Replace("\"id\": \"\"", "\"id\": \" \"", StringComparison.Ordinal) },
        { "unknown shader", ContentModifierJson.Text("odd", shader: "Standard") },
        { "no material", """{"id": "bare", "uiIconMaterial": {"shader": "Duoset/Card/Mirror"}}""" },
        { "no shader", """{"id": "bare", "material": {"floats": {}}}""" },
        { "null", "null" },
    };

    [Theory]
    [MemberData(nameof(BuilderLooks))]
    public void EveryLookTheBuilderWritesBecomesAnEffectOfTheCardMaterial(string shader, string floats, TextureEffect effect, Vector4 settings)
    {
        var modifier = ContentModifierReader.Read("set_ContentModifier", ContentModifierJson.Bytes("look", shader, floats));
        var face = new Material("Card Face") { TextureProperty = CardMaterialProperties.Motif, OverlayTextureProperty = CardMaterialProperties.FaceFrame };

        var material = modifier.MaterialFor(face);

        Assert.Equal((effect, settings), (material.Effect, material.EffectSettings));
        Assert.Equal((effect, settings), (modifier.UiIconMaterial.Effect, modifier.UiIconMaterial.EffectSettings));
        // The modified material takes over the face's texture properties but is a separate object:
        // the face keeps effect None, and asking again for the same face returns the same
        // instance.
        Assert.Equal((CardMaterialProperties.Motif, CardMaterialProperties.FaceFrame), (material.TextureProperty, material.OverlayTextureProperty));
        Assert.Equal(TextureEffect.None, face.Effect);
        Assert.Same(material, modifier.MaterialFor(face));
    }

    [Fact]
    public void TheRecordKeepsItsNamesIconAndScore()
    {
        // The asset name "k" differs from the ID in the JSON, which shows that the modifier's ID
        // comes from the content.
        var modifier = ContentModifierReader.Read("k", ContentModifierJson.Bytes("ocean-colour-shift"));

        Assert.Equal(
            ("ocean-colour-shift", "ocean-colour-shift-StringTable.ContentModifier.Name", "ocean-colour-shift-StringTable.ContentModifier.Description", "ocean-colour-shift_icon", true, 0.2f),
            (modifier.ID, modifier.DisplayNameKey, modifier.DescriptionKey, modifier.IconKey, modifier.ApplySkinColorToIcon, modifier.AdditionalScoreMultiplierFraction));
    }

    [Theory]
    [MemberData(nameof(Malformed))]
    public void AnAssetThatIsNoContentModifierIsRefused(string problem, string json)
    {
        var error = Assert.Throws<InvalidDataException>(() => ContentModifierReader.Read("broken_ContentModifier", Encoding.UTF8.GetBytes(json)));

        // The message has to name the asset, as the caller may be reading many of them.
        Assert.Contains("'broken_ContentModifier'", error.Message, StringComparison.Ordinal);
        // The problem text only labels the row in the test list; this check gives the parameter a
        // use.
        Assert.False(string.IsNullOrEmpty(problem));
    }

    [Fact]
    public void BrokenJsonAndHugeFilesAreRefused()
    {
        // ThrowsAny also accepts exceptions derived from JsonException, where Throws would demand
        // that exact type.
        Assert.ThrowsAny<JsonException>(() => ContentModifierReader.Read("k", Encoding.UTF8.GetBytes("""{"id": "x", "material": """)));
        // A buffer of zero bytes is not JSON either, so getting InvalidDataException instead of a
        // JsonException shows that the size is checked before parsing.
        Assert.Throws<InvalidDataException>(() => ContentModifierReader.Read("k", new byte[ContentModifierReader.MaxFileBytes + 1]));
    }

    [Fact]
    public void SettingsOutOfRangeAreClampedAndLogged()
    {
        using var test = new TestHost();
        // The log target must be set before reading, or the clamping messages would not reach this
        // host's log lines.
        CustomDebug.Target = test.Host.Log;

        var modifier = ContentModifierReader.Read("wild", ContentModifierJson.Bytes("wild", "Duoset/Card/Swirl", """{"_Radius": -3, "_Strength": 1000}"""));
        // The extra text repeats the score fraction after the builder's 0.2. The later value is
        // the one read, so 50 is what gets clamped to MaxScoreFraction.
        var fraction = ContentModifierReader.Read("greedy", Encoding.UTF8.GetBytes(ContentModifierJson.Text("greedy", extra: ", \"additionalScoreMultiplierFraction\": 50")))
            .AdditionalScoreMultiplierFraction;

        Assert.Equal(new Vector4(0.01f, WhirlMotifLook.MaxStrength, 0f, 0f), modifier.Look.Settings);
        Assert.Equal(ContentModifierReader.MaxScoreFraction, fraction);
        Assert.Contains(test.LogLines.Lines, line => line.Message.StartsWith("[Content Modifier] 'wild': _Radius -3", StringComparison.Ordinal));
        Assert.Contains(test.LogLines.Lines, line => line.Message.StartsWith("[Content Modifier] 'wild': _Strength 1000", StringComparison.Ordinal));
        Assert.Contains(test.LogLines.Lines, line => line.Message.StartsWith("[Modifier Reader] 'greedy': a score fraction of 50", StringComparison.Ordinal));
    }
}
