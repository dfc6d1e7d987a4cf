using Engine.Routines;

namespace Engine.Assets;

/// <summary>
/// Work of the asset system that ends on a later frame. It changes only at the start of a frame, on the main
/// thread; a routine can yield it to wait for the end. Once released it is invalid and holds nothing.
/// </summary>
public abstract class AssetOperation : IWaitCondition
{
    private protected AssetOperation(string description) => Description = description;

    /// <summary>What was asked for, for logs ("load of 'sea-back' as Texture").</summary>
    public string Description { get; }

    public AssetStatus Status { get; private set; }

    public bool IsDone => Status != AssetStatus.Running;

    public AssetFailure Failure { get; private set; }

    /// <summary>What went wrong, or null.</summary>
    public string? Error { get; private set; }

    /// <summary>False once released.</summary>
    public bool IsValid { get; private set; } = true;

    bool IWaitCondition.IsComplete => IsDone;

    public override string ToString() => Error is null ? $"{Description}: {Status}" : $"{Description}: {Status} ({Error})";

    internal void Succeed() => End(AssetStatus.Succeeded, AssetFailure.None, null);

    internal void Fail(AssetFailure failure, string error) => End(AssetStatus.Failed, failure, error);

    internal void EndCancelled() => End(AssetStatus.Cancelled, AssetFailure.None, "Cancelled.");

    internal virtual void Release()
    {
        if (!IsValid)
        {
            throw new InvalidOperationException($"The handle of '{Description}' was released already.");
        }
        IsValid = false;
    }

    private protected void ThrowIfReleased()
    {
        if (!IsValid)
        {
            throw new InvalidOperationException($"The handle of '{Description}' was released; it holds nothing.");
        }
    }

    private protected virtual void OnEnded()
    {
    }

    private void End(AssetStatus status, AssetFailure failure, string? error)
    {
        if (IsDone)
        {
            throw new InvalidOperationException($"'{Description}' has ended already.");
        }
        Status = status;
        Failure = failure;
        Error = error;
        OnEnded();
    }
}
