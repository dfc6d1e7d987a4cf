using Brookmere.Duoset;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;

namespace Duoset.Tests.Gameplay;

/// <summary>
/// A test host with a scene, a card prefab (a card with one presentation) and card sets made in code, whose
/// motifs are named after their place in the set ("t3c1"), so a dealt card says which card it is. The game's
/// log goes to the host's, so only tests of the game statics collection use it.
/// </summary>
internal sealed class CardTable : IDisposable
{
    public CardTable()
    {
        Test = new TestHost();
        CustomDebug.Target = Test.Host.Log;
        var scene = Test.EmptyScene("Table");
        Prefab = scene.CreateObject("card prefab");
        Prefab.AddComponent<CardBehaviour>();
        Prefab.CreateChild("face").AddComponent<RecordingPresentation>();
        Board = scene.CreateObject("board").Transform;
    }

    public TestHost Test { get; }

    public GameObject Prefab { get; }

    public Transform Board { get; }

    /// <summary>A card set with one tuple per entry of <paramref name="cardsPerTuple"/>, holding that many cards.</summary>
    public CardSet CardSet(params int[] cardsPerTuple)
    {
        var cardSet = new CardSet();
        var tuples = new CardTuple[cardsPerTuple.Length];
        for (var t = 0; t < tuples.Length; t++)
        {
            tuples[t] = new CardTuple();
            for (var c = 0; c < cardsPerTuple[t]; c++)
            {
                tuples[t].AddCard(Card($"t{t}c{c}"));
            }
        }
        cardSet.SetTuples(tuples);
        return cardSet;
    }

    /// <summary>A card set of <paramref name="tupleCount"/> pairs.</summary>
    public CardSet Pairs(int tupleCount) => CardSet(Enumerable.Repeat(2, tupleCount).ToArray());

    public ImageCardData Card(string motif) => new()
    {
        Prefab = Prefab,
        DisplayNameKey = motif,
        Motif = Texture.FromPixels(motif, 1, 1, [255, 255, 255, 255]),
    };

    /// <summary>The motif names of dealt cards, in order; "-" for an empty slot.</summary>
    public static string[] Motifs(IEnumerable<GameObject?> cards) =>
        cards.Select(card => card is null ? "-" : card.GetComponent<CardBehaviour>()!.CardData!.Name).ToArray();

    public void Dispose() => Test.Dispose();
}
