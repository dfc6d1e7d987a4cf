using System.Numerics;
using Brookmere.Duoset.SceneLoading;
using Engine.Core;
using Engine.Scenes;
using Engine.Tweens;
using Engine.UI;
using Engine.UI.Images;
using Engine.UI.Text;
using Engine.UI.Theme;

namespace Brookmere.Duoset.Scenes;

/// <summary>The scene loader on a canvas over everything, with its covers: the start-up splash and the fade curtain.</summary>
public static class SceneLoaderCanvas
{
    public const int SortOrder = 1000;

    /// <summary>Pixels of the disc picture's radius; it is drawn far larger, so a big one keeps its edge smooth.</summary>
    private const int DiscRadius = 256;

    /// <summary>The fade curtain's colour, a near-black that reads as a blink rather than as a screen of its own.</summary>
    public static readonly Color CurtainColor = Color.FromHex("#12171C");

    /// <summary>The splash's backdrop: the colour of the game table.</summary>
    public static readonly Color SplashColor = Color.FromHex("#1B2A22");

    /// <summary>The circle's colour when its caller has none: the game's teal.</summary>
    public static readonly Color CircleColor = Color.FromHex("#278275");

    private static readonly Color TitleColor = Color.FromHex("#F4EFE6");

    public static SceneLoader Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = scene.CreateUiObject("Scene Loader");
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var loader = root.AddComponent<SceneLoader>();
        BuildSplash(root);
        BuildCurtain(root);
        BuildCircle(root);
        return loader;
    }

    private static void BuildSplash(GameObject root)
    {
        var splash = Cover(root, "Splash");
        var backdrop = Fader(splash, "Backdrop");
        Fill(backdrop.GameObject, SplashColor).RaycastTarget = false;
        var title = Fader(splash, "Title");
        var label = title.GameObject.AddComponent<Label>();
        label.Text = "Duoset";
        label.FontSize = 200f;
        label.Color = TitleColor;
        label.Alignment = Alignment.MiddleCenter;

        // Both pieces show from the first frame, so covering takes no time; at the end the title goes a little
        // before its backdrop.
        var animation = splash.AddComponent<SplashscreenAnimation>();
        animation.StartProgress = 1f;
        animation.FadeInSequence.Add(new SequenceData(backdrop, 0f, 0f));
        animation.FadeInSequence.Add(new SequenceData(title, 0f, 0f));
        animation.FadeOutSequence.Add(new SequenceData(title, 0f, 0.07f));
        animation.FadeOutSequence.Add(new SequenceData(backdrop, 0.015f, 0.085f));
    }

    private static void BuildCurtain(GameObject root)
    {
        var curtain = Cover(root, "Fade Curtain");
        var fader = Fader(curtain, "Curtain");
        fader.Progress = 0f;
        Fill(fader.GameObject, CurtainColor).RaycastTarget = false;
        var fade = curtain.AddComponent<TransitionAnimationBlackFade>();
        fade.Duration = 0.3f;
        fade.Handlers.Add(fader);
    }

    private static void BuildCircle(GameObject root)
    {
        var cover = Cover(root, "Circle");
        var disc = cover.CreateUiChild("Disc");
        var rect = disc.Rect();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        var image = disc.AddComponent<Image>();
        var (texture, _) = PanelTextures.RoundedBox("Circle Transition Disc", DiscRadius, shadowSize: 0);
        image.Sprite = Sprite.FromTexture(texture);
        image.RaycastTarget = false;
        disc.SetActive(false);
        var circle = cover.AddComponent<TransitionAnimationCircle>();
        circle.CircleImage = image;
        circle.FadeInDuration = 0.6f;
        circle.CircleEase = Ease.InQuad;
        circle.FallbackPreset = new CircleTransitionPreset { Color = CircleColor };
    }

    /// <summary>A full-screen cover whose group lets its clear catcher take every pointer while the transition runs.</summary>
    private static GameObject Cover(GameObject root, string name)
    {
        var cover = root.CreateUiChild(name);
        cover.Rect().Stretch();
        cover.AddComponent<CanvasGroup>();
        var catcher = cover.CreateUiChild("Pointer Catcher");
        catcher.Rect().Stretch();
        Fill(catcher, Color.Clear);
        return cover;
    }

    /// <summary>A plain rectangle over the whole element, corners and all.</summary>
    private static Image Fill(GameObject element, Color color)
    {
        var image = element.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    private static CanvasGroupTransitionHandler Fader(GameObject cover, string name)
    {
        var element = cover.CreateUiChild(name);
        element.Rect().Stretch();
        element.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        return element.AddComponent<CanvasGroupTransitionHandler>();
    }
}
