namespace Oakhollow.Panelwise;

public partial class Panel
{
    private void Inform<THandler>(Action<THandler> call)
        where THandler : class =>
        Inform<THandler, Action<THandler>>(call, static (handler, handlerCall) => handlerCall(handler));

    /// <summary>
    /// Calls every handler on this object and its active descendants, in tree order, found afresh each time so
    /// that handlers added or switched on since are told too.
    /// </summary>
    private void Inform<THandler, TArgs>(TArgs args, Action<THandler, TArgs> call)
        where THandler : class
    {
        var handlers = new List<THandler>();
        GameObject.GetComponentsInChildren(handlers);
        foreach (var handler in handlers)
        {
            call(handler, args);
        }
    }
}
