using System.Numerics;
using Engine.Core;

namespace Brookmere.Duoset.Input;

/// <summary>
/// Holds the switches of the game's input maps and the reader of the pointer hardware. The one manager of a game
/// registers itself in <see cref="Services"/>; the shared operations find it there, so readers need no reference.
/// Without a manager every map reads as switched off.
/// </summary>
public sealed class InputManager : Component
{
    private const string LogPrefix = "[Input Manager] ";
    private const string ValidateCountFirst = "Validate GetPointerCount > 0 before querying pointer state.";

    private readonly HashSet<InputMap> reportedUnlisted = [];
    private InputMapState[] inputMapStates = [];
    private InputProvider? inputProvider;
    private bool registered;

    /// <summary>Scene data: the maps the game knows, each starting switched on unless authored otherwise.</summary>
    public IReadOnlyList<InputMapState> InputMapStates
    {
        get => inputMapStates;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            inputMapStates = [.. value];
        }
    }

    /// <summary>Scene data: read touches rather than the mouse (a touch screen).</summary>
    public bool ReadsTouches { get; set; }

    public static void SetInputMapEnabled(InputMap inputMap, bool enabled)
    {
        if (enabled)
        {
            UnblockInputMap(inputMap, InputMap.SwitchOwner);
        }
        else
        {
            BlockInputMap(inputMap, InputMap.SwitchOwner);
        }
    }

    public static void BlockInputMap(InputMap inputMap, object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (TryGetInstance(out var manager) && manager.FindInputMapState(inputMap) is { } state)
        {
            state.Block(owner);
        }
    }

    public static void UnblockInputMap(InputMap inputMap, object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (TryGetInstance(out var manager) && manager.FindInputMapState(inputMap) is { } state)
        {
            state.Unblock(owner);
        }
    }

    public static bool IsInputMapEnabled(InputMap inputMap) =>
        TryGetInstance(out var manager) && manager.FindInputMapState(inputMap) is { Enabled: true };

    public static int GetPointerCount(InputMap inputMap) =>
        TryGetInstance(out var manager) && manager.FindInputMapState(inputMap) is { Enabled: true }
            ? manager.GetPlatformInputProvider().GetPointerCount()
            : 0;

    public static bool GetPointerDown(InputMap inputMap, int index) =>
        TryGetValidated(inputMap, index, out var provider) && provider.GetPointerDown(index);

    public static bool GetPointer(InputMap inputMap, int index) =>
        TryGetValidated(inputMap, index, out var provider) && provider.GetPointer(index);

    public static bool GetPointerUp(InputMap inputMap, int index) =>
        TryGetValidated(inputMap, index, out var provider) && provider.GetPointerUp(index);

    public static Vector3 GetPointerPosition(InputMap inputMap, int index) =>
        TryGetValidated(inputMap, index, out var provider) ? provider.GetPointerPosition(index) : Vector3.Zero;

    /// <summary>The state of <paramref name="inputMap"/>, or null (logged once per map) when it is not listed.</summary>
    internal InputMapState? FindInputMapState(InputMap inputMap)
    {
        ArgumentNullException.ThrowIfNull(inputMap);
        foreach (var state in inputMapStates)
        {
            if (ReferenceEquals(state.InputMap, inputMap))
            {
                return state;
            }
        }
        if (reportedUnlisted.Add(inputMap))
        {
            CustomDebug.LogError($"{LogPrefix}Input map is not defined: {inputMap.Name}", this);
        }
        return null;
    }

    internal void ValidatePointerIndex(InputMap inputMap, int index)
    {
        if (index < 0 || index >= GetPointerCount(inputMap))
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, ValidateCountFirst);
        }
    }

    /// <summary>Chosen at first use, so scene data set after the manager was added still counts.</summary>
    internal InputProvider GetPlatformInputProvider()
    {
        if (!registered)
        {
            throw new InvalidOperationException($"{LogPrefix}This manager is not the game's input manager.");
        }
        return inputProvider ??= ReadsTouches ? new MobileInputProvider(Host.Input) : new StandaloneInputProvider(Host.Input);
    }

    protected override void Awake()
    {
        if (TryGetInstance(out _))
        {
            CustomDebug.LogError($"{LogPrefix}Duplicate InputManager.", this);
            return;
        }
        Services.Register(this);
        registered = true;
    }

    protected override void OnDestroy()
    {
        if (registered)
        {
            Services.Deregister(typeof(InputManager), this);
        }
    }

    private static bool TryGetInstance(out InputManager manager) => Services.TryGet(out manager!);

    private static bool TryGetValidated(InputMap inputMap, int index, out InputProvider provider)
    {
        if (!TryGetInstance(out var manager))
        {
            provider = null!;
            return false;
        }
        manager.ValidatePointerIndex(inputMap, index);
        provider = manager.GetPlatformInputProvider();
        return true;
    }
}
