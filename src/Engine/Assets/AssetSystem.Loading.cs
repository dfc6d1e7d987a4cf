using System.Text.Json;

namespace Engine.Assets;

public sealed partial class AssetSystem
{
    /// <summary>Reads running, by the keys they read and the type they decode to; a second load of the same shares one.</summary>
    private readonly Dictionary<(string Keys, Type Type), Task> decoding = [];

    /// <summary>
    /// Loads the asset with this key as <typeparamref name="T"/> (see <see cref="Loaders"/>). The file is read,
    /// checked against the catalog and decoded off the main thread; the operation ends on a later frame. Loads of
    /// the same asset as the same type asked for while one is under way share its value.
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
        var keys = locations.ConvertAll(static location => location.Key);
        var id = (string.Join('\n', keys), typeof(T));
        if (!decoding.TryGetValue(id, out var running) || running is not Task<DecodedFiles<T>> reading)
        {
            reading = Task.Run(() => Decode(paths, locations, keys, decoders));
            decoding[id] = reading;
        }
        Start(reading, decoded =>
        {
            if (decoding.TryGetValue(id, out var current) && current == reading)
            {
                decoding.Remove(id);
            }
            EndLoad(operation, locations, decoded, shape);
        });
    }

    /// <summary>On a worker: reads, checks and decodes each file, stopping at the first that fails.</summary>
    private static DecodedFiles<T> Decode<T>(List<string> paths, List<AssetLocation> locations, List<string> keys, List<Func<string, byte[], T>> decoders)
    {
        var values = new List<T>(paths.Count);
        for (var i = 0; i < paths.Count; i++)
        {
            var file = VerifiedFile.Read(paths[i], locations[i].Size, locations[i].Sha256);
            if (file.Bytes is not { } bytes)
            {
                return new DecodedFiles<T>(values, i, AssetFailure.Damaged, $"The file of asset '{keys[i]}' is damaged: {file.Problem}; it is no longer counted as on this device.");
            }
            try
            {
                values.Add(decoders[i](keys[i], bytes));
            }
            catch (Exception exception) when (exception is InvalidDataException or JsonException)
            {
                return new DecodedFiles<T>(values, i, AssetFailure.Unreadable, $"Asset '{keys[i]}' cannot be read as {typeof(T).Name}: {exception.Message}");
            }
        }
        return new DecodedFiles<T>(values, -1, AssetFailure.None, null);
    }

    private void EndLoad<T, TResult>(AssetOperation<TResult> operation, List<AssetLocation> locations, DecodedFiles<T> decoded, Func<List<T>, TResult> shape)
    {
        if (!operation.IsValid)
        {
            operation.EndCancelled();
            return;
        }
        if (decoded.Error is { } error)
        {
            if (decoded.Failure == AssetFailure.Damaged)
            {
                var damaged = locations[decoded.FailedAt];
                damaged.Files.Discard(damaged);
            }
            FailLoad(operation, decoded.Failure, error);
            return;
        }
        operation.Succeed(shape(decoded.Values));
    }

    private sealed record DecodedFiles<T>(List<T> Values, int FailedAt, AssetFailure Failure, string? Error);

    private void FailLoad(AssetOperation operation, AssetFailure failure, string error)
    {
        host.Log.Warning(LogPrefix + error);
        operation.Fail(failure, error);
    }
}
