/*
 * Selects the lifecycle method CallbackInvoker runs, and names it in reports.
 */
namespace Engine.Core;

internal enum CallbackKind
{
    Awake,
    OnEnable,
    Start,
    Update,
    LateUpdate,
    OnDisable,
    OnDestroy,
}
