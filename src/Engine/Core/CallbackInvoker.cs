namespace Engine.Core;

/// <summary>
/// Runs one lifecycle callback under the host's exception policy: a game keeps going and logs,
/// a test host rethrows so the fault fails the test.
/// </summary>
internal sealed class CallbackInvoker(EngineHost host)
{
    public void Run(Component component, CallbackKind kind)
    {
        try
        {
            switch (kind)
            {
                case CallbackKind.Awake: component.InvokeAwake(); break;
                case CallbackKind.OnEnable: component.InvokeOnEnable(); break;
                case CallbackKind.Start: component.InvokeStart(); break;
                case CallbackKind.Update: component.InvokeUpdate(); break;
                case CallbackKind.LateUpdate: component.InvokeLateUpdate(); break;
                case CallbackKind.OnDisable: component.InvokeOnDisable(); break;
                case CallbackKind.OnDestroy: component.InvokeOnDestroy(); break;
                default: throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
            }
        }
        catch (Exception exception)
        {
            host.ReportCallbackException(exception, $"{kind} of {component}");
        }
    }
}
