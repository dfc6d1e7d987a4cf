using Engine.Core;
using Engine.Tweens;
using Engine.UI;
using Engine.UI.Images;
using Oakhollow.Audio.Sound;

namespace Oakhollow.Panelwise;

/// <summary>
/// Builds a panel in scene code: the object with its canvas group, the panel and its companions, switched on
/// only once everything is set, so the panel registers with its identifier and shows its first look at once.
/// </summary>
/// <example>
/// <code>
/// var settings = new PanelBuilder(SettingsId)
///     .FadesWithFocus()
///     .Sounds(panelSounds)
///     .SelectsOnFocus()
///     .ClosesOnBack()
///     .Build&lt;SettingsPanel&gt;(canvas, content => BuildSettingsRows(content));
///
/// var confirm = new PanelBuilder(ConfirmId).SlidesUpAsPopUp().ClosesOnBack().Build(popUpCanvas, FillConfirm);
/// </code>
/// </example>
public sealed class PanelBuilder
{
    private readonly Identifier identifier;
    private readonly List<Action<GameObject>> companions = [];
    private InitialPanelState initialState = InitialPanelState.Closed;
    private PopUpLook? popUp;

    public PanelBuilder(Identifier identifier)
    {
        ArgumentNullException.ThrowIfNull(identifier);
        this.identifier = identifier;
    }

    /// <summary>The panel starts open and in focus, as the main menu does; otherwise it starts closed.</summary>
    public PanelBuilder StartsOpen()
    {
        initialState = InitialPanelState.Open;
        return this;
    }

    /// <summary>Fades in as it comes to the front and out as it goes behind another or closes.</summary>
    public PanelBuilder FadesWithFocus(float duration = 0.25f, Ease ease = Ease.Linear) =>
        With<PanelFader>(fader =>
        {
            fader.Duration = duration;
            fader.Ease = ease;
        });

    /// <summary>Shown at once while in focus, hidden at once otherwise.</summary>
    public PanelBuilder ShownWithFocus() => With<PanelVisibility>();

    /// <summary>
    /// A pop-up: its content slides up from below the screen over a dimmer that darkens and blocks what lies
    /// behind. The content filled in by <see cref="Build"/> goes into the sliding part.
    /// </summary>
    public PanelBuilder SlidesUpAsPopUp(float duration = 0.25f, float dimmerAlpha = 0.5f)
    {
        popUp = new PopUpLook(duration, dimmerAlpha);
        return this;
    }

    /// <summary>Plays <paramref name="sounds"/> as the panel opens and closes.</summary>
    public PanelBuilder Sounds(PanelSounds sounds)
    {
        ArgumentNullException.ThrowIfNull(sounds);
        return Sounds(sounds.Open, sounds.Close);
    }

    public PanelBuilder Sounds(SoundEffect? open, SoundEffect? close) =>
        With<PanelAudio>(audio =>
        {
            audio.OpenAudio = open;
            audio.CloseAudio = close;
        });

    /// <summary>Selects the panel's first control for the keyboard whenever it comes to the front.</summary>
    public PanelBuilder SelectsOnFocus() => With<PanelSelection>();

    /// <summary>The back key closes the panel while it is on top; leave it off for a root screen.</summary>
    public PanelBuilder ClosesOnBack() =>
        With<BackButtonHandler>(handler => handler.OnBackRequested.AddListener(identifier.RequestClose));

    /// <summary>Adds any other companion to the panel's object.</summary>
    public PanelBuilder With<T>(Action<T>? configure = null)
        where T : Component, new()
    {
        companions.Add(element =>
        {
            var component = element.AddComponent<T>();
            configure?.Invoke(component);
        });
        return this;
    }

    public Panel Build(GameObject parent, Action<GameObject>? fillContent = null) => Build<Panel>(parent, fillContent);

    /// <summary>
    /// Builds the panel under <paramref name="parent"/>, filling the whole of it, named after its identifier;
    /// <paramref name="fillContent"/> adds the screen's own elements (to the sliding part of a pop-up).
    /// </summary>
    public TPanel Build<TPanel>(GameObject parent, Action<GameObject>? fillContent = null)
        where TPanel : Panel, new()
    {
        ArgumentNullException.ThrowIfNull(parent);
        var element = parent.CreateUiChild(identifier.Name);
        element.SetActive(false);
        element.Rect().Stretch();
        element.AddComponent<CanvasGroup>();
        var panel = element.AddComponent<TPanel>();
        panel.ID = identifier;
        panel.InitialState = initialState;
        var content = popUp?.Build(element) ?? element;
        foreach (var companion in companions)
        {
            companion(element);
        }
        fillContent?.Invoke(content);
        element.SetActive(true);
        return panel;
    }

    /// <summary>The dimmer and sliding content of a pop-up.</summary>
    private sealed record PopUpLook(float Duration, float DimmerAlpha)
    {
        public GameObject Build(GameObject panel)
        {
            var dimmer = panel.CreateUiChild("Dimmer");
            dimmer.Rect().Stretch();
            var darken = dimmer.AddComponent<Image>();
            darken.Color = new Color(0f, 0f, 0f, 0f);
            var content = panel.CreateUiChild("Content");
            content.Rect().Stretch();
            var animator = panel.AddComponent<PopUpPanelAnimator>();
            animator.Duration = Duration;
            animator.DarkenImageAlpha = DimmerAlpha;
            animator.DarkenImage = darken;
            animator.AnimationRectTransform = content.Rect();
            return content;
        }
    }
}
