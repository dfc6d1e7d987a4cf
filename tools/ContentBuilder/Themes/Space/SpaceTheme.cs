/*
 * Defines the Space image theme by pairing sixteen keys and localized names with painter methods.
 * Nine painters come from SpaceBodies and seven from SpaceCraft. Build only stores references to
 * them, so no drawing happens until a motif's painter is called with a Sketch. The list
 * interleaves the two classes, so a motif's position doesn't depend on where its painter lives.
 */
using ContentBuilder.Content;

namespace ContentBuilder.Themes.Space;

/// <summary>Planets and stars, and the craft and travellers that visit them.</summary>
public static class SpaceTheme
{
    /// <summary>
    /// Texts are positional: English, French, Italian, German, Spanish. A new motif needs a key not
    /// yet in the list, five names and a static method that takes just a Sketch and returns
    /// nothing. The painters choose their own colours, so changing the palette here leaves the
    /// motif drawings as they are. The compiler can't tell a wrong pairing of key and painter,
    /// since all these painters have the same signature.
    /// </summary>
    public static ImageTheme Build() => new(
        "cardset.space.10007.0",
        new("Space", "Espace", "Spazio", "Weltraum", "Espacio"),
        new("Planets, rockets and stars for young astronauts.", "Planètes, fusées et étoiles pour les jeunes astronautes.", "Pianeti, razzi e stelle per piccoli astronauti.", "Planeten, Raketen und Sterne für kleine Astronauten.", "Planetas, cohetes y estrellas para pequeños astronautas."),
        ThemePalette.FromHex("#4B3BA8", "#1F1650", "#FFC93C", "#DAD3FF", "#FFFFFF"),
        BackPattern.Stars,
        [
            new("rocket", new("Rocket", "Fusée", "Razzo", "Rakete", "Cohete"), SpaceCraft.Rocket),
            new("ringed-planet", new("Ringed planet", "Planète à anneaux", "Pianeta con anelli", "Ringplanet", "Planeta con anillos"), SpaceBodies.RingedPlanet),
            new("astronaut", new("Astronaut", "Astronaute", "Astronauta", "Astronaut", "Astronauta"), SpaceCraft.Astronaut),
            new("alien", new("Alien", "Extraterrestre", "Alieno", "Außerirdischer", "Extraterrestre"), SpaceCraft.Alien),
            new("flying-saucer", new("Flying saucer", "Soucoupe volante", "Disco volante", "Fliegende Untertasse", "Platillo volante"), SpaceCraft.FlyingSaucer),
            new("earth", new("Earth", "Terre", "Terra", "Erde", "Tierra"), SpaceBodies.Earth),
            new("moon", new("Moon", "Lune", "Luna", "Mond", "Luna"), SpaceBodies.Moon),
            new("sun", new("Sun", "Soleil", "Sole", "Sonne", "Sol"), SpaceBodies.Sun),
            new("satellite", new("Satellite", "Satellite", "Satellite", "Satellit", "Satélite"), SpaceCraft.Satellite),
            new("comet", new("Comet", "Comète", "Cometa", "Komet", "Cometa"), SpaceBodies.Comet),
            new("telescope", new("Telescope", "Télescope", "Telescopio", "Teleskop", "Telescopio"), SpaceCraft.Telescope),
            new("asteroid", new("Asteroid", "Astéroïde", "Asteroide", "Asteroid", "Asteroide"), SpaceBodies.Asteroid),
            new("shooting-star", new("Shooting star", "Étoile filante", "Stella cadente", "Sternschnuppe", "Estrella fugaz"), SpaceBodies.ShootingStar),
            new("red-planet", new("Red planet", "Planète rouge", "Pianeta rosso", "Roter Planet", "Planeta rojo"), SpaceBodies.RedPlanet),
            new("galaxy", new("Galaxy", "Galaxie", "Galassia", "Galaxie", "Galaxia"), SpaceBodies.Galaxy),
            new("moon-buggy", new("Moon buggy", "Astromobile", "Rover lunare", "Mondfahrzeug", "Vehículo lunar"), SpaceCraft.MoonBuggy),
        ]);
}
