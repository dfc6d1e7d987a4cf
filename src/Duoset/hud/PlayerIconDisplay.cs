using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI.Images;

namespace Brookmere.Duoset.UI;

/// <summary>A player's round avatar picture on its backing disc; a faceless figure stands in while there is no avatar.</summary>
public sealed class PlayerIconDisplay : Component
{
    private Texture? shownTexture;
    private Sprite? shownSprite;

    /// <summary>Scene data: the image that shows the avatar.</summary>
    public Image? IconDisplay { get; set; }

    /// <summary>Scene data: the disc behind the avatar.</summary>
    public Image? IconBackground { get; set; }

    /// <summary>Scene data: shown, tinted <see cref="PlaceholderColor"/>, for a player without an avatar picture.</summary>
    public Sprite? Placeholder { get; set; }

    public Color PlaceholderColor { get; set; } = Color.FromHex("#9AA0A6");

    /// <summary>The avatar shown; null while the placeholder is.</summary>
    public Texture? Icon => shownTexture;

    public bool ShowsPlaceholder => shownTexture is null;

    /// <summary>Shows <paramref name="icon"/>, or the placeholder when it is null.</summary>
    public void Display(Texture? icon)
    {
        var image = IconDisplay ?? throw new InvalidOperationException($"[Player Icon Display] '{GameObject.Name}' has no image to show the avatar in.");
        if (icon is null)
        {
            shownTexture = null;
            image.Sprite = Placeholder;
            image.Color = PlaceholderColor;
            return;
        }
        if (!ReferenceEquals(icon, shownTexture))
        {
            shownTexture = icon;
            shownSprite = Sprite.FromTexture(icon);
        }
        image.Sprite = shownSprite;
        image.Color = Color.White;
    }

    /// <summary>Tints the avatar and its disc, so a waiting player's icon can grey out.</summary>
    public void ChangeColor(Color color, float duration)
    {
        Tint(IconDisplay, color, duration);
        Tint(IconBackground, color, duration);
    }

    private void Tint(Image? image, Color color, float duration)
    {
        if (image is null)
        {
            return;
        }
        Host.Tweens.Kill(image);
        Host.Tweens.To(() => image.StateTint, value => image.StateTint = value, color, duration).SetTarget(image).SetLink(GameObject);
    }
}
