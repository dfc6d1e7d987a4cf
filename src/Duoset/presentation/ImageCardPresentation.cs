namespace Brookmere.Duoset;

/// <summary>Shows a card's motif and back pictures on its model.</summary>
public sealed class ImageCardPresentation : CardPresentation
{
    /// <summary>Raised with the angle whenever the motif is turned.</summary>
    public event Action<float>? OnMotifRotated;

    /// <summary>Turns the motif picture on the card face, in degrees.</summary>
    public void RotateMotif(float angle) => OnMotifRotated?.Invoke(angle);

    /// <summary>Turns the back picture, in degrees.</summary>
    public void RotateBackground(float angle)
    {
    }

    protected override void OnInitialize(CardData data)
    {
    }
}
