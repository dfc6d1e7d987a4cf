using System.Numerics;
using Engine.Input;

namespace Engine.Backends;

/// <summary>One line of an input script: what happens on which frame. Points are pixels from the top-left corner.</summary>
public readonly record struct ScriptStep(long Frame, ScriptStepKind Kind, Vector2 Point = default, Key Key = Key.None, string? Path = null, float Notches = 0f, string? Text = null);
