namespace ContentBuilder.Packaging;

/// <summary>The written records of the content, found by asset key.</summary>
public interface IContentLookup
{
    /// <summary>The record of the asset with this key when it is a <typeparamref name="T"/>; null otherwise.</summary>
    T? Find<T>(string key)
        where T : class, IContentDocument;

    /// <summary>Every record of the content that is a <typeparamref name="T"/>.</summary>
    IEnumerable<T> All<T>()
        where T : class, IContentDocument;
}
