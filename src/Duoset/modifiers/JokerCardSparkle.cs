using Engine.Core;
using Engine.Rendering;

namespace Brookmere.Duoset;

/// <summary>A joker face up glitters with golden sparks, so it never passes for an ordinary card.</summary>
public sealed class JokerCardSparkle : Component
{
    private CardBehaviour? card;

    /// <summary>Scene data: the sparks.</summary>
    public ParticleEmitter? Sparks { get; set; }

    protected override void Start()
    {
        card = GetComponent<CardBehaviour>();
        if (card is not null)
        {
            card.Revealed += OnRevealed;
            card.Concealed += OnConcealed;
        }
    }

    protected override void OnDestroy()
    {
        if (card is not null)
        {
            card.Revealed -= OnRevealed;
            card.Concealed -= OnConcealed;
        }
    }

    private void OnRevealed() => Sparks?.Play();

    private void OnConcealed() => Sparks?.Stop();
}
