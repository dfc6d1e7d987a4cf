namespace Engine.Scenes;

public enum LoadSceneMode
{
    /// <summary>Adds the scene beside those already loaded.</summary>
    Additive,

    /// <summary>Unloads every loaded scene (but the persistent one) first.</summary>
    Single,
}
