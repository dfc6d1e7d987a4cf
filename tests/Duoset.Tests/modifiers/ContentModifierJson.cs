/*
 * Builds the JSON of a content modifier from an ID, a shader and its floats, as text or UTF-8
 * bytes, using the same material for card and icon.
 */
using System.Text;

namespace Duoset.Tests.Modifiers;

/// <summary>Content modifier assets shaped as the content builder writes them.</summary>
internal static class ContentModifierJson
{
    /// <summary>
    /// With three dollar signs only triple braces interpolate, so JSON braces stay literal. The
    /// extra text lands right behind the score fraction and must therefore begin with a comma.
    /// </summary>
    public static string Text(string id, string shader = "Duoset/Card/HueShift", string floats = """{"_HueShift": 0.5, "_Saturation": 1.1}""", string extra = "") => $$$"""
        {"id": "{{{id}}}", "displayNameKey": "{{{id}}}-StringTable.ContentModifier.Name", "descriptionKey": "{{{id}}}-StringTable.ContentModifier.Description", "icon": "{{{id}}}_icon",
         "applySkinColorToIcon": true, "additionalScoreMultiplierFraction": 0.2{{{extra}}},
         "material": {"shader": "{{{shader}}}", "floats": {{{floats}}}},
         "uiIconMaterial": {"shader": "{{{shader}}}", "floats": {{{floats}}}}}
        """;

    public static byte[] Bytes(string id, string shader = "Duoset/Card/HueShift", string floats = """{"_HueShift": 0.5, "_Saturation": 1.1}""") =>
        Encoding.UTF8.GetBytes(Text(id, shader, floats));
}
