using Brookmere.Duoset.DataLoading;

namespace Brookmere.Duoset.UI;

/// <summary>The row of every card set of the player's collection.</summary>
public sealed class MyCollectionDisplayRow : DisplayRowSimpleData<IMyCollectionService>;
