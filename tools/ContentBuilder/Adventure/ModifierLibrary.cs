/*
 * Defines the adventure's modifiers, each as a document with its name and description in five
 * languages. All is built once, when the class is initialised; Plain, Lines and Jumps fill in the
 * properties related modifiers share, and a "with" expression adds what sets one apart.
 * AdventureGroupBuilder then turns All into package entries and string table rows, using Key for
 * the asset keys. Texts and documents meet only through the keys that NameKey and DescriptionKey
 * derive from the id.
 */
using ContentBuilder.CardSets;
using ContentBuilder.Content;
using ContentBuilder.Modifiers;
using ContentBuilder.Release;

namespace ContentBuilder.Adventure;

/// <summary>The rule and layout modifiers adventure levels use, the turn limit's entry, and the stand-in for a card set's own content modifier.</summary>
public static class ModifierLibrary
{
    /// <summary>
    /// An id feeds three names at once: "bombs" gives the asset key "duoset-adventure_bombs", the
    /// text keys "bombs.Name" and "bombs.Description", and the file "modifiers/bombs.json".
    /// Changing an id changes them all, so ids also have to be unique.
    /// </summary>
    public const string Bombs = "bombs";
    public const string Jokers = "jokers";
    public const string RowsAlternate = "rows-alternate";
    public const string ColumnsBorder = "columns-border";
    public const string RowsRandom = "rows-random";
    public const string JumpCorner = "jump-corner";
    public const string JumpRandom = "jump-random";
    /// <summary>
    /// Its entry carries only texts and an icon; the number of turns is set on each level, in
    /// TurnLimit.
    /// </summary>
    public const string TurnLimit = "turn-limit";

    /// <summary>A level's tutorial names it where the card set's own content modifier is to be explained.</summary>
    public const string CardSetModifier = "card-set-modifier";

    /// <summary>
    /// The bare key of the row that AdventureGroupBuilder writes. The bomb's card template refers
    /// to the same row through AdventureKeys.Text, so both have to use this constant.
    /// </summary>
    public const string BombName = "Bomb.Card";

    /// <summary>
    /// The texts come in the order English, French, Italian, German, Spanish, here and in every
    /// entry below.
    /// </summary>
    public static readonly LocalizedText BombCardName = new("Bomb", "Bombe", "Bomba", "Bombe", "Bomba");

    /// <summary>
    /// Static initialisers run in the order they are written, so this has to stay above All, whose
    /// entries read it through Lines and Jumps; below it, they would get null.
    /// </summary>
    private static readonly string Shift = SoundEffectGroup.KeyOf("card-flip");

