namespace Engine.Assets;

/// <summary>A transfer from the content server that broke off or sent what the catalog does not describe.</summary>
internal sealed class TransferFailedException : Exception
{
    public TransferFailedException(string message, bool isDamage)
        : base(message)
    {
        IsDamage = isDamage;
    }

    /// <summary>The server answered, but with bytes that do not match the catalog.</summary>
    public bool IsDamage { get; }
}
