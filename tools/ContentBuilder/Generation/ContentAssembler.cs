/*
 * Gathers built card sets, sound effects and avatars into one content package, adding the
 * adventure, master table and custom layout groups. Each set becomes its own group, built with the
 * release plan looked up by its id. Contact sheets travel beside the groups, not inside them.
 */
using Brookmere.Duoset;
using ContentBuilder.Adventure;
using ContentBuilder.Avatars;
using ContentBuilder.CardSets;
using ContentBuilder.Content;
using ContentBuilder.Layouts;
using ContentBuilder.Localization;
using ContentBuilder.Packaging;
using ContentBuilder.Release;

namespace ContentBuilder.Generation;

/// <summary>Puts the generated sets and sounds into asset groups, shipped or remote, ready to be checked and written.</summary>
public static class ContentAssembler
{
    public const string ContactSheetFolder = "contact-sheets";

    public static ContentPackage Assemble(IReadOnlyList<BuildResult> results, IReadOnlyList<GeneratedAsset> soundEffects, AvatarBuild avatars)
    {
        // Custom layouts depend on the card counts of all sets together, so a partial list of
        // results can yield fewer spare-slot grids. Counts that sets share are merged later, in
        // DealtCardCounts.
        var groups = results
            .Select(result => CardSetGroupBuilder.Build(result.Content, ReleasePlan.For(result.Content.Id)))
            .Append(SoundEffectGroup.Build(soundEffects))
            .Append(AdventureGroupBuilder.Build())
            .Append(MasterTableGroupBuilder.Build())
            .Append(LayoutLibrary.CustomLayoutGroup(results.SelectMany(result => result.Content.CardCounts)))
            .Append(avatars.Group)
            .ToList();
        var sheets = results
            .Where(result => result.ContactSheet is not null)
            .Select(result => new GeneratedAsset($"{ContactSheetFolder}/{result.Content.Id}.png", result.ContactSheet!.Value))
            .ToList();
        if (avatars.ContactSheet is { } avatarSheet)
        {
            sheets.Add(new GeneratedAsset($"{ContactSheetFolder}/{AvatarGroupBuilder.Name}.png", avatarSheet));
        }
        // Both repositories have the same type, so swapping the server and shipped schedules would
        // still compile.
        return new ContentPackage(groups, new MetadataRepository(ReleaseSchedule.Server), new MetadataRepository(ReleaseSchedule.Shipped), sheets);
    }
}
