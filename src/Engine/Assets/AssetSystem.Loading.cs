using System.Text.Json;

namespace Engine.Assets;

public sealed partial class AssetSystem
{
    /// <summary>
    /// Loads the asset with this key as <typeparamref name="T"/> (see <see cref="Loaders"/>). The file is read
    /// and checked against the catalog off the main thread; the value is made when the operation ends.
    /// </summary>
    public AssetOperation<T> Load<T>(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var operation = new AssetOperation<T>($"load of '{key}' as {typeof(T).Name}");
        if (RequireCatalog().FindByKey(key) is not { } location)
        {
            Defer(() => operation.Fail(AssetFailure.UnknownKey, $"No asset has the key '{key}'."));
            return operation;
        }
        StartLoad<T, T>(operation, [location], static values => values[0]);
        return operation;
    }

    /// <summary>
    /// Loads, as <typeparamref name="T"/>, every asset addressed by all of <paramref name="terms"/> whose type
    /// loads as <typeparamref name="T"/>, in catalog order; an empty list when there are none. It fails when
    /// any of them is not on the device.
    /// </summary>
    public AssetOperation<IReadOnlyList<T>> LoadAll<T>(params IReadOnlyList<string> terms)
    {
        var locations = Match(terms).FindAll(location => Loaders.Find<T>(location.Type) is not null);
        var operation = new AssetOperation<IReadOnlyList<T>>($"load of {Describe(terms)} as {typeof(T).Name}");
        StartLoad<T, IReadOnlyList<T>>(operation, locations, static values => values);
        return operation;
    }

    /// <summary>Drops what the operation holds; the handle is invalid from then on. A running download stops.</summary>
    public void Release(AssetOperation operation)
    {
        ArgumentNullException.ThrowIfNull(operation);
        operation.Release();
    }

    private void StartLoad<T, TResult>(AssetOperation<TResult> operation, List<AssetLocation> locations, Func<List<T>, TResult> shape)
    {
        var decoders = new List<Func<string, byte[], T>>();
        foreach (var location in locations)
        {
            if (Loaders.Find<T>(location.Type) is not { } decode)
            {
                Defer(() => operation.Fail(AssetFailure.Unreadable, $"Asset '{location.Key}' is of type '{location.Type}'; it does not load as {typeof(T).Name}."));
                return;
            }
            if (!location.IsLocal)
            {
                Defer(() => operation.Fail(AssetFailure.NotLocal, $"Asset '{location.Key}' of group '{location.Group}' is not on this device; download its group first."));
                return;
            }
            decoders.Add(decode);
        }
        var paths = locations.ConvertAll(static location => location.Files.PathOf(location));
        var reading = Task.Run(() => paths.Select((path, i) => VerifiedFile.Read(path, locations[i].Size, locations[i].Sha256)).ToList());
        Start(reading, files => EndLoad(operation, locations, decoders, files, shape));
    }

    private void EndLoad<T, TResult>(
        AssetOperation<TResult> operation,
        List<AssetLocation> locations,
        List<Func<string, byte[], T>> decoders,
        List<VerifiedFile> files,
        Func<List<T>, TResult> shape)
    {
        if (!operation.IsValid)
        {
            operation.EndCancelled();
            return;
        }
        var values = new List<T>(files.Count);
        for (var i = 0; i < files.Count; i++)
        {
            var location = locations[i];
            if (files[i].Bytes is not { } bytes)
            {
                location.Files.Discard(location);
                FailLoad(operation, AssetFailure.Damaged, $"The file of asset '{location.Key}' is damaged: {files[i].Problem}; it is no longer counted as on this device.");
                return;
            }
            try
            {
                values.Add(decoders[i](location.Key, bytes));
            }
            catch (Exception exception) when (exception is InvalidDataException or JsonException)
            {
                FailLoad(operation, AssetFailure.Unreadable, $"Asset '{location.Key}' cannot be read as {typeof(T).Name}: {exception.Message}");
                return;
            }
        }
        operation.Succeed(shape(values));
    }

    private void FailLoad(AssetOperation operation, AssetFailure failure, string error)
    {
        host.Log.Warning(LogPrefix + error);
        operation.Fail(failure, error);
    }
}