    /// <summary>
    /// Each entry gives the document, then the name, then the description. The descriptions spell
    /// out numbers that the documents set separately, so both must be changed together and in all
    /// five languages: TurnDelay = 3 is "every third turn", AffectedRowOrColumnCount = 1 is "one
    /// row", and NumberOfJumpingPairs = 1 is "two cards". The bomb's "three times" likewise matches
    /// its timer looks, which count from three down to the explosion.
    /// </summary>
    public static IReadOnlyList<AuthoredModifier> All { get; } =
    [
        new(
            new BombModifierDocument
            {
                Id = Bombs,
                DisplayNameKey = NameKey(Bombs),
                DescriptionKey = DescriptionKey(Bombs),
                Icon = AdventurePictures.Bomb,
                AdditionalScoreMultiplierFraction = 0.2f,
                BombCardTemplate = CardDocuments.Image(AdventurePictures.Bomb, AdventureKeys.Text(BombName)),
                TimerLooks = AdventurePictures.BombTimerLooks,
                LosePopupID = "BombExploded",
            },
            new("Bombs", "Bombes", "Bombe", "Bomben", "Bombas"),
            new("A bomb hides among the cards. Reveal it three times and the game is lost.", "Une bombe se cache parmi les cartes. Retourne-la trois fois et la partie est perdue.", "Una bomba si nasconde tra le carte. Se la scopri tre volte, la partita è persa.", "Zwischen den Karten steckt eine Bombe. Wer sie dreimal aufdeckt, verliert das Spiel.", "Una bomba se esconde entre las cartas. Si la descubres tres veces, pierdes la partida.")),
        new(
            new JokerModifierDocument
            {
                Id = Jokers,
                DisplayNameKey = NameKey(Jokers),
                DescriptionKey = DescriptionKey(Jokers),
                Icon = AdventurePictures.Joker,
                JokerCardTemplate = CardDocuments.Image(AdventurePictures.Joker, JokerModifierDocument.JokerNameKey),
            },
            new("Jokers", "Jokers", "Jolly", "Joker", "Comodines"),
            new("Every pair becomes a trio: two matching cards and any joker.", "Chaque paire devient un trio : deux cartes pareilles et un joker.", "Ogni coppia diventa un tris: due carte uguali e un jolly.", "Aus jedem Paar wird ein Trio: zwei gleiche Karten und ein Joker.", "Cada pareja se vuelve un trío: dos cartas iguales y un comodín.")),
        new(
            Lines(RowsAlternate, LineSelection.Alternate, LineDimension.Row, AdventurePictures.RowsIcon),
            new("Sliding rows", "Rangées glissantes", "Righe scorrevoli", "Wandernde Reihen", "Filas que se deslizan"),
            new("Every second row slides one place along after your turn.", "Une rangée sur deux glisse d'une place après ton tour.", "Una riga su due scorre di un posto dopo il tuo turno.", "Jede zweite Reihe rückt nach deinem Zug um einen Platz weiter.", "Una fila de cada dos se desliza un lugar tras tu turno.")),
        new(
            Lines(ColumnsBorder, LineSelection.Border, LineDimension.Column, AdventurePictures.ColumnsIcon),
            new("Edge columns", "Colonnes du bord", "Colonne dei bordi", "Randspalten", "Columnas del borde"),
            new("The outer columns slide one place after your turn.", "Les colonnes du bord glissent d'une place après ton tour.", "Le colonne esterne scorrono di un posto dopo il tuo turno.", "Die äußeren Spalten rücken nach deinem Zug um einen Platz weiter.", "Las columnas exteriores se deslizan un lugar tras tu turno.")),
        new(
            Lines(RowsRandom, LineSelection.Random, LineDimension.Row, AdventurePictures.RowsIcon) with { AffectedRowOrColumnCount = 1, TurnDelay = 2 },
            new("Restless row", "Rangée agitée", "Riga irrequieta", "Unruhige Reihe", "Fila inquieta"),
            new("One row, chosen at the start, slides along every second turn.", "Une rangée, choisie au début, glisse tous les deux tours.", "Una riga, scelta all'inizio, scorre ogni due turni.", "Eine Reihe, zu Beginn gewählt, rückt jeden zweiten Zug weiter.", "Una fila, elegida al principio, se desliza cada dos turnos.")),
        new(
            Jumps(JumpCorner, JumpSelection.Corner) with { JumpingCornerNumber = 4, TurnDelay = 3 },
            new("Corner jumps", "Sauts des coins", "Salti dagli angoli", "Eckensprünge", "Saltos de esquina"),
            new("Every third turn the cards in the corners leap to other places.", "Tous les trois tours, les cartes des coins sautent à d'autres places.", "Ogni tre turni le carte negli angoli saltano in altri posti.", "Jeden dritten Zug springen die Karten in den Ecken an andere Plätze.", "Cada tres turnos, las cartas de las esquinas saltan a otros lugares.")),
        new(
            Jumps(JumpRandom, JumpSelection.Random) with { NumberOfJumpingPairs = 1, TurnDelay = 2 },
            new("Leapfrog", "Saute-mouton", "Cavallina", "Bockspringen", "Pídola"),
            new("Every second turn two cards swap places with a leap.", "Tous les deux tours, deux cartes échangent leur place d'un bond.", "Ogni due turni due carte si scambiano di posto con un salto.", "Jeden zweiten Zug tauschen zwei Karten mit einem Sprung die Plätze.", "Cada dos turnos, dos cartas cambian de lugar de un salto.")),
        new(
            Plain(TurnLimit, AdventurePictures.TurnLimitIcon),
            new("Turn limit", "Tours comptés", "Turni contati", "Begrenzte Züge", "Turnos contados"),
            new("Find every pair before your turns run out.", "Trouve toutes les paires avant la fin de tes tours.", "Trova tutte le coppie prima che finiscano i turni.", "Finde alle Paare, bevor deine Züge aufgebraucht sind.", "Encuentra todas las parejas antes de que se acaben tus turnos.")),
        new(
            Plain(CardSetModifier, AdventurePictures.CardSetModifierIcon) with { ApplySkinColorToIcon = true },
            new("Card trick", "Tour de cartes", "Trucco delle carte", "Kartentrick", "Truco de cartas"),
            new("The cards of this set play a trick of their own.", "Les cartes de ce jeu ont leur propre tour.", "Le carte di questo mazzo hanno un trucco tutto loro.", "Die Karten dieses Sets haben ihren eigenen Trick.", "Las cartas de este juego tienen su propio truco.")),
    ];

