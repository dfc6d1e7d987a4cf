namespace ContentBuilder.Drawing;

/// <summary>Seeds from text that stay the same in every run (string.GetHashCode changes per process).</summary>
public static class StableSeed
{
    public static int From(string text, int index = 0)
    {
        var hash = 2166136261u;
        foreach (var character in text)
        {
            hash = (hash ^ character) * 16777619u;
        }
        hash = (hash ^ (uint)index) * 16777619u;
        return (int)(hash & 0x7FFFFFFF);
    }
}
