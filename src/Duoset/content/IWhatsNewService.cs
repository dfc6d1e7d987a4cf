namespace Brookmere.Duoset.DataLoading;

/// <summary>The newest available card sets.</summary>
public interface IWhatsNewService : ICardSetDataService
{
}
