/*
 * Checks the effects around a card: the separate shadow that fades while the card is lifted, the
 * shine with its glow, and the shadow distance fitted to the board. Most tests trigger an effect,
 * advance the host by a set time, and compare the component's state with the draw commands of one
 * frame. DrawFrame itself runs a frame, so it adds to the elapsed time.
 */
using System.Numerics;
using Brookmere.Duoset;
using Brookmere.Duoset.Gameplay;
using Duoset.Tests.Foundation;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Duoset.Tests.Presentation.Rendering;

[Collection(GameStaticsCollection.Name)]
public sealed class CardEffectTests : GameStaticsTest
{
    [Fact]
    public void ALiftedCardsShadowFadesOutOverItsDurationAndBackToTheOrdinaryShadowAtAlphaOne()
    {
        using var scene = new CardLookScene();
        var card = scene.AddCard("Card", scene.ImageCard(CardLookScene.Picture("owl")));
        card.Flip();
        var shadow = card.Parts.Shadow;
        var shadowMesh = shadow.ShadowMesh!;
        Assert.False(shadowMesh.ActiveSelf);

        shadow.DisableShadow();
        // The fade is over by the check at about 0.45 s, so 0.2 s lies near its middle and alpha
        // should be around 0.5.
        scene.Test.RunSeconds(0.2f);
        Assert.True(shadow.IsActive);
        Assert.InRange(shadow.Alpha, 0.4f, 0.6f);
        Assert.Equal(ShadowCasting.Off, card.Parts.Model.CastShadows);
        // Exactly one shadow command shows that the fading mesh replaces the model's shadow and is
        // not drawn on top of it.
        var fading = Assert.Single(scene.DrawFrame(), c => c.Pass == DrawPass.Shadow);
        Assert.Equal(shadowMesh.Name, fading.ObjectName);
        scene.Test.RunSeconds(0.25f);
        Assert.Equal(0f, shadow.Alpha);
        Assert.DoesNotContain(scene.DrawFrame(), c => c.Pass == DrawPass.Shadow);

        shadow.EnableShadow();
        scene.Test.RunSeconds(0.45f);

        // Once alpha is back at 1 the roles swap again: the separate mesh is hidden and the model
        // casts its own shadow.
        Assert.Equal(1f, shadow.Alpha);
        Assert.False(shadow.IsActive);
        Assert.False(shadowMesh.ActiveSelf);
        Assert.Equal(ShadowCasting.On, card.Parts.Model.CastShadows);
        var ordinary = Assert.Single(scene.DrawFrame(), c => c.Pass == DrawPass.Shadow);
        Assert.Equal(CardModelBuilder.ModelName, ordinary.ObjectName);
    }

    [Fact]
    public void AShadowWithoutAMeshIsLoggedAndTheCardKeepsItsOrdinaryShadow()
    {
        using var scene = new CardLookScene();
        var bare = scene.Scene.CreateObject("Bare");
        var shadow = bare.AddComponent<CardShadow>();

        // With no mesh to fade, the request ends in a logged error and alpha stays at 1 even after
        // half a second.
        shadow.DisableShadow();
        scene.Test.RunSeconds(0.5f);

        Assert.True(scene.Test.LogLines.Contains("[Card Shadow] DitherShadow is missing mesh, mesh Filter or mesh Renderer.", LogLevel.Error));
        Assert.Null(shadow.ShadowMesh);
        Assert.Equal(1f, shadow.Alpha);
    }

    [Fact]
    public void TheShineSweepsOnceAcrossTheFaceInAQuarterSecondThenHides()
    {
        using var scene = new CardLookScene();
        var card = scene.AddCard("Card", scene.ImageCard(CardLookScene.Picture("owl")));
        var shine = card.Parts.Shine;
        Assert.False(shine.GameObject.ActiveSelf);

        shine.Play();
        scene.Test.RunSeconds(0.12f);
        Assert.True(shine.GameObject.ActiveSelf);
        // 0.12 s of a 0.25 s sweep is a progress of about 0.48; the wide band allows for frame
        // steps.
        Assert.InRange(shine.Progress, 0.3f, 0.7f);
        var sweep = Assert.Single(scene.DrawFrame(), c => c.Pass == DrawPass.Transparent && c.SubMesh == CardModelMesh.FaceSubMesh);
        Assert.Equal((CardModelBuilder.ShineName, scene.Materials.Shine.Name), (sweep.ObjectName, sweep.MaterialName));
        Assert.True(card.Parts.Glow.ParticleCount > 0);
        // Together with the 0.12 s and the drawn frame this passes 0.25 s, so the sweep must have
        // ended and progress returned to 0.
        scene.Test.RunSeconds(0.15f);

        Assert.False(shine.GameObject.ActiveSelf);
        Assert.Equal(0f, shine.Progress);
        Assert.DoesNotContain(scene.DrawFrame(), c => c.Pass == DrawPass.Transparent);
    }

    [Fact]
    public void TheShineLiesAsTheCardLiesTurnedOnTheTableButNeverTilted()
    {
        using var scene = new CardLookScene();
        var card = scene.AddCard("Card", scene.ImageCard(CardLookScene.Picture("owl")));
        var offset = card.Parts.Shine.OffsetTransform!;
        // Tilts of 20 and 10 degrees about X and Z with a turn of 30 about Y; only the turn may
        // reach the shine.
        offset.LocalEulerAngles = new Vector3(20f, 30f, 10f);

        card.Parts.Shine.Play();
        scene.Test.RunFrames(2);

        var up = card.Parts.Shine.Transform.Up;
        Assert.Equal(1f, up.Y, 4);
        var forward = card.Parts.Shine.Transform.Forward;
        // The heading about Y comes from the forward vector: (0.5, 0, 0.866) gives atan2(0.5,
        // 0.866), which is 30 degrees.
        Assert.Equal(30f, MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI, 1);
    }

    [Fact]
    public void OnceCardsAreDealtShadowsReachJustPastTheFarCornerOfTheBoard()
    {
        using var scene = new CardLookScene();
        var board = scene.Scene.CreateObject("Board");
        var control = scene.Camera.GameObject.AddComponent<ControlShadowDistance>();
        control.Cam = scene.Camera;
        control.Board = board.Transform;
        control.Offset = 2f;
        var spawner = scene.Scene.CreateObject("Spawner").AddComponent<CardSpawner>();

        spawner.Exit();

        var eye = scene.Camera.Transform.Position;
        // The camera hangs 14 above the board and looks straight down, so a depth of 14 puts this
        // viewport corner on the board's plane.
        var corner = scene.Camera.ViewportToWorldPoint(new Vector3(1f, 1f, 14f));
        Assert.Equal(Vector3.Distance(eye, corner) + 2f, scene.Test.Host.Rendering.Shadows.Distance, 3);
        // A corner lies farther off than the 14 straight down, so with the offset of 2 the
        // distance must exceed 16.
        Assert.True(scene.Test.Host.Rendering.Shadows.Distance > 16f);
    }
}
