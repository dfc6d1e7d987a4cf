/*
 * Builds the set of numbers from the Words table, whose order supplies the values: the entry at
 * index 0 becomes 1. NumberMotif defers the painting to a lambda, which draws the numeral with
 * Lettering.Block and then lets CountingDots add the dots in the same colour.
 */
using ContentBuilder.Content;
using ContentBuilder.Drawing;

namespace ContentBuilder.Themes.Numbers;

/// <summary>The numbers one to sixteen, each with as many counting dots beneath it.</summary>
public static class NumbersTheme
{
    /// <summary>
    /// Position is meaning here: inserting an entry renumbers all that follow, and the length
    /// decides how many pictures exist. The texts run English, French, Italian, German, Spanish.
    /// </summary>
    private static readonly LocalizedText[] Words =
    [
        new("One", "Un", "Uno", "Eins", "Uno"),
        new("Two", "Deux", "Due", "Zwei", "Dos"),
        new("Three", "Trois", "Tre", "Drei", "Tres"),
        new("Four", "Quatre", "Quattro", "Vier", "Cuatro"),
        new("Five", "Cinq", "Cinque", "Fünf", "Cinco"),
        new("Six", "Six", "Sei", "Sechs", "Seis"),
        new("Seven", "Sept", "Sette", "Sieben", "Siete"),
        new("Eight", "Huit", "Otto", "Acht", "Ocho"),
        new("Nine", "Neuf", "Nove", "Neun", "Nueve"),
        new("Ten", "Dix", "Dieci", "Zehn", "Diez"),
        new("Eleven", "Onze", "Undici", "Elf", "Once"),
        new("Twelve", "Douze", "Dodici", "Zwölf", "Doce"),
        new("Thirteen", "Treize", "Tredici", "Dreizehn", "Trece"),
        new("Fourteen", "Quatorze", "Quattordici", "Vierzehn", "Catorce"),
        new("Fifteen", "Quinze", "Quindici", "Fünfzehn", "Quince"),
        new("Sixteen", "Seize", "Sedici", "Sechzehn", "Dieciséis"),
    ];

    public static ImageTheme Build() => new(
        "cardset.numbers.10003.0",
        new("Numbers", "Nombres", "Numeri", "Zahlen", "Números"),
        new("Count from one to sixteen with the dots.", "Compte de un à seize avec les points.", "Conta da uno a sedici con i pallini.", "Zähle mit den Punkten von eins bis sechzehn.", "Cuenta del uno al dieciséis con los puntos."),
        ThemePalette.FromHex("#2EC4B6", "#1A7F76", "#FF9F1C", "#C8F3EE", "#FFFFFF"),
        BackPattern.Dots,
        [.. Words.Select((word, index) => NumberMotif(index + 1, word))]);

    private static Motif NumberMotif(int number, LocalizedText word) => new(
        "number-" + number,
        word,
        sketch =>
        {
            var color = Lettering.Cycle[(number - 1) * 5 % Lettering.Cycle.Count];
            // Numerals from 10 up get the smaller size, since two digits take more width.
            Lettering.Block(sketch, number.ToString(System.Globalization.CultureInfo.InvariantCulture), 50, 41, number < 10 ? 44 : 38, color);
            CountingDots(sketch, number, color);
        });

    /// <summary>Rows of up to eight dots under the numeral, centred, so a child can count along.</summary>
    private static void CountingDots(Sketch sketch, int count, SkiaSharp.SKColor color)
    {
        const float spacing = 9f;
        const float perRow = 8;
        // perRow is a float so that the division keeps its fraction: 11 / 8 is 1.375 and rounds up
        // to 2 rows, where integer division would give 1.
        var rows = (int)Math.Ceiling(count / perRow);
        for (var i = 0; i < count; i++)
        {
            var row = i / (int)perRow;
            var inRow = Math.Min(count - row * (int)perRow, (int)perRow);
            var column = i % (int)perRow;
            // Centring uses this row's own dot count, so of 11 dots the last three sit at x 41, 50
            // and 59, on y 84.5.
            var x = 50f + (column - (inRow - 1) / 2f) * spacing;
            var y = 80f - (rows - 1) * spacing / 2f + row * spacing;
            sketch.Circle(x, y, 3.3f, color);
        }
    }
}
