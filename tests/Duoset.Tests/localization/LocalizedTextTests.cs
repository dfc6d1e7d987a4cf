/*
 * Checks the components that put a localized string into a label or hand it to an action. The
 * constructor opens a host with a log, sets English and loads one small table, and Add then builds
 * a text component with a label on a child object. A component looks its key up when it becomes
 * active, at Refresh and at each language change while it is enabled. Language and tables live in
 * the static Loc, so these tests share one collection and must not run in parallel.
 */
using Duoset.Tests.Foundation;
using Engine.UI;
using Engine.UI.Text;
using Oakhollow.TarnLocalization;
using static Duoset.Tests.Localization.LocalizationLog;
using Loc = Oakhollow.TarnLocalization.Localization;

namespace Duoset.Tests.Localization;

[Collection(GameStaticsCollection.Name)]
public sealed class LocalizedTextTests : GameStaticsTest, IDisposable
{
    private readonly LocalizationLog log;

    public LocalizedTextTests()
    {
        log = new LocalizationLog();
        // The language is static, so it is set here instead of relying on what an earlier test
        // left behind.
        Loc.SetLanguage("en");
        // Cells are split by tabs under the header row. "Broken" wants two arguments so that a
        // test can supply too few, and "Done" holds the UTF-8 bytes of one symbol as percent
        // escapes.
        Loc.AddStringTable(Table(
            "MasterStringTable.tarn.txt",
            "key\ten\tde",
            "Title\tHello\tHallo",
            "Welcome\tWelcome, {0}!\tWillkommen, {0}!",
            "Winner\t<b>{0}</b> wins\t<b>{0}</b> gewinnt",
            "Done\tDone %E2%9C%93\tFertig %E2%9C%93",
            "Broken\t{0} and {1}\t{0} und {1}"));
    }

    [Fact]
    public void ALabelIsRelabelledAtEveryLanguageChange()
    {
        var (text, label) = Add<LocalizedTextUI>("Title");

        Assert.Equal("Hello", label.Text);
        // No Refresh is called: the component has to follow the change by itself.
        Loc.SetLanguage("de");
        Assert.Equal("Hallo", label.Text);
        Loc.SetLanguage("en");
        Assert.Equal("Hello", label.Text);
        Assert.Same(label, text.Target);
    }

    [Fact]
    public void FormatArgumentsFillTheText()
    {
        var (_, label) = Add<LocalizedTextUI>("Welcome", "Anna");

        Assert.Equal("Welcome, Anna!", label.Text);
    }

    [Fact]
    public void ANameHoldingTagsCannotRestyleRichText()
    {
        var (_, label) = Add<LocalizedRichText>("Winner", "<color=#FF0000>Eve</color>");
        var spans = new List<StyledSpan>();
        // The label's raw text may hold extra characters that keep the name's tags inert, so the
        // test parses it and compares what would be drawn.
        new RichTextParser().Parse(label.Text, spans);

        // Spans point into the raw text and leave out the markup that was obeyed, so joining them
        // gives the visible characters.
        var shown = string.Concat(spans.Select(span => label.Text.Substring(span.Start, span.Length)));
        Assert.Equal("<color=#FF0000>Eve</color> wins", shown);
        Assert.All(spans, span => Assert.Null(span.Color));
        // The bold tag comes from the table and must still work; only tags in the argument lose
        // their effect.
        Assert.Contains(spans, span => span.Bold);
    }

    [Fact]
    public void APlainLabelShowsMarkupAsWritten()
    {
        var (_, label) = Add<LocalizedTextUI>("Welcome", "<b>Bo</b>");

        Assert.Equal("Welcome, <b>Bo</b>!", label.Text);
        // Rich text is off on this label, so the tags are ordinary characters.
        Assert.False(label.RichText);
    }

    [Fact]
    public void PercentEscapesBecomeSymbols()
    {
        var (text, label) = Add<LocalizedTextUI>("Done");
        Assert.Equal("Done %E2%9C%93", label.Text);

        // The switch is off at first and changes nothing until the next Refresh. E2 9C 93 is the
        // UTF-8 form of U+2713, so three escapes become one character.
        text.EscapeUnicodeSymbols = true;
        text.Refresh();

        Assert.Equal("Done \u2713", label.Text);
    }

