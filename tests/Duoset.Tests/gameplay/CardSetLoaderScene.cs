using System.Text;
using Brookmere.Duoset;
using Brookmere.Duoset.Gameplay;
using Duoset.Tests.Content;
using Engine.Core;
using Engine.Testing;

namespace Duoset.Tests.Gameplay;

/// <summary>
/// A gameplay scene with a card set loader over a small shipped content folder: an image set of two pairs (owl,
/// fox) and an audio set of one pair (bell), each in its own group with its card set asset labelled "CardSet".
/// The game's log goes to the host's, so only tests of the game statics collection use it.
/// </summary>
internal sealed class CardSetLoaderScene : IDisposable
{
    public const string Owls = "cardset.owls.00001.0";
    public const string Bells = "cardset.bells.00002.0";

    public const string OwlsDocument = """
        {
          "cardsPerMatch": 2,
          "cardSize": 1.5,
          "backside": "cardset.owls.00001.0_back",
          "tuples": [
            { "cards": [
              { "kind": "image", "motif": "cardset.owls.00001.0_owl", "displayNameKey": "owls.owl" },
              { "kind": "image", "motif": "cardset.owls.00001.0_owl", "displayNameKey": "owls.owl" } ] },
            { "cards": [
              { "kind": "image", "motif": "cardset.owls.00001.0_fox", "displayNameKey": "owls.fox", "pairNameKey": "owls.foxes" },
              { "kind": "image", "motif": "cardset.owls.00001.0_fox", "displayNameKey": "owls.fox", "pairNameKey": "owls.foxes" } ] }
          ]
        }
        """;

    private const string BellsDocument = """
        {
          "disableMusic": true,
          "tuples": [
            { "cards": [
              { "kind": "audio", "motif": "cardset.bells.00002.0_icon", "audio": "cardset.bells.00002.0_ding", "displayNameKey": "bells.bell" },
              { "kind": "audio", "motif": "cardset.bells.00002.0_icon", "audio": "cardset.bells.00002.0_ding", "displayNameKey": "bells.bell" } ] }
          ]
        }
        """;

    private readonly ShippedContentFolder content = new();

    /// <param name="owlsDocument">The text of the owl set's card set asset.</param>
    public CardSetLoaderScene(string owlsDocument = OwlsDocument)
    {
        content
            .Add(Owls, $"{Owls}_CardSet", "cardset", "cardset.json", Encoding.UTF8.GetBytes(owlsDocument), CardSetLoader.CardSetLabel)
            .Add(Owls, $"{Owls}_back", "texture", "back.png", ShippedContentFolder.Png())
            .Add(Owls, $"{Owls}_owl", "texture", "motifs/owl.png", ShippedContentFolder.Png())
            .Add(Owls, $"{Owls}_fox", "texture", "motifs/fox.png", ShippedContentFolder.Png())
            .Add(Bells, $"{Bells}_CardSet", "cardset", "cardset.json", Encoding.UTF8.GetBytes(BellsDocument), CardSetLoader.CardSetLabel)
            .Add(Bells, $"{Bells}_icon", "texture", "icon.png", ShippedContentFolder.Png())
            .Add(Bells, $"{Bells}_ding", "audio", "sounds/ding.wav", ShippedContentFolder.Wav())
            .WriteCatalog();
        Test = new TestHost(configure: options => options with { ShippedContentDirectory = content.Path });
        CustomDebug.Target = Test.Host.Log;
        var scene = Test.EmptyScene("Gameplay");
        Prefab = scene.CreateObject("card prefab");
        Prefab.AddComponent<CardBehaviour>();
        Loader = scene.CreateObject("Card Set Loader").AddComponent<CardSetLoader>();
        Loader.CardPrefab = Prefab;
    }

    public TestHost Test { get; }

    public GameObject Prefab { get; }

    public CardSetLoader Loader { get; }

    /// <summary>Registers a free game of <paramref name="cardSetID"/> and enters the loader's state.</summary>
    public AnimationHandle Enter(string cardSetID, int cardCount = 4)
    {
        Services.Register(SessionInfo.Create(cardSetID, cardCount, loadFromDisk: false, assistEnabled: false));
        Test.RunFrames(1);
        Loader.Enter();
        return Loader.Completion;
    }

    public void RunUntilComplete() => RunUntil(() => Loader.IsComplete, "the card set load");

    public void RunUntil(Func<bool> condition, string what) => RealTime.RunUntil(Test, condition, what);

    /// <summary>Runs until <paramref name="error"/> is logged, then a few frames more, in which nothing else may happen.</summary>
    public void RunUntilLogged(string error)
    {
        RunUntil(() => Test.LogLines.Contains(error, Engine.Diagnostics.LogLevel.Error), $"the error '{error}'");
        Test.RunFrames(5);
    }

    public void Dispose()
    {
        Test.Dispose();
        content.Dispose();
    }
}
