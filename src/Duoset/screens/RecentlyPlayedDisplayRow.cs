using Brookmere.Duoset.DataLoading;

namespace Brookmere.Duoset.UI;

/// <summary>The row of the card sets played last, most recent first, each marked when a game of it is saved.</summary>
public sealed class RecentlyPlayedDisplayRow : DisplayRowSimpleData<IRecentlyPlayedService>;
