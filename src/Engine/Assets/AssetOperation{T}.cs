namespace Engine.Assets;

/// <summary>An asset operation that ends with a value: a loaded asset, a list of them, or a download size.</summary>
public sealed class AssetOperation<T> : AssetOperation
{
    private T? result;

    internal AssetOperation(string description)
        : base(description)
    {
    }

    /// <summary>The value once succeeded; the type's default before and after a failure.</summary>
    public T? Result
    {
        get
        {
            ThrowIfReleased();
            return result;
        }
    }

    internal void Succeed(T value)
    {
        result = value;
        Succeed();
    }

    internal override void Release()
    {
        base.Release();
        result = default;
    }
}
