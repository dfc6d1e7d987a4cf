/*
 * Checks how the motif, back and mesh in a card's data reach its renderers. AddCard builds a card
 * face down and deals it the data, and the tests then read either the model's
 * MaterialPropertyBlock or the commands of a drawn frame. A face-down card is drawn through the
 * shared model and a face-up one through its own, so the object name in a command tells which side
 * is showing.
 */
using Brookmere.Duoset;
using Duoset.Tests.Foundation;
using Engine.Rendering;

namespace Duoset.Tests.Presentation.Rendering;

[Collection(GameStaticsCollection.Name)]
public sealed class ImageCardPresentationTests : GameStaticsTest
{
    [Fact]
    public void AFaceUpCardDrawsItsFaceWithTheMotifAndAFaceDownOneItsBackWithTheSetsBack()
    {
        using var scene = new CardLookScene();
        var owl = CardLookScene.Picture("owl");
        var up = scene.AddCard("Up", scene.ImageCard(owl), new(-3f, 0f, 0f));
        scene.AddCard("Down", scene.ImageCard(CardLookScene.Picture("fox")), new(3f, 0f, 0f));
        up.Flip();

        // The flip has zero duration and lands in the frame that this call runs, so the commands
        // already show the card face up.
        var commands = scene.DrawFrame();

        var face = Assert.Single(commands, c => c.Pass == DrawPass.Opaque && c.ObjectName == CardModelBuilder.ModelName && c.SubMesh == CardModelMesh.FaceSubMesh);
        Assert.Equal((scene.Materials.Face.Name, "owl", -3f), (face.MaterialName, face.TextureName, face.Position.X));
        // The position of 3 ties this command to the card named Down, just as -3 ties the face to
        // Up.
        var back = Assert.Single(commands, c => c.Pass == DrawPass.Opaque && c.ObjectName == CardModelBuilder.SharedModelName);
        Assert.Equal(("back", 3f), (back.TextureName, back.Position.X));
        Assert.DoesNotContain(commands, c => c.TextureName == "fox");
    }

    [Fact]
    public void ACardSetWithoutABackKeepsTheMaterialsOwnBack()
    {
        using var scene = new CardLookScene();
        var card = scene.AddCard("Card", new ImageCardData { Motif = CardLookScene.Picture("owl") });

        var block = new MaterialPropertyBlock();
        card.Parts.Model.GetPropertyBlock(block);

        // The property must be absent from the block, because a value there would take the place
        // of the material's own texture.
        Assert.False(block.HasProperty(CardMaterialProperties.Background));
        var back = Assert.Single(scene.DrawFrame(), c => c.Pass == DrawPass.Opaque && c.ObjectName == CardModelBuilder.SharedModelName);
        Assert.Equal("Plain Card Back", back.TextureName);
    }

    [Fact]
    public void EachWriteKeepsWhatOtherComponentsWroteIntoTheBlock()
    {
        using var scene = new CardLookScene();
        var card = scene.AddCard("Card", scene.ImageCard(CardLookScene.Picture("owl")));
        var icon = CardLookScene.Picture("bomb");
        var outside = new MaterialPropertyBlock();
        // The block is read before the icon is added and written back, so the motif from dealing
        // stays in it.
        card.Parts.Model.GetPropertyBlock(outside);
        outside.SetTexture(CardMaterialProperties.BackgroundIcon, icon);
        card.Parts.Model.SetPropertyBlock(outside);
        var turns = new List<float>();
        card.Parts.Image.OnMotifRotated += turns.Add;

        card.Parts.Image.RotateMotif(90f);
        card.Parts.Image.RotateBackground(-90f);
        // A property addressed by a plain string goes through the same block and must not disturb
        // the others.
        card.Parts.Image.SetFloat("_Wobble", 0.5f);

        var block = new MaterialPropertyBlock();
        card.Parts.Model.GetPropertyBlock(block);
        Assert.True(block.TryGetTexture(CardMaterialProperties.BackgroundIcon, out var keptIcon));
        Assert.Same(icon, keptIcon);
        Assert.True(block.TryGetTexture(CardMaterialProperties.Motif, out var motif));
        Assert.Equal("owl", motif.Name);
        Assert.True(block.TryGetFloat(CardMaterialProperties.MotifRotation, out var motifTurn));
        Assert.True(block.TryGetFloat(CardMaterialProperties.BackgroundRotation, out var backTurn));
        Assert.True(block.TryGetFloat("_Wobble", out var wobble));
        Assert.Equal((90f, -90f, 0.5f), (motifTurn, backTurn, wobble));
        // Turning the background by -90 must not raise the motif event, so the list holds just the
        // 90.
        Assert.Equal([90f], turns);
    }

    [Fact]
    public void TheCardTakesTheMeshOfItsCardSet()
    {
        using var scene = new CardLookScene();
        // A mesh made for this test lets the check below go by reference, which a mesh of equal
        // size from elsewhere would fail.
        var setMesh = CardModelMesh.Create(1.5f);

        var card = scene.AddCard("Card", new ImageCardData { Motif = CardLookScene.Picture("owl"), CardMesh = setMesh });

        Assert.Same(setMesh, card.Parts.Model.Mesh);
        Assert.Equal(1.5f, setMesh.Bounds.Size.X, 3);
        Assert.Equal(1.5f, setMesh.Bounds.Size.Z, 3);
    }
}
