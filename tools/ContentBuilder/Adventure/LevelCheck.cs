/*
 * Checks one level and gathers what it finds in a shared list that Problems, Layouts and Named all
 * add to. Layouts runs first because its card count is what the dealt rules are compared with. The
 * list is never cleared, so an instance is meant for a single call of Problems.
 */
using ContentBuilder.Layouts;
using ContentBuilder.Modifiers;
using ContentBuilder.Packaging;

namespace ContentBuilder.Adventure;

/// <summary>What can be wrong with one level: its layouts, the kinds of its modifiers, and whether its rules deal onto its board.</summary>
internal sealed class LevelCheck(TemplateLevelDocument level, IContentLookup content, int fewestFaces)
{
    private readonly List<string> problems = [];

    public IReadOnlyList<string> Problems()
    {
        // Without a card count there is nothing to compare a deal with, so the modifiers and
        // limits are not checked.
        if (Layouts() is not { } cardCount)
        {
            return problems;
        }
        var bombs = Named<BombModifierDocument>(level.BombModifier, "bomb modifier");
        var jokers = Named<JokerModifierDocument>(level.JokerModifier, "joker modifier");
        // The result is not needed; the call is made for the problem it records when the key does
        // not fit.
        Named<LayoutModifierDocument>(level.LayoutModifier, "layout modifier");
        Named<ModifierDocument>(level.TutorialInfo, "tutorial modifier");
        // A bomb or joker key that was not found counts as absent here, so one wrong key can also
        // show up as a card count mismatch.
        var deal = RuleDeal.For(cardCount, bombs?.BombCardCount ?? 0, jokers is not null);
        if (deal.Cards != cardCount)
        {
            problems.Add($"its layouts hold {cardCount} cards, but its rules deal {deal.Cards}");
        }
        if (deal.CardSetTuples > fewestFaces)
        {
            problems.Add($"it needs {deal.CardSetTuples} different faces, but the smallest card set has {fewestFaces}");
        }
        // The two constants stand for no limit and are skipped. Otherwise each tuple needs at
        // least one turn: with 8 tuples, a limit of 7 is reported and 8 passes.
        if (level.TurnLimit is not (TemplateLevelDocument.NoTurnLimit or TemplateLevelDocument.ValidatedNoTurnLimit) && level.TurnLimit < deal.CardSetTuples)
        {
            problems.Add($"a limit of {level.TurnLimit} turns is fewer than the {deal.CardSetTuples} tuples to find");
        }
        if (level.ContentModifierCardCount < 0 || level.ContentModifierCardCount > deal.CardsPerMatch)
        {
            problems.Add($"{level.ContentModifierCardCount} cards per tuple cannot get the content modifier");
        }
        return problems;
    }

    /// <summary>The card count of slot 0, which every other layout of the level must share; null when there is none.</summary>
    private int? Layouts()
    {
        if (level.Layouts.Count > TemplateLevelDocument.LayoutSlots)
        {
            problems.Add($"it has {level.Layouts.Count} layout slots, more than {TemplateLevelDocument.LayoutSlots}");
        }
        // All is also true for an empty list, so reading slot 0 below cannot go out of range.
        if (level.Layouts.All(slot => slot is null))
        {
            problems.Add("every layout slot is empty");
            return null;
        }
        if (level.Layouts[0] is null)
        {
            problems.Add("layout slot 0, which decides the card count, is empty");
            return null;
        }
        // Slot 0 is known to be filled, so it stays first after the nulls are dropped. ToList runs
        // each lookup once, so a bad key is reported once per slot.
        var layouts = level.Layouts.OfType<string>().Select(key => (Key: key, Layout: Named<CardLayoutDocument>(key, "layout"))).ToList();
        if (layouts[0].Layout is not { } first)
        {
            return null;
        }
        // Layouts that were not found are left out, as Named has already reported them.
        foreach (var (key, layout) in layouts.Skip(1).Where(named => named.Layout is not null && named.Layout.SetCardCount != first.SetCardCount))
        {
            problems.Add($"{key} holds {layout!.SetCardCount} cards, but slot 0 holds {first.SetCardCount}");
        }
        return first.SetCardCount;
    }

    /// <summary>The record a key names when it is of the kind the slot needs; a problem when it is another.</summary>
    private T? Named<T>(string? key, string slot)
        where T : class, IContentDocument
    {
        // An empty slot is allowed and is no problem.
        if (key is null)
        {
            return null;
        }
        var found = content.Find<T>(key);
        if (found is null)
        {
            problems.Add($"its {slot} {key} is not one");
        }
        return found;
    }
}
