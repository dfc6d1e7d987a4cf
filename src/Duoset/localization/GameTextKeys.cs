/*
 * Gives the game's text lookups compile-time names for string table keys, so a mistyped name fails
 * to build instead of missing a row at run time. The constants hold keys, not display text: the
 * part before the underscore groups them by screen or topic, and the C# name often differs from
 * the key. LanguageName builds the keys that depend on a language code, and All gathers the
 * constants together with one such key per supported language. All is written by hand, so a new
 * constant needs a second entry there. The class holds no changing state, and All is built once,
 * when the type is initialized.
 */
namespace Oakhollow.TarnLocalization;

/// <summary>
/// Every key of the game's own string table the game looks up. Code takes its keys from here, so a test can
/// check that the shipped table holds each of them in every language.
/// </summary>
public static class GameTextKeys
{
    /// <summary>
    /// The value is what has to match the table, character for character; the C# name can be
    /// renamed freely. Being const, it is copied into any assembly that uses it, so a changed key
    /// reaches those only when they are rebuilt.
    /// </summary>
    public const string Loading = "Loading";
    public const string PlayerName = "Player_Name";
    /// <summary>
    /// Separate from PairSingular and PairPlural below, which label a number; changing the text of
    /// one leaves the others as they are.
    /// </summary>
    public const string Pairs = "Hud_Pairs";
    public const string TurnsLeft = "Hud_TurnsLeft";
    public const string YouWin = "Result_YouWin";
    public const string PlayerWins = "Result_PlayerWins";
    public const string Draw = "Result_Draw";
    public const string TurnLimitReached = "Result_TurnLimitReached";
    public const string BombExploded = "Result_BombExploded";
    public const string GameLost = "Result_GameLost";
    public const string PlayAgain = "Result_PlayAgain";
    /// <summary>
    /// Name and key part ways here: MainMenu looks up "Menu_Title", so searching the table for
    /// "MainMenu" finds nothing. Settings and Statistics follow the same "_Title" pattern.
    /// </summary>
    public const string MainMenu = "Menu_Title";
    public const string Continue = "Menu_Continue";
    public const string NewGame = "Menu_NewGame";
    public const string Players = "Menu_Players";
    public const string Back = "Menu_Back";
    public const string Quit = "Menu_Quit";
    public const string Settings = "Settings_Title";
    public const string Language = "Settings_Language";
    public const string Download = "Download_Start";
    public const string DownloadFailed = "Download_Failed";
    public const string Offline = "Download_Offline";
    public const string MenuTagline = "Menu_Tagline";
    public const string RecentlyPlayed = "Menu_RecentlyPlayed";
    public const string WhatsNew = "Menu_WhatsNew";
    public const string MyCollection = "Menu_MyCollection";
    public const string SavedGame = "Menu_SavedGame";
    /// <summary>
    /// Close in name to NewGame, StartGame and StartNewGame, but each of the four has its own key
    /// under its own prefix, so they can be worded differently and are not interchangeable.
    /// </summary>
    public const string StartPlaying = "Detail_StartPlaying";
    public const string TheCards = "Detail_TheCards";
    public const string DownloadFirst = "Detail_DownloadFirst";
    public const string CardCount = "Preparation_CardCount";
    public const string Assistant = "Preparation_Assistant";
    public const string AssistantHint = "Preparation_AssistantHint";
    public const string StartGame = "Preparation_Start";
    public const string ContentModifier = "Preparation_ContentModifier";
    public const string NoModifier = "Preparation_NoModifier";
    public const string NoModifierHint = "Preparation_NoModifierHint";
    public const string ModifierLocked = "Preparation_ModifierLocked";
    public const string OneCardPerPair = "Preparation_OneCardPerPair";
    public const string OneCardPerPairHint = "Preparation_OneCardPerPairHint";
    public const string ChooseAvatar = "Avatar_Choose";
    public const string RemovePlayer = "Avatar_Remove";
    public const string SaveFailedTitle = "Save_FailedTitle";
    public const string SaveFailed = "Save_Failed";
    /// <summary>
    /// Goes with the "Hint" key on the next line; the two are separate rows, so a language needs
    /// both.
    /// </summary>
    public const string CardSetUnavailable = "Game_CardSetUnavailable";
    public const string CardSetUnavailableHint = "Game_CardSetUnavailableHint";
    public const string OneCardPerPairWithoutTrick = "Preparation_OneCardPerPairWithoutTrick";
    public const string ReplaceSavedGameTitle = "Preparation_ReplaceSavedGameTitle";
    public const string ReplaceSavedGameWarning = "Preparation_ReplaceSavedGameWarning";
    public const string ContinueSavedGame = "Preparation_ContinueSavedGame";
    public const string StartNewGame = "Preparation_StartNewGame";
    public const string Statistics = "Statistics_Title";
    public const string PlayedMatches = "Statistics_PlayedMatches";
    public const string CollectedCards = "Statistics_CollectedCards";
    public const string FavoriteAvatar = "Statistics_FavoriteAvatar";
    public const string Highscores = "Statistics_Highscores";
    public const string NoHighscores = "Statistics_NoHighscores";
    /// <summary>
    /// Not the same row as CardCount, whose key starts with "Preparation_"; the prefix keeps the
    /// two apart.
    /// </summary>
    public const string HighscoreCardCount = "Statistics_HighscoreCardCount";
    public const string AdventureScores = "Statistics_AdventureScores";
    public const string NoAdventureScores = "Statistics_NoAdventureScores";
    public const string AdventureScore = "Statistics_AdventureScore";
    /// <summary>
    /// Takes its value from CardPileComparisonTable, as the next constant does, so the key is
    /// spelled in one place and a change there carries over here at compile time.
    /// </summary>
    public const string PileFallback = Brookmere.Duoset.Statistics.CardPileComparisonTable.FallbackKey;
    public const string PileHigherThanCards = Brookmere.Duoset.Statistics.CardPileComparisonTable.HigherThanCardsKey;
    /// <summary>
    /// From here the pile keys are literals of their own, so a changed spelling has to be made in
    /// this class and in the table's rows alike.
    /// </summary>
    public const string PileHigherThanDie = "CardComparisons_HigherThanDie";
    public const string PileHigherThanMug = "CardComparisons_HigherThanMug";
    public const string PileHigherThanTable = "CardComparisons_HigherThanTable";
    public const string PileHigherThanDoor = "CardComparisons_HigherThanDoor";
    public const string SaveAndQuit = "Hud_SaveAndQuit";

