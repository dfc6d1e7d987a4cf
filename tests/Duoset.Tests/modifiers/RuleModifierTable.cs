using System.Numerics;
using Brookmere.Duoset;
using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.UI;
using Duoset.Tests.Content;
using Duoset.Tests.Scenes;

namespace Duoset.Tests.Modifiers;

/// <summary>
/// The real gameplay table played with bombs, jokers or both, given as a level would give them; their faces show
/// the set's back picture, which the table's content holds. Turns are played by clicking cards.
/// </summary>
internal sealed class RuleModifierTable : IDisposable
{
    public const string BombNameKey = "Adventure/Bomb.Card";

    public RuleModifierTable() => Table = new GameplayTable();

    public GameplayTable Table { get; }

    public RuleModifierSystem System => Table.Test.Host.FindObjectOfType<RuleModifierSystem>()!;

    public LossPopup Popup => Table.Test.Host.FindObjectOfType<LossPopup>()!;

    public IReadOnlyList<CardBehaviour> Cards => Table.Spawner.Cards;

    public static BomberCardRuleModifier Bombs(int count = 1, int timer = BombCard.DefaultMaxTimerPoints) =>
        new(new ModifierDescription("bombs"), new ModifierCardFace(ModifierCardKind.Bomb, $"{GameplayTable.Tiles}_back", BombNameKey))
        {
            BombCardCount = count,
            MaxTimerPoints = timer,
            LosePopupID = LossPopup.BombExplodedID,
        };

    public static JokerCardRuleModifier Jokers() =>
        new(new ModifierDescription("jokers"), new ModifierCardFace(ModifierCardKind.Joker, $"{GameplayTable.Tiles}_back", CardData.JokerKey));

    public void Start(
        int cardCount,
        BomberCardRuleModifier? bombs = null,
        JokerCardRuleModifier? jokers = null,
        int turnLimit = TemplateLevel.NoTurnLimit,
        Brookmere.Duoset.LayoutModifier.LayoutModifierBase? layout = null) =>
        Table.Start(cardCount, level: new TemplateLevel([]) { BombModifier = bombs, JokerModifier = jokers, TurnLimit = turnLimit, LayoutModifier = layout });

    public List<BombCard> BombCards()
    {
        var bombs = new List<BombCard>();
        Table.Test.Host.FindObjectsOfType(bombs);
        return bombs;
    }

    public CardBehaviour Bomb() => BombCards()[0].GetComponent<CardBehaviour>()!;

    /// <summary>Cards of one tuple that are neither bombs nor jokers.</summary>
    public List<CardBehaviour> OfTuple(int tupleID) =>
        [.. Cards.Where(card => card.TupleID == tupleID && !card.CardData!.IsJoker && card.GetComponent<BombCard>() is null)];

    public List<CardBehaviour> JokersOnBoard() => [.. Cards.Where(card => card.CardData!.IsJoker)];

    /// <summary>A tuple of the set (not the bombs') whose cards all lie on the board.</summary>
    public int SetTuple(int skip = 0) =>
        Cards.Where(card => !card.CardData!.IsJoker && card.GetComponent<BombCard>() is null).Select(card => card.TupleID).Distinct().OrderBy(id => id).ElementAt(skip);

    /// <summary>Turns <paramref name="card"/> over with a click and waits until it lies face up.</summary>
    public void Reveal(CardBehaviour card)
    {
        Table.Click(card);
        RealTime.RunUntil(Table.Test, () => card.Side == CardSide.Motif && !card.IsAnimating, $"'{card.GameObject.Name}' to lie face up");
    }

    /// <summary>After a failed attempt: a tap ends the wait, and the cards turn back.</summary>
    public void EndFailedTurn(params CardBehaviour[] revealed)
    {
        Table.Pointer.ClickAt(new Vector2(Table.Test.Host.Platform.Device.ScreenWidth * 0.5f, Table.Test.Host.Platform.Device.ScreenHeight * 0.5f));
        RealTime.RunUntil(
            Table.Test,
            () => revealed.All(card => card.Side == CardSide.Back && !card.IsAnimating) && Table.Turns.CurrentPlayer is { RevealedCardsCount: 0, TurnStateName: "RevealCardsState" },
            "the attempt to end");
    }

    public void Dispose() => Table.Dispose();
}
