/*
 * Times catalogue loading on one generated JSON text, which is either handed straight to the
 * reader or passed through a loader, a repository and its services on a test host. SetUp builds
 * the text, the save file and the component tree, then makes one full load, so the first measured
 * call is not also the first load. LoadAndComputeRows drives the host itself, frame by frame,
 * until the load stops running, which is why empty frames serve as the baseline.
 */
using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Brookmere.Duoset;
using Brookmere.Duoset.DataLoading;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SaveSystem;
using Engine.Platform;
using Engine.Testing;

namespace Duoset.Benchmarks.Content;

/// <summary>
/// The menu's card set data with a large catalogue: 500 card sets with release windows, a tenth withdrawn.
/// <see cref="Parse"/> reads the metadata text; <see cref="LoadAndComputeRows"/> is the repository's whole load
/// (parse, collection, recently played and news rows, registrations), which spans four frames;
/// <see cref="FourEmptyFrames"/> is what those frames cost on their own.
/// </summary>
[MemoryDiagnoser]
public class MetadataBenchmarks
{
    private const int CardSetCount = 500;

    private readonly List<string> problems = [];
    private string text = "";
    private TestHost test = null!;
    private CardSetDataRepository repository = null!;

    [GlobalSetup]
    public void SetUp()
    {
        text = Metadata(CardSetCount);
        test = new TestHost();
        // The fixed clock falls inside the range of generated start dates: sets 0 to 491 have been
        // released by then, while 492 to 499 are still to come.
        test.Host.Platform.Device.Clock = new ManualClock(new DateTime(2024, 6, 1, 0, 0, 0, DateTimeKind.Utc));
        var saveFile = new SaveFile();
        for (var i = 0; i < SaveFile.MaxRecentlyPlayed; i++)
        {
            // Steps of seven spread the played sets over the catalogue: 0, 7, 14 and so on.
            saveFile.RecordRecentlyPlayed(SessionInfo.Create(Id(i * 7), 24, false, false));
        }
        Services.Register(saveFile);
        var holder = test.EmptyScene("Menu").CreateObject("Card Set Data");
        var loader = holder.AddComponent<MetadataLoader>();
        loader.Sources = [new InMemorySource(text)];
        holder.AddComponent<MyCollectionService>();
        holder.AddComponent<RecentlyPlayedService>();
        holder.AddComponent<WhatsNewService>();
        repository = holder.AddComponent<CardSetDataRepository>();
        repository.MetadataLoader = loader;
        // Turned off before the first frame runs, so that loads start from LoadAndComputeRows.
        repository.LoadInStart = false;
        test.RunFrames(1);
        LoadAndComputeRows();
        Console.WriteLine($"// metadata: {Encoding.UTF8.GetByteCount(text)} bytes; news row: {Services.Get<IWhatsNewService>().CardSetIDs.Count} sets");
    }

    [GlobalCleanup]
    public void TearDown() => test.Dispose();

    [Benchmark]
    public MetadataRepository? Parse()
    {
        // The list is shared between calls, so it is emptied first to keep earlier entries from
        // piling up.
        problems.Clear();
        return MetadataReader.Read(text, problems);
    }

    [Benchmark]
    public int LoadAndComputeRows()
    {
        var load = repository.Load();
        var frames = 0;
        while (load.IsRunning)
        {
            test.RunFrames(1);
            frames++;
        }
        return frames;
    }

    [Benchmark(Baseline = true)]
    public void FourEmptyFrames() => test.RunFrames(4);

    private static string Metadata(int count)
    {
        var entries = new StringBuilder();
        for (var i = 0; i < count; i++)
        {
            var start = new DateTime(2015, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddDays(i * 7);
            entries.Append(i == 0 ? "" : ",\n")
                .Append(CultureInfo.InvariantCulture, $"{{\"id\":\"{Id(i)}\",\"releaseStartDate\":\"{start:yyyy-MM-ddTHH:mm:ss}\"");
            if (i % 3 == 0)
            {
                // Every third set ends twenty years after its start, so no end date has passed at
                // the fixed clock.
                entries.Append(CultureInfo.InvariantCulture, $",\"releaseEndDate\":\"{start.AddYears(20):yyyy-MM-ddTHH:mm:ss}\"");
            }
            entries.Append(i % 10 == 9 ? ",\"available\":false}" : "}");
        }
        return $"{{\"cardSets\":[\n{entries}\n]}}";
    }

    /// <summary>
    /// The five-digit number keeps IDs unique while the middle part repeats after 26: 27 gives
    /// cardset.bench1.00027.0.
    /// </summary>
    private static string Id(int i) => string.Create(CultureInfo.InvariantCulture, $"cardset.bench{i % 26}.{i:00000}.0");
}
