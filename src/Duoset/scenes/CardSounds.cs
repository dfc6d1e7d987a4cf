/*
 * Builds the table's six sound effects in one constructor pass, handing each with its asset key to
 * the given loader and keeping what the loader returns in a get-only property.
 */
using Oakhollow.Audio.Sound;

namespace Brookmere.Duoset.Scenes;

/// <summary>The sound effects of the table, loaded from the game's sound group when the scene starts.</summary>
public sealed class CardSounds
{
    /// <summary>
    /// Prefix of each key, so "card-flip" is asked for as "duoset-sounds_card-flip"; renaming the
    /// group's assets means changing this too.
    /// </summary>
    private const string Group = "duoset-sounds_";

    public CardSounds(SoundEffectLoader loader)
    {
        // Stops a null loader before the first Add call.
        ArgumentNullException.ThrowIfNull(loader);
        Uncover = loader.Add(new SoundEffect("Card Uncover"), Group + "card-flip");
        Cover = loader.Add(new SoundEffect("Card Cover") { Volume = new(0.7f, 0.8f) }, Group + "card-cover");
        // The only looping effect here, so whoever plays it must also stop it.
        Deal = loader.Add(new SoundEffect("Card Deal") { Loop = true, Spatialize = false, FadeOutDuration = 0.4f, Volume = new(0.6f, 0.6f), Pitch = new(1f, 1f) }, Group + "card-deal");
        Match = loader.Add(new SoundEffect("Match") { Volume = new(0.8f, 0.85f), Pitch = new(1f, 1f) }, Group + "match-chime");
        Land = loader.Add(new SoundEffect("Card Land") { Volume = new(0.5f, 0.65f), Pitch = new(0.9f, 1.1f) }, Group + "card-land");
        WinJingle = loader.Add(new SoundEffect("Win Jingle") { Spatialize = false, Volume = new(0.9f, 0.9f), Pitch = new(1f, 1f) }, Group + "win-jingle");
    }

    public SoundEffect Uncover { get; }

    public SoundEffect Cover { get; }

    public SoundEffect Deal { get; }

    public SoundEffect Land { get; }

    public SoundEffect Match { get; }

    public SoundEffect WinJingle { get; }
}
