/*
 * Defines the Shapes image theme: an id, localized texts, a palette, a back pattern and
 * twenty-four motifs. Build lists the motifs, and Solid turns each entry into a drawing callback
 * that fills one outline with one colour and adds a highlight. Outlines are passed as functions,
 * so Build creates no paths; they are made when the callback runs. Simple figures come straight
 * from PathShapes, while the private path methods assemble those that need several steps.
 * Coordinates are laid out around a centre near (50, 50).
 */
using ContentBuilder.Content;
using ContentBuilder.Drawing;
using SkiaSharp;

namespace ContentBuilder.Themes.Shapes;

/// <summary>Twenty-four bold shapes, each in its own colour, for the youngest players.</summary>
public static class ShapesTheme
{
    /// <summary>
    /// Localized texts are positional, in the order English, French, Italian, German, Spanish. The
    /// arguments are plain strings, so swapping two languages still compiles and only shows up as
    /// wrong text.
    /// </summary>
    public static ImageTheme Build() => new(
        "cardset.shapes.10001.0",
        new("Shapes", "Formes", "Forme", "Formen", "Formas"),
        new("Twenty-four bold shapes, each in its own colour.", "Vingt-quatre formes bien nettes, chacune de sa couleur.", "Ventiquattro forme vivaci, ognuna del suo colore.", "Vierundzwanzig kräftige Formen, jede in ihrer eigenen Farbe.", "Veinticuatro formas vistosas, cada una de su color."),
        ThemePalette.FromHex("#4C6FFF", "#2C3FB8", "#FFC93C", "#B9C8FF", "#FFFFFF"),
        BackPattern.Confetti,
        [
            Solid("star", new("Star", "Étoile", "Stella", "Stern", "Estrella"), Hue.Tangerine, () => Round(PathShapes.Star(50, 53, 38, 17, 5), 3)),
            Solid("circle", new("Circle", "Cercle", "Cerchio", "Kreis", "Círculo"), Hue.Cherry, () => PathShapes.Circle(50, 50, 30)),
            Solid("square", new("Square", "Carré", "Quadrato", "Quadrat", "Cuadrado"), Hue.Ocean, () => PathShapes.RoundRect(19, 19, 62, 62, 9)),
            Solid("triangle", new("Triangle", "Triangle", "Triangolo", "Dreieck", "Triángulo"), Hue.Sunflower, () => Round(PathShapes.RegularPolygon(50, 56, 40, 3), 5)),
            Solid("heart", new("Heart", "Cœur", "Cuore", "Herz", "Corazón"), Hue.Pink, () => PathShapes.Heart(50, 52, 68)),
            Solid("hexagon", new("Hexagon", "Hexagone", "Esagono", "Sechseck", "Hexágono"), Hue.Leaf, () => Round(PathShapes.RegularPolygon(50, 50, 36, 6, 30), 4)),
            Solid("diamond", new("Diamond", "Losange", "Rombo", "Raute", "Rombo"), Hue.Teal, () => Round(PathShapes.Polygon(PathShapes.Points(50, 12, 76, 50, 50, 88, 24, 50)), 4)),
            Solid("pentagon", new("Pentagon", "Pentagone", "Pentagono", "Fünfeck", "Pentágono"), Hue.Grape, () => Round(PathShapes.RegularPolygon(50, 52, 36, 5), 4)),
            Solid("cross", new("Cross", "Croix", "Croce", "Kreuz", "Cruz"), Hue.Lime, () => Round(PathShapes.Polygon(PathShapes.Points(39, 16, 61, 16, 61, 39, 84, 39, 84, 61, 61, 61, 61, 84, 39, 84, 39, 61, 16, 61, 16, 39, 39, 39)), 4)),
            Solid("crescent", new("Crescent", "Croissant", "Mezzaluna", "Mondsichel", "Media luna"), Hue.Indigo, () => PathShapes.Combine(PathShapes.Circle(48, 50, 34), PathShapes.Circle(64, 42, 28), SKPathOp.Difference)),
            Solid("ring", new("Ring", "Anneau", "Anello", "Ring", "Anillo"), Hue.Magenta, () => PathShapes.Combine(PathShapes.Circle(50, 50, 35), PathShapes.Circle(50, 50, 18), SKPathOp.Difference)),
            Solid("arrow", new("Arrow", "Flèche", "Freccia", "Pfeil", "Flecha"), Hue.Sky, () => Round(PathShapes.Polygon(PathShapes.Points(14, 40, 50, 40, 50, 22, 86, 50, 50, 78, 50, 60, 14, 60)), 3)),
            Solid("octagon", new("Octagon", "Octogone", "Ottagono", "Achteck", "Octógono"), Hue.Coral, () => Round(PathShapes.RegularPolygon(50, 50, 39, 8, 22.5f), 3)),
            Solid("oval", new("Oval", "Ovale", "Ovale", "Oval", "Óvalo"), Hue.Mint, () => PathShapes.Ellipse(50, 50, 38, 24)),
            Solid("trapezoid", new("Trapezoid", "Trapèze", "Trapezio", "Trapez", "Trapecio"), Hue.Caramel, () => Round(PathShapes.Polygon(PathShapes.Points(32, 26, 68, 26, 88, 74, 12, 74)), 5)),
            Solid("parallelogram", new("Parallelogram", "Parallélogramme", "Parallelogramma", "Parallelogramm", "Paralelogramo"), Hue.Navy, () => Round(PathShapes.Polygon(PathShapes.Points(32, 28, 88, 28, 68, 72, 12, 72)), 5)),
            Solid("six-pointed-star", new("Six-pointed star", "Étoile à six branches", "Stella a sei punte", "Sechszackiger Stern", "Estrella de seis puntas"), Hue.Lilac, () => Round(PathShapes.Star(50, 50, 38, 22, 6), 3)),
            Solid("semicircle", new("Semicircle", "Demi-cercle", "Semicerchio", "Halbkreis", "Semicírculo"), Hue.Forest, SemicirclePath),
            Solid("drop", new("Drop", "Goutte", "Goccia", "Tropfen", "Gota"), Hue.Ocean, DropPath),
            Solid("lightning", new("Lightning bolt", "Éclair", "Fulmine", "Blitz", "Rayo"), Hue.Lemon, () => Round(PathShapes.Polygon(PathShapes.Points(58, 10, 24, 56, 46, 56, 38, 90, 76, 40, 54, 40)), 3)),
            Solid("cloud", new("Cloud", "Nuage", "Nuvola", "Wolke", "Nube"), Hue.Silver, CloudPath),
            Solid("flower", new("Flower", "Fleur", "Fiore", "Blume", "Flor"), Hue.Cherry, FlowerPath),
            Solid("shield", new("Shield", "Bouclier", "Scudo", "Schild", "Escudo"), Hue.Chocolate, () => PathShapes.Svg("M50 14 C62 21 72 22 82 22 C82 52 72 74 50 88 C28 74 18 52 18 22 C28 22 38 21 50 14 Z")),
            Solid("crown", new("Crown", "Couronne", "Corona", "Krone", "Corona"), Hue.Tomato, () => Round(PathShapes.Polygon(PathShapes.Points(16, 30, 34, 48, 50, 22, 66, 48, 84, 30, 78, 76, 22, 76)), 4)),
        ]);

