namespace Brookmere.Duoset.SceneLoading;

/// <summary>A full-screen cover: animated to opaque before a change and to clear after it.</summary>
public interface ITransition
{
    AnimationHandle AnimateToOpaque(TransitionPreset? preset);

    AnimationHandle AnimateToClear(TransitionPreset? preset);
}
