/*
 * Keeps one list per value type; the typed setters and getters all go through the generic Set and
 * TryGet, which find entries with IndexOf. A name occurs at most once in a list, but may stand in
 * several lists at once, with a value of each type. Renderers hold their overrides in such a table
 * and exchange them by CopyFrom, so no two tables share a list.
 */
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Named colours, textures and floats. Tables hold a handful of entries, so a linear search beats hashing; the
/// names are usually the same string constants, so most comparisons end at the reference check.
/// </summary>
internal sealed class PropertyTable
{
    private readonly List<Entry<Color>> colors = [];
    private readonly List<Entry<Texture>> textures = [];
    private readonly List<Entry<float>> floats = [];

    public bool IsEmpty => colors.Count == 0 && textures.Count == 0 && floats.Count == 0;

    public void SetColor(string name, Color value) => Set(colors, name, value);

    public void SetTexture(string name, Texture value) => Set(textures, name, value);

    public void SetFloat(string name, float value) => Set(floats, name, value);

    public bool TryGetColor(string name, out Color value) => TryGet(colors, name, out value);

    /// <summary>
    /// On a miss the value is null despite its non-nullable type, so check the result first.
    /// </summary>
    public bool TryGetTexture(string name, out Texture value) => TryGet(textures, name, out value!);

    public bool TryGetFloat(string name, out float value) => TryGet(floats, name, out value);

    public bool Has(string name) => IndexOf(colors, name) >= 0 || IndexOf(textures, name) >= 0 || IndexOf(floats, name) >= 0;

    public void Clear()
    {
        colors.Clear();
        textures.Clear();
        floats.Clear();
    }

    public void CopyFrom(PropertyTable source)
    {
        // Without this check, Clear would empty the source before it was read.
        if (ReferenceEquals(source, this))
        {
            return;
        }
        Clear();
        colors.AddRange(source.colors);
        textures.AddRange(source.textures);
        floats.AddRange(source.floats);
    }

    private static void Set<T>(List<Entry<T>> entries, string name, T value)
    {
        ArgumentNullException.ThrowIfNull(name);
        var index = IndexOf(entries, name);
        if (index >= 0)
        {
            // Overwrites in place and keeps the string stored first, which later reference checks
            // compare against.
            entries[index] = new Entry<T>(entries[index].Name, value);
        }
        else
        {
            entries.Add(new Entry<T>(name, value));
        }
    }

    private static bool TryGet<T>(List<Entry<T>> entries, string name, out T value)
    {
        var index = IndexOf(entries, name);
        value = index >= 0 ? entries[index].Value : default!;
        return index >= 0;
    }

    /// <summary>
    /// Matching is case-sensitive: "_Color" does not find "_color". A null name yields -1, since
    /// Set never stores one.
    /// </summary>
    private static int IndexOf<T>(List<Entry<T>> entries, string name)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            var entryName = entries[i].Name;
            if (ReferenceEquals(entryName, name) || string.Equals(entryName, name, StringComparison.Ordinal))
            {
                return i;
            }
        }
        return -1;
    }

    private readonly record struct Entry<T>(string Name, T Value);
}
