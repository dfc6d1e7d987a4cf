using System.Diagnostics;
using ContentBuilder.Generation;
using ContentBuilder.Sound;
using ContentBuilder.Themes;

var options = BuilderOptions.Parse(args);
if (options is null)
{
    Console.Error.WriteLine("usage: ContentBuilder --out DIR [--contact-sheets]");
    return 2;
}
var clock = Stopwatch.StartNew();
var results = ContentGenerator.Generate(ThemeLibrary.All(), options.ContactSheets);
OutputWriter.Write(options.OutputDirectory, results, SoundEffects.All());
Console.WriteLine($"[Content Builder] {results.Count} card sets, {results.Sum(result => result.Content.Assets.Count)} assets in {clock.ElapsedMilliseconds} ms → {options.OutputDirectory}");
return 0;
