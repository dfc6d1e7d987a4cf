/*
 * Defines the ready-made picture effects as shared read-only instances, each joining a shader
 * name, the numeric settings for it and player-facing texts in five languages. Each instance
 * passes its settings through one helper, which turns name and value pairs into a dictionary
 * ordered by character code. The instances are built once, when the type is first initialised, so
 * an exception in any of them makes the whole type unusable.
 */
using ContentBuilder.Content;

namespace ContentBuilder.Modifiers;

/// <summary>A way of drawing motifs differently, which a card set may use as its content modifier.</summary>
public sealed record ContentEffect(string Name, string Shader, IReadOnlyDictionary<string, float> Settings, LocalizedText Title, LocalizedText Description)
{
    /// <summary>
    /// The texts are positional: English, French, Italian, German, Spanish. Swapping two still
    /// compiles and puts a text under the wrong language.
    /// </summary>
    public static ContentEffect Mirror { get; } = new(
        "mirror",
        "Duoset/Card/Mirror",
        Sorted(("_Horizontal", 1f)),
        new("Mirror image", "Miroir", "Specchio", "Spiegelbild", "Espejo"),
        new("Some cards show their picture mirrored.", "Certaines cartes montrent leur image en miroir.", "Alcune carte mostrano la figura allo specchio.", "Manche Karten zeigen ihr Bild gespiegelt.", "Algunas cartas muestran su imagen en espejo."));

    /// <summary>
    /// The order in which the settings are listed here does not matter, since the helper puts
    /// "_HueShift" before "_Saturation" in any case.
    /// </summary>
    public static ContentEffect ColourShift { get; } = new(
        "colour-shift",
        "Duoset/Card/HueShift",
        Sorted(("_HueShift", 0.5f), ("_Saturation", 1.1f)),
        new("Changing colours", "Couleurs changeantes", "Colori cangianti", "Wechselnde Farben", "Colores cambiantes"),
        new("Some cards show their picture in other colours.", "Certaines cartes montrent leur image dans d'autres couleurs.", "Alcune carte mostrano la figura in altri colori.", "Manche Karten zeigen ihr Bild in anderen Farben.", "Algunas cartas muestran su imagen en otros colores."));

    public static ContentEffect Silhouette { get; } = new(
        "silhouette",
        "Duoset/Card/Silhouette",
        Sorted(("_Softness", 0.15f)),
        new("Shadows", "Ombres", "Ombre", "Schatten", "Sombras"),
        new("Some cards show only the shadow of their picture.", "Certaines cartes ne montrent que l'ombre de leur image.", "Alcune carte mostrano solo l'ombra della figura.", "Manche Karten zeigen nur den Schatten ihres Bildes.", "Algunas cartas solo muestran la sombra de su imagen."));

    /// <summary>
    /// A setting name may appear only once per effect: ToDictionary throws on a repeat, which would
    /// fail the type's initialisation.
    /// </summary>
    public static ContentEffect Whirl { get; } = new(
        "whirl",
        "Duoset/Card/Swirl",
        Sorted(("_Radius", 0.45f), ("_Strength", 2.5f)),
        new("Whirl", "Tourbillon", "Vortice", "Wirbel", "Remolino"),
        new("Some cards show their picture twisted in a whirl.", "Certaines cartes montrent leur image tordue en tourbillon.", "Alcune carte mostrano la figura attorcigliata in un vortice.", "Manche Karten zeigen ihr Bild zu einem Wirbel verdreht.", "Algunas cartas muestran su imagen retorcida en un remolino."));

    /// <summary>Sorted by name, so the file lists them in the same order every time.</summary>
    private static SortedDictionary<string, float> Sorted(params (string Name, float Value)[] settings) =>
        new(settings.ToDictionary(setting => setting.Name, setting => setting.Value), StringComparer.Ordinal);
}
