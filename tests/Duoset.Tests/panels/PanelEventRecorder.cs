/*
 * Appends one string per panel callback to Events, so recorders that share a list leave a single
 * record in call order across panels.
 */
using Engine.Core;
using Oakhollow.Panelwise;

namespace Duoset.Tests.Panels;

/// <summary>Writes every panel notification it gets into a shared list, as "name:what".</summary>
internal sealed class PanelEventRecorder : Component, IPanelOpenCloseHandler, IPanelFocusChangedHandler, IPanelInitializedHandler
{
    /// <summary>
    /// Recorders given the same list instance interleave their entries; left alone, each one writes
    /// to its own.
    /// </summary>
    public List<string> Events { get; set; } = [];

    public string Label { get; set; } = "";

    public void OnPanelOpen() => Events.Add($"{Label}:open");

    public void OnPanelClose() => Events.Add($"{Label}:close");

    public void OnPanelFocusLost() => Events.Add($"{Label}:lost");

    public void OnPanelFocusGained() => Events.Add($"{Label}:gained");

    public void OnPanelInitialized(PanelInitializedArgs args) => Events.Add($"{Label}:init {args.InitialPanelState}");
}
