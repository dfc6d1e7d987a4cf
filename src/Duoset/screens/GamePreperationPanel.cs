using System.Diagnostics.CodeAnalysis;
using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.Gameplay;
using Engine.Core;
using Engine.UI.Widgets;
using Oakhollow.Panelwise;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Prepares a free game of the current card set: the card count, the assistant, the content modifier with its
/// variant, and the players. Starting describes the game, seats the players and leaves for the table.
/// </summary>
public sealed class GamePreperationPanel : Panel
{
    private const string LogPrefix = "[Game Preperation Panel] ";

    /// <summary>The preference key prefix of the per-card-set assistant option.</summary>
    public const string AssistSaveKeyPrefix = "digitalAssist_";

    /// <summary>The preference key prefix of the per-card-set variant option: on changes one card per tuple, off both.</summary>
    public const string ModifierVariantSaveKeyPrefix = "modifierCombiVariant_";

    /// <summary>The preference key prefix of the per-card-set content modifier choice.</summary>
    public const string ModifierSelectionSaveKeyPrefix = "contentModifier_";

    /// <summary>Scene data.</summary>
    public CardCountSelection? CardCountSelection { get; set; }

    /// <summary>Scene data.</summary>
    public SlidingToggleBoolOptionCardSet? DigitalAssistOption { get; set; }

    /// <summary>Scene data: on, the modifier changes one card of every tuple, so the cards of a pair look different.</summary>
    public SlidingToggleBoolOptionCardSet? ModifierCombiVariantOption { get; set; }

    /// <summary>Scene data.</summary>
    public ModifierSelection? ModifierSelection { get; set; }

    /// <summary>Scene data: the heading, list and variant of the content modifier, hidden while none is offered.</summary>
    public IReadOnlyList<GameObject> ModifierSection { get; set; } = [];

    /// <summary>Scene data.</summary>
    public PlayerSeatsDisplay? PlayerSeats { get; set; }

    /// <summary>Scene data.</summary>
    public Button? StartButton { get; set; }

    /// <summary>Scene data.</summary>
    public GameStarter? GameStarter { get; set; }

    /// <summary>Scene data.</summary>
    public CardSetColorSetProvider? ColorSetProvider { get; set; }

    /// <summary>Scene data: asked before a new game replaces the set's saved game; unset, the new game replaces it unasked.</summary>
    public Identifier? ReplaceSavedGameQuestion { get; set; }

    /// <summary>
    /// Describes the prepared game and starts it; over a saved free game of the set it asks first and starts only
    /// once the player agrees (<see cref="ReplaceSavedGame"/>). False, logged, when the set offers no card count.
    /// </summary>
    public bool StartPreparedGame()
    {
        if (!CanStart(out var data))
        {
            return false;
        }
        if (ReplaceSavedGameQuestion is not null && DisplayBlueprintSaveData.HasSavedFreeGame(data.CardSetID))
        {
            ReplaceSavedGameQuestion.RequestShow();
            return true;
        }
        Start(data);
        return true;
    }

    /// <summary>Starts the prepared game in place of the set's saved one, which the new game's first save replaces.</summary>
    public bool ReplaceSavedGame()
    {
        if (!CanStart(out var data))
        {
            return false;
        }
        Start(data);
        return true;
    }

    private bool CanStart([NotNullWhen(true)] out CardSetUIData? data)
    {
        data = SharedUIData.CurrentCardSetUIData;
        if (data is null || CardCountSelection is not { HasCardCounts: true })
        {
            CustomDebug.LogError($"{LogPrefix}The game of '{data?.CardSetID}' cannot start: its card set offers no card count.", this);
            return false;
        }
        return true;
    }

    private void Start(CardSetUIData data)
    {
        var selection = CardCountSelection!;
        var level = ModifierSelection?.SelectedModifier is { } modifier
            ? TemplateLevel.ForFreeGame(modifier, (ModifierCombiVariantOption?.GetValue() ?? true) ? 1 : 2)
            : null;
        var info = SessionInfo.Create(data.CardSetID, selection.GetSelectedCardCount(), loadFromDisk: false, DigitalAssistOption?.GetValue() ?? false, level);
        if (PlayerSeats?.Players is { } players)
        {
            PlayerManager.SeatPlayersForNextGame(players.AvatarIDs());
        }
        GameStarter?.LoadGameStage(info, MenuPanels.BackToGamePreparation);
    }

    protected override void OpenPanelInternal(bool informListeners)
    {
        base.OpenPanelInternal(informListeners);
        if (SharedUIData.CurrentCardSetUIData is not { } data)
        {
            return;
        }
        CardCountSelection?.Display(data.CardCounts, data.CardSetID);
        DigitalAssistOption?.Initialize(data.CardSetID);
        ModifierCombiVariantOption?.Initialize(data.CardSetID);
        ModifierSelection?.Display(data.CardSetID);
        foreach (var part in ModifierSection)
        {
            part.SetActive(ModifierSelection is { OffersModifiers: true });
        }
        PlayerSeats?.Refresh();
        if (StartButton is not null)
        {
            StartButton.Interactable = CardCountSelection is { HasCardCounts: true };
        }
        ColorSetProvider?.ProvideColorSet();
        StartRoutine(ReportLayout());
    }

    /// <summary>Once the pop-up has slid into place.</summary>
    private System.Collections.IEnumerator ReportLayout()
    {
        while (IsInTransition)
        {
            yield return null;
        }
        yield return null;
        var line = new System.Text.StringBuilder(LogPrefix + "Controls:");
        foreach (var selector in CardCountSelection?.Selectors ?? [])
        {
            LayoutReport.Append(line, selector.GameObject.Name, selector.GameObject, Host.Platform.Device.ScreenHeight);
        }
        foreach (var selector in ModifierSelection?.Selectors ?? [])
        {
            LayoutReport.Append(line, selector.GameObject.Name, selector.GameObject, Host.Platform.Device.ScreenHeight);
            if (selector.LockIcon is { ActiveInHierarchy: true } padlock)
            {
                LayoutReport.Append(line, selector.GameObject.Name + "/Lock", padlock, Host.Platform.Device.ScreenHeight);
            }
        }
        if (ModifierCombiVariantOption is { GameObject.ActiveInHierarchy: true } variant)
        {
            LayoutReport.Append(line, "Variant_Switch", variant.GameObject, Host.Platform.Device.ScreenHeight);
        }
        if (StartButton is not null)
        {
            LayoutReport.Append(line, "Start", StartButton.GameObject, Host.Platform.Device.ScreenHeight);
        }
        CustomDebug.Log(line.ToString(), this);
    }
}
