/*
 * Checks how sound cards start, fade and stop as cards are turned, using cards built by the look
 * scene and a headless audio backend. Flips go through the card entity, while one test calls
 * OnReveal directly to repeat a reveal without hiding the card. PlayingCount is static, so it
 * counts across cards, and the tests rely on it to show when a card has left the playing list.
 */
using Brookmere.Duoset;
using Duoset.Tests.Foundation;
using Engine.Headless;

namespace Duoset.Tests.Presentation.Rendering;

[Collection(GameStaticsCollection.Name)]
public sealed class AudioCardPresentationTests : GameStaticsTest
{
    [Fact]
    public void RevealingASoundCardFadesTheOtherOutWithinAQuarterSecondAndStartsAtItsDefaultVolume()
    {
        using var scene = new CardLookScene();
        var first = scene.AddCard("Bell", scene.AudioCard("bell"));
        var second = scene.AddCard("Horn", scene.AudioCard("horn"), author: parts => parts.Sound.Volume = 0.6f);
        first.Flip();
        scene.Test.RunFrames(2);
        Assert.True(first.Parts.Audio.IsPlaying);

        second.Flip();
        scene.Test.RunSeconds(0.1f);
        // At 0.1 s the first card is partway through its fade, while the second is already at its
        // authored 0.6 with no fade in.
        Assert.InRange(first.Parts.Sound.Volume, 0.01f, 0.99f);
        Assert.Equal(0.6f, second.Parts.Sound.Volume);
        scene.Test.RunSeconds(0.2f);

        Assert.Equal(0f, first.Parts.Sound.Volume);
        Assert.False(first.Parts.Audio.IsPlaying);
        Assert.True(second.Parts.Audio.IsPlaying);
        Assert.Equal(0.6f, second.Parts.Sound.Volume);
        Assert.Equal(1, AudioCardPresentation.PlayingCount);
    }

    [Fact]
    public void ACardsOwnSoundIsNotFadedByItsOwnRevealEvenWhileItStillSounds()
    {
        using var scene = new CardLookScene();
        var bell = scene.AddCard("Bell", scene.AudioCard("bell"));
        bell.Parts.Audio.OnReveal();
        scene.Test.RunFrames(2);

        bell.Parts.Audio.OnReveal();
        // Longer than the quarter-second fade, so a card that faded itself would be silent by now.
        scene.Test.RunSeconds(0.3f);

        Assert.True(bell.Parts.Audio.IsPlaying);
        Assert.Equal(1f, bell.Parts.Sound.Volume);
        Assert.Equal(1, AudioCardPresentation.PlayingCount);
    }

    [Fact]
    public void TurningASoundCardFaceDownFadesItOverHalfASecondThenStopsItAndDropsItFromTheList()
    {
        using var scene = new CardLookScene();
        var bell = scene.AddCard("Bell", scene.AudioCard("bell"));
        bell.Flip();
        scene.Test.RunFrames(2);

        bell.Flip();
        scene.Test.RunSeconds(0.4f);
        Assert.True(bell.Parts.Audio.IsPlaying);
        // After 0.4 s of a half-second fade, an even fade would leave about 0.2.
        Assert.InRange(bell.Parts.Sound.Volume, 0.01f, 0.5f);
        Assert.Equal(1, AudioCardPresentation.PlayingCount);
        scene.Test.RunSeconds(0.15f);

        Assert.False(bell.Parts.Audio.IsPlaying);
        Assert.Equal(0, AudioCardPresentation.PlayingCount);
        // The clip lasts two seconds, so it cannot have run out by itself; the stop has to come
        // from the fade.
        Assert.Contains(scene.Test.Backend.Audio.Events, e => e.Kind == AudioEventKind.Stop && e.ClipName == "bell");
    }

    [Fact]
    public void APictureCardSharingTheCardObjectPlaysNothing()
    {
        using var scene = new CardLookScene();
        var card = scene.AddCard("Owl", scene.ImageCard(CardLookScene.Picture("owl")));

        card.Flip();
        scene.Test.RunFrames(2);

        // The card does carry an audio presentation, but picture data leaves it without a clip, so
        // a reveal has nothing to play.
        Assert.Null(card.Parts.Audio.Clip);
        Assert.False(card.Parts.Audio.IsPlaying);
        Assert.Equal(0, AudioCardPresentation.PlayingCount);
    }
}
