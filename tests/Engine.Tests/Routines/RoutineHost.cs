using Engine.Core;

namespace Engine.Tests.Routines;

/// <summary>A bare component that routines run on.</summary>
public sealed class RoutineHost : Component
{
}
