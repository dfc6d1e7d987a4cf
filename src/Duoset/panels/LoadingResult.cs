namespace Oakhollow.Panelwise;

/// <summary>How a panel's data load ended.</summary>
public enum LoadingResult
{
    Succeeded = 0,
    Failed = 1,
}