    [Fact]
    public void TooFewArgumentsShowTheTextAsWritten()
    {
        var (_, label) = Add<LocalizedTextUI>("Broken", "one");

        // With {1} unfilled the whole text stays raw; {0} is not replaced by "one" either.
        Assert.Equal("{0} and {1}", label.Text);
        Assert.True(log.Contains("does not fit"));
    }

    [Fact]
    public void ANewKeyShowsOnlyAtTheNextRefresh()
    {
        var (text, label) = Add<LocalizedTextUI>("Title");
        text.Key = "Missing";
        Assert.Equal("Hello", label.Text);

        text.Refresh();

        // A key that no table holds is shown itself.
        Assert.Equal("Missing", label.Text);
        // Null is stored as an empty key, so readers of Key need no null check.
        text.Key = null!;
        Assert.Equal(string.Empty, text.Key);
    }

    [Fact]
    public void ATextWithoutAKeyShowsNothingAndNamesItsObjectOnce()
    {
        var (text, label) = Add<LocalizedTextUI>("");
        // Activation, this Refresh and the language change make three lookups without a key, yet
        // only one report may be logged.
        text.Refresh();
        Loc.SetLanguage("de");

        Assert.Equal(string.Empty, label.Text);
        var reports = log.Test.LogLines.Lines.Where(line => line.Message.Contains("has no key", StringComparison.Ordinal)).ToList();
        var report = Assert.Single(reports);
        // The report names the object that carries the component, not the child called "Label".
        Assert.Contains("'Text'", report.Message, StringComparison.Ordinal);
        Assert.False(log.Contains("names a table"));
    }

    [Fact]
    public void AddedWithItsKeyATextLooksUpOnlyThatKey()
    {
        var carrier = log.Test.EmptyScene().CreateUiObject("Caption");
        var label = carrier.AddComponent<Label>();

        // The carrier is already active here, so AddTo has to have the key in place before the
        // first lookup; otherwise "has no key" would be logged.
        var text = LocalizedTextUI.AddTo(carrier, "Title");

        Assert.Equal("Hello", label.Text);
        Assert.True(carrier.ActiveSelf);
        Assert.Same(label, text.Target);
        Assert.False(log.Contains("has no key"));
    }

    [Fact]
    public void ADisabledTextStopsFollowingTheLanguage()
    {
        var (text, label) = Add<LocalizedTextUI>("Title");
        text.Enabled = false;

        Loc.SetLanguage("de");

        Assert.Equal("Hello", label.Text);
        text.Enabled = true;
        // Enabling looks the text up again, which catches up with the change missed while
        // disabled.
        Assert.Equal("Hallo", label.Text);
    }

    [Fact]
    public void AnActionReceivesEveryText()
    {
        var received = new List<string>();
        var carrier = log.Test.EmptyScene().CreateObject("Text");
        carrier.SetActive(false);
        var text = carrier.AddComponent<LocalizedStringAction>();
        text.Key = "Title";
        // Subscribing comes before activation, since the first text, "Hello", is sent at that
        // moment.
        text.Action += received.Add;
        carrier.SetActive(true);

        Loc.SetLanguage("de");

        Assert.Equal(["Hello", "Hallo"], received);
    }

    /// <summary>
    /// The runner calls this one through the interface; it closes the host and then runs the
    /// inherited Dispose.
    /// </summary>
    void IDisposable.Dispose()
    {
        log.Dispose();
        Dispose();
    }

    /// <summary>The label sits on a child, so the text finds it on its own.</summary>
    private (T Text, Label Label) Add<T>(string key, params string[] args)
        where T : LocalizedLabelText, new()
    {
        // Key and arguments are set while the object is inactive, so the first lookup at
        // activation already sees them and no missing key is reported.
        var carrier = log.Test.EmptyScene().CreateUiObject("Text");
        carrier.SetActive(false);
        var label = carrier.CreateUiChild("Label").AddComponent<Label>();
        var text = carrier.AddComponent<T>();
        text.Key = key;
        text.FormatArgs = args;
        carrier.SetActive(true);
        return (text, label);
    }
}
