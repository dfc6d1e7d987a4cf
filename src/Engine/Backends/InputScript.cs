using System.Globalization;
using System.Numerics;
using Engine.Input;

namespace Engine.Backends;

/// <summary>
/// Timed input for unattended runs, one step a line: "FRAME click X Y", "FRAME press X Y", "FRAME release X Y",
/// "FRAME key NAME", "FRAME wheel X Y NOTCHES", "FRAME screenshot FILE", "FRAME wait TEXT", "FRAME quit". FRAME
/// counts the frames drawn, not those the screen stands still in nor those a wait holds the script for. "wait"
/// holds the script until a log line written since the start carries TEXT (the rest of the line, spaces kept, up
/// to a '#').
/// Points are pixels from the top-left corner, as in a screenshot; '#' starts a comment.
/// </summary>
public sealed class InputScript
{
    private readonly List<ScriptStep> steps;

    private InputScript(List<ScriptStep> steps) => this.steps = steps;

    public IReadOnlyList<ScriptStep> Steps => steps;

    public static InputScript Parse(string text, string baseDirectory)
    {
        ArgumentNullException.ThrowIfNull(text);
        var steps = new List<ScriptStep>();
        var lineNumber = 0;
        foreach (var rawLine in text.Split('\n'))
        {
            lineNumber++;
            var line = rawLine.Split('#')[0].Trim();
            if (line.Length == 0)
            {
                continue;
            }
            steps.Add(ParseLine(line, lineNumber, baseDirectory));
        }
        // Steps of one frame keep their order: a wait holds those written after it.
        return new InputScript([.. steps.OrderBy(static step => step.Frame)]);
    }

    private static ScriptStep ParseLine(string line, int lineNumber, string baseDirectory)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length < 2 || !long.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame))
        {
            throw new FormatException($"line {lineNumber}: expected 'FRAME action ...', got '{line}'");
        }
        return words[1] switch
        {
            "click" => new ScriptStep(frame, ScriptStepKind.Click, ParsePoint(words, lineNumber)),
            "press" => new ScriptStep(frame, ScriptStepKind.Press, ParsePoint(words, lineNumber)),
            "release" => new ScriptStep(frame, ScriptStepKind.Release, ParsePoint(words, lineNumber)),
            "wheel" when words.Length == 5 && float.TryParse(words[4], NumberStyles.Float, CultureInfo.InvariantCulture, out var notches) =>
                new ScriptStep(frame, ScriptStepKind.Wheel, ParsePoint(words[..4], lineNumber), Notches: notches),
            "key" when words.Length == 3 && TryParseKeyName(words[2], out var key) =>
                new ScriptStep(frame, ScriptStepKind.Key, Key: key),
            "screenshot" when words.Length == 3 =>
                new ScriptStep(frame, ScriptStepKind.Screenshot, Path: System.IO.Path.GetFullPath(words[2], baseDirectory)),
            "wait" when WaitText(line) is { Length: > 0 } text => new ScriptStep(frame, ScriptStepKind.Wait, Text: text),
            "quit" => new ScriptStep(frame, ScriptStepKind.Quit),
            _ => throw new FormatException($"line {lineNumber}: cannot read '{line}'"),
        };
    }

    /// <summary>
    /// A key by its name ("enter", "Left", "digit5"). Numbers and lists are no names: the enum parser would read
    /// "5" as the fifth key, E, and "a,b" as C.
    /// </summary>
    private static bool TryParseKeyName(string word, out Key key)
    {
        key = Key.None;
        var isName = char.IsAsciiLetter(word[0]) && word.All(char.IsAsciiLetterOrDigit);
        return isName && Enum.TryParse(word, ignoreCase: true, out key) && key != Key.None;
    }

    /// <summary>What follows "wait " on the line, as written.</summary>
    private static string WaitText(string line)
    {
        var action = line.IndexOf("wait", StringComparison.Ordinal);
        return line[(action + "wait".Length)..].Trim();
    }

    private static Vector2 ParsePoint(string[] words, int lineNumber)
    {
        if (words.Length == 4 &&
            float.TryParse(words[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var x) &&
            float.TryParse(words[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
        {
            return new Vector2(x, y);
        }
        throw new FormatException($"line {lineNumber}: '{words[1]}' needs a point 'X Y'");
    }
}
