using Brookmere.Duoset;
using Duoset.Tests.Foundation;
using Engine.Core;
using Engine.Rendering;

namespace Duoset.Tests.Presentation.Rendering;

/// <summary>
/// Tests in one xUnit collection don't run in parallel with each other, which matters here because
/// IconMaterialCount is static.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class SharedCardModelTests : GameStaticsTest
{
    [Fact]
    public void FaceDownCardsWithTheSameIconShareOneIconMaterialAndPlainOnesTheSharedCardMaterial()
    {
        using var scene = new CardLookScene();
        var bomb = CardLookScene.Picture("bomb");
        var first = scene.AddCard("First", scene.ImageCard(CardLookScene.Picture("a")), new(-4f, 0f, 0f), author: parts => WithIcon(parts, bomb));
        var second = scene.AddCard("Second", scene.ImageCard(CardLookScene.Picture("b")), new(0f, 0f, 0f), author: parts => WithIcon(parts, bomb));
        var plain = scene.AddCard("Plain", scene.ImageCard(CardLookScene.Picture("c")), new(4f, 0f, 0f));

        var commands = scene.DrawFrame();

        var iconMaterial = first.Parts.Shared.GetComponent<MeshRenderer>()!.Material!;
        Assert.Same(iconMaterial, second.Parts.Shared.GetComponent<MeshRenderer>()!.Material);
        Assert.Equal("CardMaterial_bomb(Instance)", iconMaterial.Name);
        Assert.Same(bomb, iconMaterial.GetTexture(CardMaterialProperties.BackgroundIcon));
        Assert.Same(scene.Back, iconMaterial.GetTexture(CardMaterialProperties.Background));
        var plainMaterial = plain.Parts.Shared.GetComponent<MeshRenderer>()!.Material!;
        Assert.Equal(SharedMaterialsManager.SharedCardMaterialName, plainMaterial.Name);
        // Two cards with the same bomb texture make one cache entry, and the plain card adds none.
        Assert.Equal(1, SharedMaterialsManager.IconMaterialCount);
        // Sorting by X gives First at -4, Second at 0 and Plain at 4, so the check doesn't depend
        // on draw order.
        Assert.Equal(
            [iconMaterial.Name, iconMaterial.Name, plainMaterial.Name],
            commands.Where(c => c.Pass == DrawPass.Opaque && c.ObjectName == CardModelBuilder.SharedModelName).OrderBy(c => c.Position.X).Select(c => c.MaterialName));
        Assert.DoesNotContain(commands, c => c.Pass == DrawPass.Opaque && c.ObjectName == CardModelBuilder.ModelName);
    }

    [Fact]
    public void TheCardsOwnModelDrawsWhileItShowsItsMotifAndTheStandInOnceItRestsFaceDownAgain()
    {
        using var scene = new CardLookScene();
        var card = scene.AddCard("Card", scene.ImageCard(CardLookScene.Picture("owl")));
        card.Parts.Image.RotateBackground(90f);
        Assert.True(card.Parts.Shared.ShowsSharedModel);

        card.Flip();
        // One frame is enough for a flip of zero duration to land, and the models swap with it.
        scene.Test.RunFrames(1);
        Assert.False(card.Parts.Shared.ShowsSharedModel);
        Assert.True(card.Parts.Model.Enabled);

        card.Flip();
        scene.Test.RunFrames(1);
        Assert.True(card.Parts.Shared.ShowsSharedModel);
        Assert.False(card.Parts.Model.Enabled);
        var block = new MaterialPropertyBlock();
        card.Parts.Shared.GetComponent<MeshRenderer>()!.GetPropertyBlock(block);
        Assert.True(block.TryGetFloat(CardMaterialProperties.BackgroundRotation, out var turn));
        Assert.Equal(90f, turn);
    }

    [Fact]
    public void AStandInWithoutItsCardModelSwitchesItselfOffAndTheCardDrawsWithItsOwn()
    {
        using var scene = new CardLookScene();

        var card = scene.AddCard("Card", scene.ImageCard(CardLookScene.Picture("owl")), author: parts => parts.Shared.CardModel = null);

        Assert.False(card.Parts.Shared.GameObject.ActiveSelf);
        Assert.True(card.Parts.Model.Enabled);
        Assert.Contains(scene.DrawFrame(), c => c.Pass == DrawPass.Opaque && c.ObjectName == CardModelBuilder.ModelName && c.SubMesh == CardModelMesh.BackSubMesh);
    }

    [Fact]
    public void ANewGameplaySceneGetsAFreshManagerAndCache()
    {
        using var scene = new CardLookScene();
        var first = SharedMaterialsManager.GetInstance(scene.Test.Host);
        // Puts an entry into the cache, so that the count of 0 further down shows it was emptied.
        first.GetIconMaterial(CardLookScene.Picture("bomb"), scene.Materials.Back);
        Assert.Same(scene.Scene, first.GameObject.Scene);
        Assert.Same(first, SharedMaterialsManager.GetInstance(scene.Test.Host));

        first.GameObject.Destroy();
        // A frame runs so that the destruction has taken effect before the manager is asked for
        // again.
        scene.Test.RunFrames(1);
        var second = SharedMaterialsManager.GetInstance(scene.Test.Host);

        Assert.NotSame(first, second);
        Assert.Equal(0, SharedMaterialsManager.IconMaterialCount);
        Assert.Equal(SharedMaterialsManager.ObjectName, second.GameObject.Name);
    }

    /// <summary>
    /// Runs as the author callback of AddCard, on a sleeping card, so the icon has its renderer and
    /// texture before the card wakes and is dealt.
    /// </summary>
    private static void WithIcon(CardModelParts parts, Texture icon)
    {
        var iconComponent = parts.Model.GameObject.AddComponent<CardBackgroundIcon>();
        iconComponent.CardRenderer = parts.Model;
        iconComponent.Texture = icon;
    }
}
