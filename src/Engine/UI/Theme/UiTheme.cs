using Engine.Core;
using Engine.UI.Images;
using Engine.UI.Widgets;

namespace Engine.UI.Theme;

/// <summary>
/// The look shared by every screen: a palette and the rounded pictures panels and buttons are drawn with
/// (soft shadows for panels, a lighter one for buttons). Pictures are painted once per theme, in code.
/// </summary>
public sealed class UiTheme
{
    private const int PanelRadius = 28;
    private const int ButtonRadius = 22;

    public UiTheme(UiPalette? palette = null)
    {
        Palette = palette ?? UiPalette.Friendly;
        PanelSprite = RoundedSprite("theme panel", PanelRadius, shadowSize: 18, shadowOpacity: 0.22f, shadowDrop: 6);
        ButtonSprite = RoundedSprite("theme button", ButtonRadius, shadowSize: 8, shadowOpacity: 0.25f, shadowDrop: 3);
        FlatSprite = RoundedSprite("theme flat", ButtonRadius, shadowSize: 0, shadowOpacity: 0f, shadowDrop: 0);
    }

    public UiPalette Palette { get; }

    /// <summary>A rounded box with a soft shadow, for panels and tiles of the menus.</summary>
    public Sprite PanelSprite { get; }

    public Sprite ButtonSprite { get; }

    /// <summary>A rounded box without shadow: tracks, rows, check boxes.</summary>
    public Sprite FlatSprite { get; }

    /// <summary>Tints for a button of <paramref name="baseColor"/>: lighter under the pointer, darker when pressed, greyed when off.</summary>
    public static ColorBlock ButtonColors(Color baseColor) => new(
        baseColor,
        Color.Lerp(baseColor, Color.White, 0.15f),
        Color.Lerp(baseColor, Color.Black, 0.18f),
        Color.Lerp(baseColor, Color.White, 0.08f),
        new Color(0.75f, 0.75f, 0.75f, 0.6f) * baseColor,
        0.1f);

    /// <summary>A sliced picture of the theme on <paramref name="element"/>, tinted <paramref name="color"/>.</summary>
    public static Image Paint(GameObject element, Sprite sprite, Color color)
    {
        ArgumentNullException.ThrowIfNull(element);
        var image = element.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        image.Color = color;
        return image;
    }

    private static Sprite RoundedSprite(string name, int radius, int shadowSize, float shadowOpacity, int shadowDrop)
    {
        var (texture, border) = PanelTextures.RoundedBox(name, radius, shadowSize, shadowOpacity, shadowDrop);
        return new Sprite(texture, new Rect(0f, 0f, texture.Width, texture.Height), SpriteBorder.Uniform(border))
        {
            ShapeInset = shadowSize + shadowDrop,
            CornerRadius = radius,
        };
    }
}
