/*
 * Defines the Vehicles image theme: an id, localized texts, a palette, a back pattern and twelve
 * motifs. Each motif pairs a key and a name with a method of VehiclePainter, which is stored here
 * and not called. Drawing starts only when a motif's painter receives a Sketch.
 */
using ContentBuilder.Content;

namespace ContentBuilder.Themes.Vehicles;

/// <summary>Things that drive, fly and float.</summary>
public static class VehiclesTheme
{
    /// <summary>
    /// Texts are positional: English, French, Italian, German, Spanish. A painter must take a
    /// single Sketch, so VehiclePainter.Wheel, which also needs a position and radius, can't be
    /// listed as a motif. Keys are separate from method names: "ocean-liner" maps to Liner, so
    /// renaming a method needn't change its key.
    /// </summary>
    public static ImageTheme Build() => new(
        "cardset.vehicles.10008.0",
        new("Vehicles", "Véhicules", "Veicoli", "Fahrzeuge", "Vehículos"),
        new("Things that drive, fly and float.", "Tout ce qui roule, vole et flotte.", "Tutto ciò che corre, vola e galleggia.", "Alles, was fährt, fliegt und schwimmt.", "Todo lo que rueda, vuela y flota."),
        ThemePalette.FromHex("#E84A4A", "#9E1F2B", "#FFD166", "#FFD9D6", "#FFFFFF"),
        BackPattern.Checks,
        [
            new("car", new("Car", "Voiture", "Automobile", "Auto", "Coche"), VehiclePainter.Car),
            new("bus", new("Bus", "Autobus", "Autobus", "Bus", "Autobús"), VehiclePainter.Bus),
            new("lorry", new("Lorry", "Camion", "Camion", "Lastwagen", "Camión"), VehiclePainter.Lorry),
            new("steam-train", new("Steam train", "Train à vapeur", "Treno a vapore", "Dampflok", "Tren de vapor"), VehiclePainter.SteamTrain),
            new("aeroplane", new("Aeroplane", "Avion", "Aereo", "Flugzeug", "Avión"), VehiclePainter.Aeroplane),
            new("helicopter", new("Helicopter", "Hélicoptère", "Elicottero", "Hubschrauber", "Helicóptero"), VehiclePainter.Helicopter),
            new("bicycle", new("Bicycle", "Vélo", "Bicicletta", "Fahrrad", "Bicicleta"), VehiclePainter.Bicycle),
            new("tractor", new("Tractor", "Tracteur", "Trattore", "Traktor", "Tractor"), VehiclePainter.Tractor),
            new("hot-air-balloon", new("Hot-air balloon", "Montgolfière", "Mongolfiera", "Heißluftballon", "Globo aerostático"), VehiclePainter.HotAirBalloon),
            new("ocean-liner", new("Ocean liner", "Paquebot", "Transatlantico", "Ozeandampfer", "Transatlántico"), VehiclePainter.Liner),
            new("scooter", new("Scooter", "Scooter", "Motorino", "Motorroller", "Escúter"), VehiclePainter.Scooter),
            new("submarine", new("Submarine", "Sous-marin", "Sottomarino", "U-Boot", "Submarino"), VehiclePainter.Submarine),
        ]);
}
