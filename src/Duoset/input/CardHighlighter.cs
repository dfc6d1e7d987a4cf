using Engine.Core;

namespace Brookmere.Duoset.Input;

/// <summary>Makes an input behaviour's highlight on its own object the first time it is needed, and removes it with the behaviour.</summary>
internal sealed class CardHighlighter(Component owner, string name, CardHighlightStyle style)
{
    private CardHighlight? highlight;

    /// <summary>The highlight, once something has been shown.</summary>
    public CardHighlight? Highlight => highlight;

    public void Show(CardBehaviour? card)
    {
        if (highlight is null)
        {
            if (card is null)
            {
                return;
            }
            highlight = owner.GameObject.Scene.CreateObject(name).AddComponent<CardHighlight>();
            highlight.Style = style;
        }
        highlight.Follow(card);
    }

    public void Remove()
    {
        highlight?.GameObject.Destroy();
        highlight = null;
    }
}