    /// <summary>
    /// Only wraps the drawing steps in a callback; nothing is drawn here. The callback runs outline
    /// twice, so an outline function must return a fresh path of the same shape on each call, never
    /// a cached instance.
    /// </summary>
    private static Motif Solid(string key, LocalizedText name, SKColor color, Func<SKPath> outline) => new(key, name, sketch =>
    {
        var path = outline();
        // Bounds are read before the path is handed to the sketch, so the highlight can be placed
        // without touching that path again.
        var bounds = path.Bounds;
        sketch.Shape(path, color);
        // A second path from outline serves as the clip, which trims whatever part of the
        // highlight would fall outside the shape or into a hole in it.
        using (sketch.Clipped(outline()))
        {
            // The highlight scales with the shape and sits up and left of the middle. The ring
            // spans 15 to 85 both ways, so its highlight lands at (37.4, 33.2), about 21 from the
            // centre and therefore on the band between radii 18 and 35, not in the hole.
            sketch.Gloss(bounds.Left + bounds.Width * 0.32f, bounds.Top + bounds.Height * 0.26f, bounds.Width * 0.1f, bounds.Height * 0.06f);
        }
    });

    private static SKPath Round(SKPath path, float radius) => PathShapes.Rounded(path, radius);

    /// <summary>
    /// Builds the upper half of a circle of radius 36 centred on (50, 66), then softens its two
    /// corners.
    /// </summary>
    private static SKPath SemicirclePath()
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(14, 66);
        // Angles run clockwise from the right because y points down, so 180 plus a sweep of 180
        // goes from (14, 66) over the top to (86, 66). The arc starts where MoveTo left off, so no
        // extra line appears, and Close then draws the flat base.
        builder.ArcTo(new SKRect(14, 30, 86, 102), 180, 180, false);
        builder.Close();
        return PathShapes.Rounded(builder.Detach(), 3);
    }

    /// <summary>
    /// The outline mirrors itself about x = 50: 78 pairs with 22 and 58 with 42. Change both sides
    /// together to keep the drop symmetric.
    /// </summary>
    private static SKPath DropPath() => PathShapes.Svg("M50 10 C58 28 78 46 78 62 C78 78 66 90 50 90 C34 90 22 78 22 62 C22 46 42 28 50 10 Z");

    /// <summary>
    /// Merges four overlapping circles into one outline. The result spans 18 to 86 across and 20 to
    /// 78 down, and Solid places the highlight from that whole span, at about (39.8, 35.1).
    /// </summary>
    private static SKPath CloudPath()
    {
        var path = PathShapes.Circle(36, 54, 18);
        foreach (var (x, y, r) in new[] { (54f, 42f, 22f), (70f, 56f, 16f), (50f, 62f, 16f) })
        {
            path = PathShapes.Combine(path, PathShapes.Circle(x, y, r), SKPathOp.Union);
        }
        return path;
    }

    /// <summary>
    /// Joins a petal of radius 17 at each point from PathShapes.Ring to a centre disc of radius 16.
    /// The union removes the inner edges, so the flower takes one colour as a single outline.
    /// </summary>
    private static SKPath FlowerPath()
    {
        var path = PathShapes.Circle(50, 50, 16);
        foreach (var petal in PathShapes.Ring(50, 50, [20f], 5))
        {
            path = PathShapes.Combine(path, PathShapes.Circle(petal.X, petal.Y, 17), SKPathOp.Union);
        }
        return path;
    }
}
