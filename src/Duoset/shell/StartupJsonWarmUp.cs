using System.Text.Json;
using Brookmere.Duoset.SaveSystem;
using Brookmere.Duoset.UI;
using Engine.Platform;

namespace Brookmere.Duoset.SceneLoading;

/// <summary>
/// Teaches the JSON reader the documents every start reads, the save file and the card sets' display data, on a
/// worker while the window opens: a type read for the first time costs tens of milliseconds of reflection and
/// compiling, which would otherwise fall on the first frames and hold up the menu.
/// </summary>
public static class StartupJsonWarmUp
{
    public static Task Start() => Task.Run(static () =>
    {
        RoundTrip(new SaveFile(), JsonDefaults.Indented);
        RoundTrip(new CardSetUIData(), JsonDefaults.Compact);
    });

    // The options the game reads them with, so the reader's cache for those options is what gets filled.
    private static void RoundTrip<T>(T value, JsonSerializerOptions options) =>
        JsonSerializer.Deserialize<T>(JsonSerializer.SerializeToUtf8Bytes(value, options), options);
}
