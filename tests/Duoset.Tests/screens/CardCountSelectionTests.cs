/*
 * Checks how the card count selection picks, shows and stores a count for a card set. Each test
 * builds a small UI with Build, calls Display with the offered counts, then reads the selectors
 * and the stored preference. The preference has to be written before Display, since that call
 * decides which count is chosen.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.UI;
using Duoset.Tests.Foundation;
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Engine.UI.Widgets;

namespace Duoset.Tests.Screens;

[Collection(GameStaticsCollection.Name)]
public sealed class CardCountSelectionTests : GameStaticsTest
{
    private const string CardSet = "cardset.tiles.00003.0";
    /// <summary>
    /// The key includes the card set's ID, so each set remembers its own count.
    /// </summary>
    private const string Key = CardCountSelectionUtility.SaveKeyPrefix + CardSet;

    /// <summary>
    /// Columns are the offered counts, the stored count (null for none) and the count expected to
    /// be chosen. For example, [8, 12, 24] with nothing stored has no 16, so the smallest count
    /// above 8 gives 12.
    /// </summary>
    public static TheoryData<int[], int?, int> Choices => new()
    {
        // Nothing stored, a first game: 16 when offered, else the smallest count above 8, else the largest; it is stored.
        { [8, 12, 16, 20, 24, 32, 40, 48], null, 16 },
        { [16, 24, 32], null, 16 },
        { [8, 12, 24], null, 12 },
        { [20, 24, 48], null, 20 },
        { [4, 6, 8], null, 8 },
        { [8], null, 8 },
        // A stored count the set offers stays chosen.
        { [16, 24, 32], 24, 24 },
        // A stored count the set no longer offers gives way to the largest, which is stored.
        { [16, 24, 32], 20, 32 },
        { [8], 48, 8 },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_stored_count_is_chosen_when_offered_a_first_game_count_before_any_choice_and_the_largest_otherwise(int[] offered, int? stored, int chosen)
    {
        using var test = Host();
        // With null the key is left unwritten, which is what makes the case a first game.
        if (stored is { } count)
        {
            test.Host.Platform.Preferences.SetInt(Key, count);
        }
        var selection = Build(test, templates: 1);

        selection.Display(offered, CardSet);

        Assert.Equal(offered, selection.Selectors.Select(selector => selector.CardCount));
        // Comparing with a one-element list also proves that no second selector is on.
        Assert.Equal([chosen], selection.Selectors.Where(selector => selector.IsOn).Select(selector => selector.CardCount));
        Assert.Equal(chosen, test.Host.Platform.Preferences.GetInt(Key));
        Assert.Equal(chosen, selection.GetSelectedCardCount());
        Assert.True(selection.HasCardCounts);
    }

    [Fact]
    public void A_set_offering_no_card_count_shows_no_selector_and_cannot_be_started_with_a_log_line()
    {
        using var test = Host();
        // A count is stored beforehand, so the empty result comes from the empty offer and not
        // from a missing preference.
        test.Host.Platform.Preferences.SetInt(Key, 24);
        var selection = Build(test, templates: 1);

        selection.Display([], CardSet);

        Assert.Empty(selection.Selectors);
        Assert.False(selection.HasCardCounts);
        Assert.Contains(test.LogLines.Lines, line => line.Message.Contains($"[Card Count Selection] The card set '{CardSet}' offers no card counts", StringComparison.Ordinal));
    }

    [Fact]
    public void Counts_beyond_the_templates_use_the_last_template_and_a_new_display_replaces_the_selectors()
    {
        using var test = Host();
        var selection = Build(test, templates: 2);

        selection.Display([16, 24, 32], CardSet);
        test.RunFrames(1);
        // Three counts meet two templates: the first two take templates 0 and 1, and the third,
        // having none of its own, takes 1 again.
        Assert.Equal(["Template 0", "Template 1", "Template 1"], selection.Selectors.Select(selector => selector.GetComponent<TemplateMark>()!.Template));
        Assert.Equal(["CardSelector-16", "CardSelector-24", "CardSelector-32"], selection.Selectors.Select(selector => selector.GameObject.Name));

        selection.Display([8, 12], CardSet);
        test.RunFrames(1);
        Assert.Equal([8, 12], selection.Selectors.Select(selector => selector.CardCount));
        // The parent holds the 2 templates and the 2 new selectors. Had the 3 earlier selectors
        // stayed, there would be 7 children.
        Assert.Equal(2 + 2, selection.SelectorParent!.Transform.Children.Count);
    }

    [Fact]
    public void Switching_to_another_count_stores_it()
    {
        using var test = Host();
        var selection = Build(test, templates: 1);
        selection.Display([16, 24, 32], CardSet);

        selection.Selectors[0].Toggle!.IsOn = true;

        Assert.Equal(16, test.Host.Platform.Preferences.GetInt(Key));
        Assert.Equal([16], selection.Selectors.Where(selector => selector.IsOn).Select(selector => selector.CardCount));
    }

    /// <summary>
    /// Points the game's static debug output at this host's log, so that a test can find the
    /// messages in LogLines.
    /// </summary>
    private static TestHost Host()
    {
        var test = new TestHost();
        CustomDebug.Target = test.Host.Log;
        return test;
    }

    /// <summary>
    /// Builds the selection with its templates as children of the same object that receives the
    /// selectors, so a count of the parent's children includes them. The templates are inactive and
    /// share one toggle group. The parent and the blueprints are assigned before the selection is
    /// returned, ready for Display.
    /// </summary>
    private static CardCountSelection Build(TestHost test, int templates)
    {
        var parent = test.EmptyScene().CreateUiObject("Card Counts");
        var group = parent.AddComponent<ToggleGroup>();
        var blueprints = new List<GameObject>();
        for (var i = 0; i < templates; i++)
        {
            var template = parent.CreateUiChild($"Template {i}");
            template.SetActive(false);
            var toggle = template.AddComponent<Toggle>();
            toggle.Group = group;
            template.AddComponent<CardCountSelector>().Toggle = toggle;
            // Stored in a component because the selectors are renamed after their count, as in
            // "CardSelector-16", and their names no longer tell the template.
            template.AddComponent<TemplateMark>().Template = template.Name;
            blueprints.Add(template);
        }
        var selection = parent.AddComponent<CardCountSelection>();
        selection.SelectorParent = parent;
        selection.SelectorBlueprints = blueprints;
        return selection;
    }

    /// <summary>Remembers which template a selector was copied from.</summary>
    private sealed class TemplateMark : Component
    {
        public string Template { get; set; } = "";
    }
}
