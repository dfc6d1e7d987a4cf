using Engine.Core;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>Creates objects whose transform is a <see cref="RectTransform"/>.</summary>
public static class UiObjects
{
    /// <summary>A root user-interface object; give it a <see cref="Canvas"/> to make it a screen.</summary>
    public static GameObject CreateUiObject(this Scene scene, string name)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.CreateObject(name, new RectTransform());
    }

    public static GameObject CreateUiChild(this GameObject parent, string name)
    {
        ArgumentNullException.ThrowIfNull(parent);
        return parent.CreateChild(name, new RectTransform());
    }

    /// <summary>The element's rectangle; every object made by <see cref="UiObjects"/> has one.</summary>
    public static RectTransform Rect(this GameObject element)
    {
        ArgumentNullException.ThrowIfNull(element);
        return element.Transform as RectTransform
            ?? throw new InvalidOperationException($"'{element.Name}' is not a user-interface object.");
    }
}
