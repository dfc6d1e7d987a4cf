/*
 * Checks how display data that holds nulls is read, first through the reader alone and then
 * through the loading path with real files. Both theories get their JSON from With, which takes a
 * fresh Document and nulls or removes the node at a path, so one path gives both the faulty
 * document and its reference. The log target is static, so each test points it at its own host
 * before anything is read.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Brookmere.Duoset;
using Brookmere.Duoset.UI;
using Duoset.Tests.Content;
using Duoset.Tests.Foundation;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Testing;

namespace Duoset.Tests.Screens;

/// <summary>Display data from content with members written as null: each is read as if it were missing, logged, and the set still shown.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class CardSetUIDataReaderTests : GameStaticsTest
{
    private const string Set = "cardset.tiles.00001.0";
    private const string Signature = Set + "_signature";
    private const string Feature = Set + "_feature";

    /// <summary>path: the member or list item set to null; logged: whether that null is a fault (a nullable member may hold null).</summary>
    public static TheoryData<string, bool> NullMembers => new()
    {
        { "featureImage", true },
        { "signatureCardPairImage", true },
        { "displayNameKey", true },
        { "contentsKey", true },
        { "cardCounts", true },
        { "cardCounts[1]", true },
        { "adventureImages", true },
        { "adventureImages[0]", true },
        { "cardOverviewDisplayType", true },
        { "supportsAdventureMode", true },
        { "featureBoxColorSet", true },
        { "featureBoxColorSet.text", true },
        { "featureBoxColorSet.text.r", true },
        { "contentModifier", false },
    };

    [Theory]
    [MemberData(nameof(NullMembers))]
    public void ANullMemberIsReadAsAMissingOne(string path, bool logged)
    {
        using var test = new TestHost();
        // Read is given no log, so its messages reach test.LogLines through this static target,
        // which must be set before the first read.
        CustomDebug.Target = test.Host.Log;

        var withNull = CardSetUIDataReader.Read(Set, Bytes(With(path, leaveOut: false)));
        var without = CardSetUIDataReader.Read(Set, Bytes(With(path, leaveOut: true)));

        Assert.Equal(Serialized(without), Serialized(withNull));
        // Both reads write to this log, but only the first document has a null at the path. For
        // contentModifier the expected value is false: its null must pass without this line.
        Assert.Equal(logged, test.LogLines.Contains($"[Shared UI Data] The display data '{Set}' holds null for '{path}'; it is left out", LogLevel.Error));
    }

    [Theory]
    [InlineData("featureImage", true, false)]
    [InlineData("signatureCardPairImage", false, true)]
    public void ASetWhosePictureIsNullIsShownWithoutThatPicture(string picture, bool hasSignature, bool hasFeature)
    {
        // Declared before the host and so disposed after it: the files outlive the host that loads
        // them.
        using var content = new ShippedContentFolder();
        content
            .Add(Set, Signature, "texture", "signature.png", ShippedContentFolder.Png())
            .Add(Set, Feature, "texture", "feature.png", ShippedContentFolder.Png())
            .Add(Set, Set, "json", "display-data.json", Bytes(With(picture, leaveOut: false)))
            .WriteCatalog();
        using var test = new TestHost(configure: options => options with { ShippedContentDirectory = content.Path });
        CustomDebug.Target = test.Host.Log;

        RoutineRunner.Run(test, SharedUIData.LoadUIData(test.Host.Assets, Set), "the display data to load");

        var data = SharedUIData.GetCachedData(Set);
        Assert.NotNull(data);
        Assert.Equal(hasSignature, data.SignaturePicture is not null);
        Assert.Equal(hasFeature, data.FeaturePicture is not null);
        Assert.Equal([8, 12, 24], data.CardCounts);
        Assert.True(test.LogLines.Contains($"holds null for '{picture}'", LogLevel.Error));
        // A picture read as missing is also reported as not named. The text stops before the kind
        // of picture, so one assertion serves both rows.
        Assert.True(test.LogLines.Contains($"The display data of '{Set}' names no ", LogLevel.Error));
    }

    private static JsonObject Document() => new()
    {
        ["displayNameKey"] = $"{Set}-StringTable.Name",
        ["contentsKey"] = $"{Set}-StringTable.Contents",
        ["signatureCardPairImage"] = Signature,
        ["featureImage"] = Feature,
        ["adventureImages"] = new JsonArray(Set + "_adventure-1", Set + "_adventure-2"),
        ["cardOverviewDisplayType"] = "UniqueCards",
        ["cardCounts"] = new JsonArray(8, 12, 24),
        ["supportsAdventureMode"] = false,
        ["contentModifier"] = Set + "_ContentModifier",
        ["featureBoxColorSet"] = new JsonObject
        {
            ["background01"] = Colour(0.1f),
            ["text"] = Colour(0.2f),
        },
    };

    private static JsonObject Colour(float grey) => new() { ["r"] = grey, ["g"] = grey, ["b"] = grey, ["a"] = 1 };

    /// <summary>The document with the member or list item at <paramref name="path"/> set to null, or left out.</summary>
    private static JsonObject With(string path, bool leaveOut)
    {
        var document = Document();
        JsonNode parent = document;
        var steps = path.Split('.');
        // Stops one step short of the end, since a node is nulled or removed through its parent:
        // for featureBoxColorSet.text.r the walk ends at text, and last is r. An index is
        // understood in the last step only.
        foreach (var step in steps[..^1])
        {
            parent = parent[step]!;
        }
        var last = steps[^1];
        // IndexOf gives -1 without a bracket, so plain members fall through. For cardCounts[1] the
        // bracket is at 10, which gives the name cardCounts and the index 1.
        if (last.IndexOf('[') is var bracket and > 0)
        {
            var list = parent[last[..bracket]]!.AsArray();
            var index = int.Parse(last[(bracket + 1)..^1]);
            if (leaveOut)
            {
                // Later items move down: 8, 12, 24 without index 1 becomes 8, 24, and the list
                // with a null in the middle must read the same.
                list.RemoveAt(index);
            }
            else
            {
                list[index] = null;
            }
        }
        else if (leaveOut)
        {
            parent.AsObject().Remove(last);
        }
        else
        {
            // Assigning null keeps the key with a JSON null as its value, whereas Remove drops the
            // key.
            parent[last] = null;
        }
        return document;
    }

    private static byte[] Bytes(JsonNode node) => Encoding.UTF8.GetBytes(node.ToJsonString());

    private static string Serialized(CardSetUIData data) => JsonSerializer.Serialize(data, JsonDefaults.Compact);
}
