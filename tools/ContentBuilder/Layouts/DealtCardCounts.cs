using ContentBuilder.Adventure;
using ContentBuilder.Modifiers;

namespace ContentBuilder.Layouts;

/// <summary>
/// Every card count a free game can put on the board: each count a set offers, as it is, with the bombs, with
/// the jokers and with both, as the rule modifiers deal it.
/// </summary>
public static class DealtCardCounts
{
    public static IReadOnlyList<int> For(IEnumerable<int> offeredCounts)
    {
        var bombs = ModifierLibrary.All.Select(modifier => modifier.Document).OfType<BombModifierDocument>().Single().BombCardCount;
        return
        [
            .. offeredCounts
                .SelectMany(count => new (int Bombs, bool Jokers)[] { (0, false), (bombs, false), (0, true), (bombs, true) }.Select(rules => RuleDeal.For(count, rules.Bombs, rules.Jokers).Cards))
                .Distinct()
                .Order(),
        ];
    }
}
