/*
 * Checks that a menu below a pop-up in focus takes no clicks, by clicking the same button before,
 * during and after the pop-up is open. The click count shows what got through, and a raycast shows
 * what the pointer met instead.
 */
using Duoset.Tests.Foundation;
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Engine.UI.Images;
using Engine.UI.Widgets;

namespace Duoset.Tests.Panels;

[Collection(GameStaticsCollection.Name)]
public sealed class PanelPointerTests : GameStaticsTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pop_up_in_focus_keeps_the_pointer_from_the_menu_below(bool popUpHasDimmer)
    {
        using var scene = new PanelScene();
        var menu = scene.Add("Menu");
        var play = AddButton(menu.GameObject, "Play");
        var popUp = scene.Add("PopUp");
        if (popUpHasDimmer)
        {
            // The dimmer covers the whole pop-up and can catch the pointer. Without it the pop-up
            // has nothing to hit, so the menu itself has to stop answering.
            var dimmer = popUp.GameObject.CreateUiChild("Dimmer");
            dimmer.Rect().Stretch();
            dimmer.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.5f);
        }
        var clicks = 0;
        play.OnClick.AddListener(() => clicks++);
        menu.ID!.RequestShow();
        scene.Settle();

        scene.Input.Click(play);
        Assert.Equal(1, clicks);

        popUp.ID!.RequestShow();
        scene.Settle();
        scene.Input.Click(play);

        Assert.Equal(1, clicks);
        Assert.False(play.IsInteractable);
        var hit = scene.Test.Host.UiEvents.Raycast(UiInput.CentreOf(play));
        // Null is expected without a dimmer: the ray finds neither pop-up nor button.
        Assert.Equal(popUpHasDimmer ? "Dimmer" : null, hit?.GameObject.Name);

        popUp.ID!.RequestClose();
        scene.Settle();
        scene.Input.Click(play);
        Assert.Equal(2, clicks);
    }

    private static Button AddButton(GameObject parent, string name)
    {
        var element = parent.CreateUiChild(name);
        element.Rect().SizeDelta = new System.Numerics.Vector2(300f, 120f);
        element.AddComponent<Image>();
        return element.AddComponent<Button>();
    }
}
