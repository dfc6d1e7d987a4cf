using Brookmere.Duoset.Input;

namespace Brookmere.Duoset.Scenes;

/// <summary>The two input channels of the gameplay scene: the cards, and the interface over them.</summary>
public sealed record GameplayInput(InputMap Gameplay, InputMap Ui);
