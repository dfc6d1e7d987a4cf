using Brookmere.Duoset.UI;
using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Text;
using Engine.UI.Theme;
using Oakhollow.Panelwise;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.SaveSystem;

/// <summary>
/// Tells the player, over whatever scene is showing, that progress cannot be saved: it opens each time the save
/// manager reports that writing has stopped working, and the game goes on behind it.
/// </summary>
public sealed class SaveFailurePopUp : Component
{
    public static readonly Identifier ID = new("SaveFailed");

    /// <summary>Above every scene's screens, below the scene loader's covers.</summary>
    public const int SortOrder = 900;

    private SaveManager? manager;

    /// <summary>Builds the pop-up on a canvas of its own in <paramref name="scene"/>, listening to <paramref name="saveManager"/>.</summary>
    public static SaveFailurePopUp Build(Scene scene, SaveManager saveManager)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(saveManager);
        var canvas = scene.CreateUiObject("Save Failure Canvas");
        canvas.AddComponent<Canvas>().SortOrder = SortOrder;
        var widgets = new MenuWidgets(new UiTheme());
        new PanelBuilder(ID).SlidesUpAsPopUp().SelectsOnFocus().ClosesOnBack().Build(canvas, content => Fill(content, widgets));
        var popUp = canvas.AddComponent<SaveFailurePopUp>();
        popUp.manager = saveManager;
        saveManager.SavingFailed += popUp.OnSavingFailed;
        return popUp;
    }

    protected override void OnDestroy()
    {
        if (manager is not null)
        {
            manager.SavingFailed -= OnSavingFailed;
        }
    }

    private static void Fill(GameObject content, MenuWidgets widgets)
    {
        var card = widgets.PopUpCard(content, GameTextKeys.SaveFailedTitle, wideWidth: 1000f, tallWidth: 900f);
        var message = widgets.Text(card, "Message", 38f, widgets.Palette.Text, Alignment.UpperLeft, GameTextKeys.SaveFailed);
        message.Wrap = true;
        // Four lines in a narrow window; smaller where a language needs more.
        message.BestFit = true;
        message.MinFontSize = 26f;
        message.MaxFontSize = 38f;
        MenuWidgets.Size(message.GameObject, 0f, 160f);
        var buttons = MenuWidgets.ButtonRow(card, 104f);
        var carryOn = widgets.Button(buttons, "Continue Button", GameTextKeys.Continue, widgets.Palette.Primary, widgets.Palette.TextOnPrimary);
        carryOn.OnClick.AddListener(ID.RequestClose);
    }

    private void OnSavingFailed(string reason) => ID.RequestShow();
}
