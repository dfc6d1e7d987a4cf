/*
 * Checks the finished sounds as WAV data: the card sounds of the shared library and the game's
 * effects, made afresh by SoundEffects.All. CardSounds picks out the audio sets and parses each
 * card's sound with WavProbe. The tests then judge format, length, level and distinctness.
 */
using ContentBuilder.Sound;
using ContentBuilder.Themes;

namespace ContentBuilder.Tests;

[Collection(BuiltLibraryCollection.Name)]
public sealed class SoundTests(BuiltLibrary library)
{
    [Fact]
    public void Every_card_sound_is_mono_16_bit_44_1_khz_between_half_a_second_and_a_second_and_a_half()
    {
        Assert.All(CardSounds(), sound =>
        {
            Assert.Equal((1, 44100, 16), (sound.Wav.Channels, sound.Wav.SampleRate, sound.Wav.BitsPerSample));
            Assert.InRange(sound.Wav.Seconds, 0.5f, 1.5f);
        });
    }

    [Fact]
    public void Every_sound_is_audible_keeps_headroom_and_starts_and_ends_silently()
    {
        var effects = SoundEffects.All().Select(effect => (effect.Name, Wav: WavProbe.Read(effect.Bytes.Span)));
        Assert.All(CardSounds().Select(sound => (sound.Name, sound.Wav)).Concat(effects), sound =>
        {
            Assert.True(sound.Wav.Rms > 0.05f, $"{sound.Name} is too quiet");
            // The small tolerance leaves room for rounding to 16 bits, where one step is about
            // 0.00003.
            Assert.True(sound.Wav.Peak <= SoundMastering.PeakLevel + 0.001f, $"{sound.Name} peaks at {sound.Wav.Peak}");
            // A first or last sample away from zero would be a sudden jump, heard as a click.
            Assert.True(MathF.Abs(sound.Wav.Samples[0]) < 0.001f && MathF.Abs(sound.Wav.Samples[^1]) < 0.001f, $"{sound.Name} clicks");
        });
    }

    [Fact]
    public void Sounds_of_a_set_are_told_apart_by_their_loudness_and_brightness_over_time()
    {
        // Only sounds of the same set are compared.
        foreach (var group in CardSounds().GroupBy(sound => sound.SetId))
        {
            // The list parses each sound once; indexing needs it, and the grouped query is lazy.
            var sounds = group.ToList();
            for (var i = 0; i < sounds.Count; i++)
            {
                for (var j = i + 1; j < sounds.Count; j++)
                {
                    var a = sounds[i].Wav.Fingerprint();
                    var b = sounds[j].Wav.Fingerprint();
                    // Euclidean distance between fingerprints. A difference of 0.2 in three places
                    // gives √0.12 ≈ 0.35 and passes; in two places it gives √0.08 ≈ 0.28 and
                    // fails.
                    var distance = MathF.Sqrt(a.Zip(b, (x, y) => (x - y) * (x - y)).Sum());
                    Assert.True(distance > 0.3f, $"{sounds[i].Name} and {sounds[j].Name} sound alike ({distance})");
                }
            }
        }
    }

    [Fact]
    public void The_game_gets_its_sound_effects_each_shorter_than_two_seconds()
    {
        var effects = SoundEffects.All();
        // Names are compared in order, so adding, renaming or moving an effect means changing this
        // list too.
        Assert.Equal(["card-flip.wav", "card-cover.wav", "card-deal.wav", "card-land.wav", "match-chime.wav", "mismatch-thud.wav", "button-click.wav", "panel-open.wav", "panel-close.wav", "win-jingle.wav", "bomb-tick.wav", "bomb-explosion.wav"], effects.Select(effect => effect.Name));
        Assert.All(effects, effect => Assert.InRange(WavProbe.Read(effect.Bytes.Span).Seconds, 0.05f, 2f));
    }

    /// <summary>
    /// Audio sets must have a sound asset on each card, which the null-forgiving operator takes for
    /// granted. The set id is carried along for grouping and the card key for messages. Each
    /// enumeration parses the sounds again.
    /// </summary>
    private IEnumerable<(string SetId, string Name, WavProbe Wav)> CardSounds() =>
        library.Results
            .Select(result => result.Content)
            .Where(content => content.Kind == Content.CardSetKind.Audio)
            .SelectMany(content => content.Cards.Select(card => (content.Id, card.Key, WavProbe.Read(content.Asset(card.SoundAsset!).Bytes.Span))));
}
