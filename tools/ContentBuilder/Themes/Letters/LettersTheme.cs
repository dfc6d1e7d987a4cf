/*
 * Builds the alphabet set by turning each character of Alphabet into a Motif, with its position
 * choosing the colour; painting waits until the motif's Paint action runs.
 */
using ContentBuilder.Content;
using ContentBuilder.Drawing;

namespace ContentBuilder.Themes.Letters;

/// <summary>The alphabet as bright block letters, one colour each in a cycle.</summary>
public static class LettersTheme
{
    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    public static ImageTheme Build() => new(
        "cardset.letters.10002.0",
        new("Letters", "Lettres", "Lettere", "Buchstaben", "Letras"),
        new("The whole alphabet in bright block letters.", "Tout l'alphabet en grandes lettres colorées.", "Tutto l'alfabeto in grandi lettere colorate.", "Das ganze Alphabet in großen bunten Buchstaben.", "Todo el abecedario en grandes letras de colores."),
        ThemePalette.FromHex("#E85D75", "#A8324A", "#FFD166", "#FFD0DA", "#FFFFFF"),
        BackPattern.Diamonds,
        [.. Alphabet.Select((letter, index) => LetterMotif(letter.ToString(), index))]);

    /// <summary>
    /// The product is taken before the remainder, so index 3 reads entry 15 % Count and the lookup
    /// stays in range. The key uses invariant lower case, giving letter-a whatever the machine's
    /// culture.
    /// </summary>
    private static Motif LetterMotif(string letter, int index) => new(
        "letter-" + letter.ToLowerInvariant(),
        new($"Letter {letter}", $"Lettre {letter}", $"Lettera {letter}", $"Buchstabe {letter}", $"Letra {letter}"),
        sketch => Lettering.Block(sketch, letter, 50, 50, 58, Lettering.Cycle[index * 5 % Lettering.Cycle.Count]));
}