    /// <summary>
    /// The constants starting with Win share the "Result_" prefix with the outcome texts further
    /// up, such as YouWin, so a new key must not collide with either group.
    /// </summary>
    public const string WinCards = "Result_Cards";
    public const string WinTurns = "Result_Turns";
    public const string WinAssistant = "Result_Assistant";
    public const string WinAssistOn = "Result_AssistOn";
    public const string WinAssistOff = "Result_AssistOff";
    public const string WinAdventureBonus = "Result_AdventureBonus";
    public const string WinScore = "Result_Score";
    public const string NewHighscore = "Result_NewHighscore";
    public const string NextLevel = "Result_NextLevel";
    public const string LevelSelect = "Result_LevelSelect";
    public const string StageSelect = "Result_StageSelect";
    public const string AdventureFinale = "Result_AdventureFinale";
    public const string LevelName = "Result_LevelName";

    // The single player's counters on the HUD: the label after the number of turns and of pairs.
    public const string TurnSingular = "Hud_TurnSingular";
    /// <summary>
    /// Singular and plural are two whole rows, not a word with an ending added, so the code that
    /// shows the number has to choose between them.
    /// </summary>
    public const string TurnPlural = "Hud_TurnPlural";
    public const string PairSingular = "Hud_PairSingular";
    public const string PairPlural = "Hud_PairPlural";

    // The win screen of a game of several players.
    public const string OneWinnerHeader = "WinScreen_OneWinnerHeader";
    public const string SeveralWinnersHeader = "WinScreen_SeveralWinnersHeader";
    /// <summary>
    /// One key per number of winners, from one to six; a seventh winner would need a new constant,
    /// an entry in All and a row in each language.
    /// </summary>
    public const string OneWinner = "WinScreen_OneWinner";
    public const string TwoWinners = "WinScreen_TwoWinners";
    public const string ThreeWinners = "WinScreen_ThreeWinners";
    public const string FourWinners = "WinScreen_FourWinners";
    public const string FiveWinners = "WinScreen_FiveWinners";
    public const string SixWinners = "WinScreen_SixWinners";

    /// <summary>A joker card's name: its key marks it as a joker and, having no table, is looked up in the game's.</summary>
    public const string Joker = Brookmere.Duoset.CardData.JokerKey;

    /// <summary>A language's own name, as the language menu lists it.</summary>
    public static string LanguageName(string languageCode) => "Language_" + languageCode;

    /// <summary>
    /// A constant left out of this list still compiles and still works in lookups, but a check that
    /// walks the list would not notice its missing translation. The last entry spreads one
    /// LanguageName key per code from a fresh LanguageSupport: a supported "de" adds "Language_de",
    /// so a newly supported language brings its key along without an edit here.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Loading, PlayerName, Pairs, TurnsLeft, YouWin, PlayerWins, Draw, TurnLimitReached, BombExploded, GameLost, PlayAgain,
        MainMenu, Continue, NewGame, Players, Back, Quit, Settings, Language, Download, DownloadFailed, Offline,
        MenuTagline, RecentlyPlayed, WhatsNew, MyCollection, SavedGame, StartPlaying, TheCards,
        DownloadFirst, CardCount, Assistant, AssistantHint, StartGame, ContentModifier, NoModifier, NoModifierHint,
        ModifierLocked, OneCardPerPair, OneCardPerPairHint, ChooseAvatar, RemovePlayer, SaveFailedTitle, SaveFailed, CardSetUnavailable, CardSetUnavailableHint, Joker,
        OneCardPerPairWithoutTrick, ReplaceSavedGameTitle, ReplaceSavedGameWarning, ContinueSavedGame, StartNewGame,
        Statistics, PlayedMatches, CollectedCards, FavoriteAvatar, Highscores, NoHighscores, HighscoreCardCount, AdventureScores, NoAdventureScores, AdventureScore,
        PileFallback, PileHigherThanCards, PileHigherThanDie, PileHigherThanMug, PileHigherThanTable, PileHigherThanDoor,
        SaveAndQuit,
        WinCards, WinTurns, WinAssistant, WinAssistOn, WinAssistOff, WinAdventureBonus, WinScore, NewHighscore,
        NextLevel, LevelSelect, StageSelect, AdventureFinale, LevelName,
        TurnSingular, TurnPlural, PairSingular, PairPlural,
        OneWinnerHeader, SeveralWinnersHeader, OneWinner, TwoWinners, ThreeWinners, FourWinners, FiveWinners, SixWinners,
        .. new LanguageSupport().SupportedLanguages.Select(LanguageName),
    ];
}
