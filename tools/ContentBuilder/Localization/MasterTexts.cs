/*
 * Holds the game's own wording in memory and turns it into a string table that can be shipped. The
 * texts sit in one read-only map, filled once when the type is first used and shared from then on,
 * from text key to a LocalizedText with five wordings. Table() copies that map into a StringTable,
 * one row per key. MasterTableGroupBuilder takes the table from there, serializes it and packs the
 * bytes together with the table itself as the single asset of its group. Nothing here checks the
 * texts; the rules on tabs, line breaks, blanks and characters are in StringTable.Problems.
 */
using ContentBuilder.Content;
using GameTextKeys = Oakhollow.TarnLocalization.GameTextKeys;

namespace ContentBuilder.Localization;

/// <summary>The game's own texts in its five languages; format items ({0}) are the same in each.</summary>
public static class MasterTexts
{
    public static IReadOnlyDictionary<string, LocalizedText> All { get; } = new Dictionary<string, LocalizedText>(StringComparer.Ordinal)
    {
        [GameTextKeys.Loading] = new("Loading...", "Chargement...", "Caricamento...", "Wird geladen...", "Cargando..."),
        [GameTextKeys.PlayerName] = new("Player {0}", "Joueur {0}", "Giocatore {0}", "Spieler {0}", "Jugador {0}"),
        [GameTextKeys.Pairs] = new("Pairs: {0}", "Paires\u00A0: {0}", "Coppie: {0}", "Paare: {0}", "Parejas: {0}"),
        [GameTextKeys.TurnsLeft] = new("Turns left: {0}", "Tours restants\u00A0: {0}", "Turni rimasti: {0}", "Verbleibende Züge: {0}", "Turnos restantes: {0}"),
        [GameTextKeys.YouWin] = new("You win!", "Tu as gagné\u00A0!", "Hai vinto!", "Du hast gewonnen!", "¡Has ganado!"),
        [GameTextKeys.PlayerWins] = new("{0} wins!", "{0} a gagné\u00A0!", "{0} ha vinto!", "{0} hat gewonnen!", "¡{0} ha ganado!"),
        [GameTextKeys.Draw] = new("It's a draw!", "Égalité\u00A0!", "Pareggio!", "Unentschieden!", "¡Empate!"),
        [GameTextKeys.TurnLimitReached] = new("Turn limit reached", "Limite de tours atteinte", "Limite di turni raggiunto", "Zuglimit erreicht", "Límite de turnos alcanzado"),
        [GameTextKeys.BombExploded] = new("Boom! The bomb went off.", "Boum\u00A0! La bombe a explosé.", "Bum! La bomba è esplosa.", "Bumm! Die Bombe ist explodiert.", "¡Bum! La bomba explotó."),
        [GameTextKeys.GameLost] = new("Game over", "Partie perdue", "Partita persa", "Spiel verloren", "Fin del juego"),
        [GameTextKeys.PlayAgain] = new("Play again", "Rejouer", "Gioca ancora", "Nochmal spielen", "Jugar otra vez"),
        [GameTextKeys.MainMenu] = new("Main menu", "Menu principal", "Menu principale", "Hauptmenü", "Menú principal"),
        [GameTextKeys.Continue] = new("Continue", "Continuer", "Continua", "Weiter", "Continuar"),
        [GameTextKeys.NewGame] = new("New game", "Nouvelle partie", "Nuova partita", "Neues Spiel", "Nueva partida"),
        [GameTextKeys.Players] = new("Players", "Joueurs", "Giocatori", "Spieler", "Jugadores"),
        [GameTextKeys.Back] = new("Back", "Retour", "Indietro", "Zurück", "Atrás"),
        [GameTextKeys.Quit] = new("Quit", "Quitter", "Esci", "Beenden", "Salir"),
        [GameTextKeys.Settings] = new("Settings", "Paramètres", "Impostazioni", "Einstellungen", "Ajustes"),
        [GameTextKeys.Language] = new("Language", "Langue", "Lingua", "Sprache", "Idioma"),
        [GameTextKeys.Download] = new("Download", "Télécharger", "Scarica", "Herunterladen", "Descargar"),
        [GameTextKeys.DownloadFailed] = new("The download failed. Please try again.", "Le téléchargement a échoué. Réessaie.", "Il download non è riuscito. Riprova.", "Der Download ist fehlgeschlagen. Bitte versuche es erneut.", "La descarga ha fallado. Inténtalo de nuevo."),
        [GameTextKeys.Offline] = new("No connection to the internet.", "Pas de connexion à Internet.", "Nessuna connessione a Internet.", "Keine Verbindung zum Internet.", "Sin conexión a Internet."),
        [GameTextKeys.MenuTagline] = new("Turn over two cards. Find the pairs!", "Retourne deux cartes. Trouve les paires\u00A0!", "Gira due carte. Trova le coppie!", "Zwei Karten umdrehen. Finde die Paare!", "Da la vuelta a dos cartas. ¡Encuentra las parejas!"),
        [GameTextKeys.RecentlyPlayed] = new("Recently played", "Joués récemment", "Giocati di recente", "Zuletzt gespielt", "Jugadas recientemente"),
        [GameTextKeys.WhatsNew] = new("New card sets", "Nouveaux jeux de cartes", "Nuovi mazzi", "Neue Kartensets", "Nuevas barajas"),
        [GameTextKeys.MyCollection] = new("My collection", "Ma collection", "La mia collezione", "Meine Sammlung", "Mi colección"),
        [GameTextKeys.SavedGame] = new("Saved game", "Partie en cours", "Partita salvata", "Gespeichert", "Partida guardada"),
        [GameTextKeys.StartPlaying] = new("Play", "Jouer", "Gioca", "Spielen", "Jugar"),
        [GameTextKeys.TheCards] = new("The cards", "Les cartes", "Le carte", "Die Karten", "Las cartas"),
        [GameTextKeys.DownloadFirst] = new("Download this card set to play it.", "Télécharge ce jeu de cartes pour y jouer.", "Scarica questo mazzo per giocarci.", "Lade dieses Kartenset herunter, um es zu spielen.", "Descarga esta baraja para jugar con ella."),
        [GameTextKeys.CardCount] = new("Number of cards", "Nombre de cartes", "Numero di carte", "Anzahl der Karten", "Número de cartas"),
        [GameTextKeys.Assistant] = new("Assistant", "Assistant", "Assistente", "Assistent", "Asistente"),
        [GameTextKeys.AssistantHint] = new("Shows where the partner of a card may be.", "Montre où peut se trouver la carte jumelle.", "Mostra dove può trovarsi la carta gemella.", "Zeigt, wo das Gegenstück einer Karte liegen kann.", "Muestra dónde puede estar la pareja de una carta."),
        [GameTextKeys.ContentModifier] = new("Card trick", "Tour de cartes", "Trucco delle carte", "Kartentrick", "Truco de cartas"),
        [GameTextKeys.NoModifier] = new("Plain cards", "Cartes normales", "Carte normali", "Normale Karten", "Cartas normales"),
        [GameTextKeys.NoModifierHint] = new("The cards of a pair look alike.", "Les cartes d'une paire se ressemblent.", "Le carte di una coppia sono uguali.", "Die Karten eines Paares sehen gleich aus.", "Las cartas de una pareja son iguales."),
        [GameTextKeys.ModifierLocked] = new("Win the {0} adventure to unlock.", "Gagne l'aventure {0} pour le débloquer.", "Vinci l'avventura {0} per sbloccarlo.", "Gewinne das Abenteuer {0}, um ihn freizuschalten.", "Gana la aventura {0} para desbloquearlo."),
        [GameTextKeys.OneCardPerPair] = new("Trick on one card of each pair", "Le tour sur une carte par paire", "Il trucco su una carta per coppia", "Trick auf einer Karte je Paar", "Truco en una carta de cada pareja"),
        [GameTextKeys.OneCardPerPairHint] = new("Off: both cards of a pair play the trick.", "Désactivé : les deux cartes de la paire ont le tour.", "Spento: entrambe le carte della coppia hanno il trucco.", "Aus: Beide Karten eines Paares haben den Trick.", "Desactivado: las dos cartas de la pareja tienen el truco."),
        [GameTextKeys.StartGame] = new("Start", "Commencer", "Inizia", "Los geht's", "Empezar"),
        [GameTextKeys.ChooseAvatar] = new("Choose an avatar", "Choisis un avatar", "Scegli un avatar", "Wähle einen Avatar", "Elige un avatar"),
        [GameTextKeys.RemovePlayer] = new("Remove player", "Retirer le joueur", "Rimuovi giocatore", "Spieler entfernen", "Quitar jugador"),
        [GameTextKeys.SaveFailedTitle] = new("Progress cannot be saved", "Impossible d'enregistrer la progression", "Impossibile salvare i progressi", "Fortschritt kann nicht gespeichert werden", "No se puede guardar el progreso"),
        [GameTextKeys.SaveFailed] = new(
            "The game's folder is full or cannot be written to. You can keep playing, but your progress may not be kept.",
            "Le dossier du jeu est plein ou protégé en écriture. Tu peux continuer à jouer, mais ta progression risque de ne pas être conservée.",
            "La cartella del gioco è piena o non è scrivibile. Puoi continuare a giocare, ma i tuoi progressi potrebbero non essere conservati.",
            "Der Ordner des Spiels ist voll oder schreibgeschützt. Du kannst weiterspielen, aber dein Fortschritt wird womöglich nicht gespeichert.",
            "La carpeta del juego está llena o no admite escritura. Puedes seguir jugando, pero es posible que tu progreso no se guarde."),
        [GameTextKeys.CardSetUnavailable] = new("Card set not available", "Jeu de cartes indisponible", "Mazzo non disponibile", "Kartenset nicht verfügbar", "Baraja no disponible"),
        [GameTextKeys.CardSetUnavailableHint] = new(
            "It could not be loaded. Please choose another one.",
            "Il n'a pas pu être chargé. Choisis-en un autre.",
            "Non è stato possibile caricarlo. Scegline un altro.",
            "Es konnte nicht geladen werden. Bitte wähle ein anderes.",
            "No se ha podido cargar. Elige otra."),
        [GameTextKeys.Joker] = new("Joker", "Joker", "Jolly", "Joker", "Comodín"),

        // The game preparation's switch without a trick, and its question before a saved game is replaced.
        [GameTextKeys.OneCardPerPairWithoutTrick] = new("No effect with plain cards.", "Sans effet avec des cartes normales.", "Nessun effetto con le carte normali.", "Ohne Wirkung bei normalen Karten.", "Sin efecto con cartas normales."),
        [GameTextKeys.ReplaceSavedGameTitle] = new("Start a new game?", "Nouvelle partie\u00A0?", "Iniziare una nuova partita?", "Neues Spiel beginnen?", "¿Empezar una partida nueva?"),
        [GameTextKeys.ReplaceSavedGameWarning] = new("Your saved game of {0} will be lost.", "Ta partie en cours de {0} sera perdue.", "La partita salvata di {0} andrà persa.", "Dein gespeichertes Spiel mit {0} geht verloren.", "Se perderá tu partida guardada de {0}."),
        [GameTextKeys.ContinueSavedGame] = new("Continue saved game", "Continuer la partie", "Continua la partita", "Weiterspielen", "Seguir la partida"),
        [GameTextKeys.StartNewGame] = new("Start new game", "Nouvelle partie", "Nuova partita", "Neu beginnen", "Empezar de nuevo"),
        [GameTextKeys.SaveAndQuit] = new("Save and quit", "Sauver et quitter", "Salva ed esci", "Speichern und beenden", "Guardar y salir"),

        // The statistics screen; a pile comparison names what the first player's collected cards would outgrow, stacked.
        [GameTextKeys.Statistics] = new("Statistics", "Statistiques", "Statistiche", "Statistik", "Estadísticas"),
        [GameTextKeys.PlayedMatches] = new("Games played", "Parties jouées", "Partite giocate", "Gespielte Spiele", "Partidas jugadas"),
        [GameTextKeys.CollectedCards] = new("Cards collected", "Cartes gagnées", "Carte raccolte", "Gesammelte Karten", "Cartas conseguidas"),
        [GameTextKeys.FavoriteAvatar] = new("Favourite avatar", "Avatar préféré", "Avatar preferito", "Lieblingsavatar", "Avatar favorito"),
        [GameTextKeys.Highscores] = new("High scores", "Meilleurs scores", "Record", "Bestleistungen", "Récords"),
        [GameTextKeys.NoHighscores] = new(
            "No high score yet. Win a game on your own to set one.",
            "Pas encore de meilleur score. Gagne une partie en solo pour en établir un.",
            "Ancora nessun record. Vinci una partita da solo per stabilirne uno.",
            "Noch keine Bestleistung. Gewinne ein Spiel allein, um eine aufzustellen.",
            "Aún no hay récords. Gana una partida tú solo para conseguir uno."),
        [GameTextKeys.HighscoreCardCount] = new("{0} cards", "{0} cartes", "{0} carte", "{0} Karten", "{0} cartas"),
        [GameTextKeys.AdventureScores] = new("Adventures", "Aventures", "Avventure", "Abenteuer", "Aventuras"),
        [GameTextKeys.NoAdventureScores] = new(
            "No adventure completed yet.",
            "Aucune aventure terminée pour l'instant.",
            "Ancora nessuna avventura completata.",
            "Noch kein Abenteuer abgeschlossen.",
            "Aún no has completado ninguna aventura."),
        [GameTextKeys.AdventureScore] = new("{0} points", "{0} points", "{0} punti", "{0} Punkte", "{0} puntos"),
        [GameTextKeys.PileFallback] = new("Your pile of cards has just begun.", "Ta pile de cartes vient de commencer.", "La tua pila di carte è appena iniziata.", "Dein Kartenstapel hat gerade erst begonnen.", "Tu montón de cartas acaba de empezar."),
        [GameTextKeys.PileHigherThanCards] = new("Stacked up, your cards are thicker than a coin.", "Empilées, tes cartes sont plus épaisses qu'une pièce.", "Impilate, le tue carte sono più spesse di una moneta.", "Gestapelt sind deine Karten dicker als eine Münze.", "Apiladas, tus cartas son más gruesas que una moneda."),
        [GameTextKeys.PileHigherThanDie] = new("Stacked up, your cards are taller than a die.", "Empilées, tes cartes sont plus hautes qu'un dé.", "Impilate, le tue carte sono più alte di un dado.", "Gestapelt sind deine Karten höher als ein Würfel.", "Apiladas, tus cartas son más altas que un dado."),
        [GameTextKeys.PileHigherThanMug] = new("Stacked up, your cards are taller than a mug.", "Empilées, tes cartes sont plus hautes qu'une tasse.", "Impilate, le tue carte sono più alte di una tazza.", "Gestapelt sind deine Karten höher als eine Tasse.", "Apiladas, tus cartas son más altas que una taza."),
        [GameTextKeys.PileHigherThanTable] = new("Stacked up, your cards are taller than a table.", "Empilées, tes cartes sont plus hautes qu'une table.", "Impilate, le tue carte sono più alte di un tavolo.", "Gestapelt sind deine Karten höher als ein Tisch.", "Apiladas, tus cartas son más altas que una mesa."),
        [GameTextKeys.PileHigherThanDoor] = new("Stacked up, your cards are taller than a door.", "Empilées, tes cartes sont plus hautes qu'une porte.", "Impilate, le tue carte sono più alte di una porta.", "Gestapelt sind deine Karten höher als eine Tür.", "Apiladas, tus cartas son más altas que una puerta."),

        [GameTextKeys.WinCards] = new("Cards", "Cartes", "Carte", "Karten", "Cartas"),
        [GameTextKeys.WinTurns] = new("Turns", "Tours", "Turni", "Züge", "Turnos"),
        [GameTextKeys.WinAssistant] = new("Assistant", "Assistant", "Assistente", "Assistent", "Asistente"),
        [GameTextKeys.WinAssistOn] = new("With help", "Avec aide", "Con aiuto", "Mit Hilfe", "Con ayuda"),
        [GameTextKeys.WinAssistOff] = new("No help", "Sans aide", "Senza aiuto", "Ohne Hilfe", "Sin ayuda"),
        [GameTextKeys.WinAdventureBonus] = new("Level bonus", "Bonus du niveau", "Bonus del livello", "Levelbonus", "Bonificación del nivel"),
        [GameTextKeys.WinScore] = new("Score", "Score", "Punteggio", "Punkte", "Puntuación"),
        [GameTextKeys.NewHighscore] = new("New high score!", "Nouveau record\u00A0!", "Nuovo record!", "Neuer Rekord!", "¡Nuevo récord!"),
        [GameTextKeys.NextLevel] = new("Next level", "Niveau suivant", "Livello successivo", "Nächstes Level", "Siguiente nivel"),
        [GameTextKeys.LevelSelect] = new("Levels", "Niveaux", "Livelli", "Level", "Niveles"),
        [GameTextKeys.StageSelect] = new("Stages", "Étapes", "Tappe", "Etappen", "Etapas"),
        [GameTextKeys.AdventureFinale] = new("Adventure complete", "Aventure terminée", "Avventura completata", "Abenteuer geschafft", "Aventura completada"),
        [GameTextKeys.LevelName] = new("Level {0}", "Niveau {0}", "Livello {0}", "Level {0}", "Nivel {0}"),
        // The single player's counters on the HUD, after the number: "1 turn", "3 turns", "0 pairs".
        [GameTextKeys.TurnSingular] = new("turn", "tour", "turno", "Zug", "turno"),
        [GameTextKeys.TurnPlural] = new("turns", "tours", "turni", "Züge", "turnos"),
        [GameTextKeys.PairSingular] = new("pair", "paire", "coppia", "Paar", "pareja"),
        [GameTextKeys.PairPlural] = new("pairs", "paires", "coppie", "Paare", "parejas"),

        // The win screen of a game of several players: the header, then the winners by their player numbers.
        [GameTextKeys.OneWinnerHeader] = new("Congratulations!", "Félicitations\u00A0!", "Congratulazioni!", "Herzlichen Glückwunsch!", "¡Enhorabuena!"),
        [GameTextKeys.SeveralWinnersHeader] = new("A shared victory!", "Une victoire partagée\u00A0!", "Una vittoria condivisa!", "Ein geteilter Sieg!", "¡Una victoria compartida!"),
        [GameTextKeys.OneWinner] = new("Player {0} wins!", "Le joueur {0} gagne\u00A0!", "Vince il giocatore {0}!", "Spieler {0} gewinnt!", "¡Gana el jugador {0}!"),
        [GameTextKeys.TwoWinners] = new("Players {0} and {1} win!", "Les joueurs {0} et {1} gagnent\u00A0!", "Vincono i giocatori {0} e {1}!", "Spieler {0} und {1} gewinnen!", "¡Ganan los jugadores {0} y {1}!"),
        [GameTextKeys.ThreeWinners] = new("Players {0}, {1} and {2} win!", "Les joueurs {0}, {1} et {2} gagnent\u00A0!", "Vincono i giocatori {0}, {1} e {2}!", "Spieler {0}, {1} und {2} gewinnen!", "¡Ganan los jugadores {0}, {1} y {2}!"),
        [GameTextKeys.FourWinners] = new("Players {0}, {1}, {2} and {3} win!", "Les joueurs {0}, {1}, {2} et {3} gagnent\u00A0!", "Vincono i giocatori {0}, {1}, {2} e {3}!", "Spieler {0}, {1}, {2} und {3} gewinnen!", "¡Ganan los jugadores {0}, {1}, {2} y {3}!"),
        [GameTextKeys.FiveWinners] = new("Players {0}, {1}, {2}, {3} and {4} win!", "Les joueurs {0}, {1}, {2}, {3} et {4} gagnent\u00A0!", "Vincono i giocatori {0}, {1}, {2}, {3} e {4}!", "Spieler {0}, {1}, {2}, {3} und {4} gewinnen!", "¡Ganan los jugadores {0}, {1}, {2}, {3} y {4}!"),
        [GameTextKeys.SixWinners] = new("Players {0}, {1}, {2}, {3}, {4} and {5} win!", "Les joueurs {0}, {1}, {2}, {3}, {4} et {5} gagnent\u00A0!", "Vincono i giocatori {0}, {1}, {2}, {3}, {4} e {5}!", "Spieler {0}, {1}, {2}, {3}, {4} und {5} gewinnen!", "¡Ganan los jugadores {0}, {1}, {2}, {3}, {4} y {5}!"),

        [GameTextKeys.LanguageName("en")] = Everywhere("English"),
        [GameTextKeys.LanguageName("fr")] = Everywhere("Français"),
        [GameTextKeys.LanguageName("it")] = Everywhere("Italiano"),
        [GameTextKeys.LanguageName("de")] = Everywhere("Deutsch"),
        [GameTextKeys.LanguageName("es")] = Everywhere("Español"),
    };

    /// <summary>
    /// Each call builds a new StringTable with new rows over the shared texts, so a caller that
    /// needs the file name, the bytes and the document to belong together should call once and keep
    /// the result, as MasterTableGroupBuilder does. The table's name also decides its file name,
    /// which is the name plus ".tarn.txt". CombinedKey.Parse sends a key without "StringTable" in
    /// it to its own constant GameTable, so the name given here has to equal that constant for such
    /// keys to lead to these rows. For the same reason a key in this table must not contain
    /// "StringTable", or Parse would split it there.
    /// </summary>
    public static StringTable Table() =>
        new(Oakhollow.TarnLocalization.Localization.MasterTableName, [.. All.Select(text => new StringTableRow(text.Key, text.Value))]);

    /// <summary>A language's own name is written the same whichever language the menu is in.</summary>
    private static LocalizedText Everywhere(string name) => new(name, name, name, name, name);
}
