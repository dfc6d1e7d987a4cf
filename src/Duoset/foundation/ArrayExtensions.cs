using Engine.Core;

namespace Brookmere.Duoset;

/// <summary>Grid access to two-dimensional arrays: the first dimension is the column, the second the row.</summary>
public static class ArrayExtensions
{
    public static T Get<T>(this T[,] array, Vector2Int index)
    {
        ArgumentNullException.ThrowIfNull(array);
        return array[index.X, index.Y];
    }

    public static void Set<T>(this T[,] array, Vector2Int index, T value)
    {
        ArgumentNullException.ThrowIfNull(array);
        array[index.X, index.Y] = value;
    }
}
