/*
 * Runs the build in order: parse the options, generate the card sets, assemble them with sounds
 * and avatars into a package, and write it. The exit code is 2 for unusable arguments, 1 when the
 * writer returns false, and 0 on success.
 */
using System.Diagnostics;
using ContentBuilder.Avatars;
using ContentBuilder.Generation;
using ContentBuilder.Sound;
using ContentBuilder.Themes;
using ContentBuilder.Validation;

var options = BuilderOptions.Parse(args);
if (options is null)
{
    Console.Error.WriteLine("usage: ContentBuilder --out DIR [--contact-sheets]");
    return 2;
}
var clock = Stopwatch.StartNew();
var results = ContentGenerator.Generate(ThemeLibrary.All(), options.ContactSheets);
var package = ContentAssembler.Assemble(results, SoundEffects.All(), AvatarGroupBuilder.Build(AvatarLibrary.All, options.ContactSheets));
if (!CheckedWriter.TryWrite(package, options.OutputDirectory, Console.Error))
{
    return 1;
}
Console.WriteLine($"[Content Builder] {results.Count} card sets, {package.Groups.Sum(group => group.Entries.Count)} assets in {clock.ElapsedMilliseconds} ms → {options.OutputDirectory}");
return 0;