    /// <summary>
    /// The key a modifier is packaged under, and so the form in which a level has to name it:
    /// "duoset-adventure_jokers", not the bare id "jokers".
    /// </summary>
    public static string Key(string id) => AdventureKeys.Asset(id);

    /// <summary>
    /// Gives a combined key that includes the table's name; AdventureGroupBuilder parses it again
    /// to get the bare "bombs.Name" for the row.
    /// </summary>
    private static string NameKey(string id) => AdventureKeys.Text(id + ".Name");

    /// <summary>
    /// The suffix differs from that of the name, so the two texts of one modifier get separate
    /// rows.
    /// </summary>
    private static string DescriptionKey(string id) => AdventureKeys.Text(id + ".Description");

    /// <summary>
    /// Makes a document of the base kind, without any rule properties, for entries that only
    /// explain something. A level can name one as its tutorial, where LevelCheck asks for no more
    /// than a ModifierDocument.
    /// </summary>
    private static ModifierDocument Plain(string id, string icon) => new() { Id = id, DisplayNameKey = NameKey(id), DescriptionKey = DescriptionKey(id), Icon = icon };

    /// <summary>
    /// Returns the specific record type so that a caller's "with" can still set properties such as
    /// AffectedRowOrColumnCount. Whatever the caller leaves out, like TurnDelay for the alternate
    /// rows and edge columns, keeps the document's default. The same sound is used for both sound
    /// properties.
    /// </summary>
    private static RowsAndColumnsModifierDocument Lines(string id, LineSelection selection, LineDimension dimension, string icon) => new()
    {
        Id = id,
        DisplayNameKey = NameKey(id),
        DescriptionKey = DescriptionKey(id),
        Icon = icon,
        Selection = selection,
        Dimension = dimension,
        SoundEffect = Shift,
        BorderSoundEffect = Shift,
    };

    /// <summary>
    /// Both jump modifiers share the icon, the sound and the 0.15 score fraction, against 0.2 for
    /// bombs. The caller adds the delay and the count that goes with its selection:
    /// JumpingCornerNumber for Corner, NumberOfJumpingPairs for Random.
    /// </summary>
    private static JumpModifierDocument Jumps(string id, JumpSelection selection) => new()
    {
        Id = id,
        DisplayNameKey = NameKey(id),
        DescriptionKey = DescriptionKey(id),
        Icon = AdventurePictures.JumpsIcon,
        AdditionalScoreMultiplierFraction = 0.15f,
        Selection = selection,
        SoundEffect = Shift,
    };
}
