/*
 * Tests how ContentModifierRepository loads modifiers from shipped content, registers further ones
 * by ID and offers itself as a service. RepositoryHost starts a test host, adds the repository to
 * a scene and runs the host until loading is finished; the tests look at the repository after
 * that. Only the first test supplies a content folder, while the others register modifiers by
 * hand.
 */
using System.Text;
using Brookmere.Duoset;
using Duoset.Tests.Content;
using Duoset.Tests.Foundation;
using Engine.Diagnostics;
using Engine.Testing;

namespace Duoset.Tests.Modifiers;

[Collection(GameStaticsCollection.Name)]
public sealed class ContentModifierRepositoryTests : GameStaticsTest
{
    [Fact]
    public void EveryReadableModifierIsLoadedAndADamagedOneIsLoggedAndLeftOut()
    {
        using var content = new ShippedContentFolder();
        Add(content, "cardset.ocean.10006.0", ContentModifierJson.Bytes("ocean-colour-shift"));
        // This JSON breaks off in the middle, so of three assets two are loaded and one error is
        // logged.
        Add(content, "cardset.shapes.10001.0", Encoding.UTF8.GetBytes("""{"id": "shapes-mirror", "material": """));
        Add(content, "cardset.moon.10002.0", ContentModifierJson.Bytes("moon-silhouette", "Duoset/Card/Silhouette", """{"_Softness": 0.15}"""));
        content.WriteCatalog();
        using var host = new RepositoryHost(content.Path);

        var repository = host.Load();

        Assert.Equal(2, repository.Count);
        // The IDs are sorted before comparing, so the test does not depend on the order in which
        // the assets arrive.
        Assert.Equal(["moon-silhouette", "ocean-colour-shift"], new[] { repository.ElementAt(0).ID, repository.ElementAt(1).ID }.Order());
        Assert.NotNull(repository.Find("moon-silhouette"));
        Assert.Null(repository.Find("shapes-mirror"));
        Assert.Single(host.Test.LogLines.Lines, line => line.Level == LogLevel.Error && line.Message.StartsWith("[Content Modifier Repository] Content modifier loading failed.", StringComparison.Ordinal));
        Assert.Same(repository, Services.Get<ContentModifierRepository>());
    }

    [Fact]
    public void ASecondModifierWithAnExistingIDIsRefusedAndFindReturnsTheFirst()
    {
        using var host = new RepositoryHost();
        var repository = host.Load();
        var first = Modifier("mirror");
        var second = Modifier("mirror");

        var registeredFirst = repository.Register(first);
        var registeredSecond = repository.Register(second);

        Assert.Equal((true, false), (registeredFirst, registeredSecond));
        Assert.Same(first, repository.Find("mirror"));
        // The refused modifier still counts as contained because the lookup goes by ID, not by
        // instance; the count stays at 1.
        Assert.True(repository.Contains(second));
        Assert.Equal(1, repository.Count);
        Assert.True(repository.Deregister(first));
        Assert.False(repository.Contains(first));
    }

    /// <summary>
    /// Null, an empty string and an unknown ID all give null instead of an exception, even though a
    /// modifier is registered.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("absent")]
    public void FindAnswersNothingForNoOrAnUnknownID(string? id)
    {
        using var host = new RepositoryHost();
        var repository = host.Load();
        repository.Register(Modifier("present"));

        Assert.Null(repository.Find(id));
        Assert.False(repository.Contains(null));
    }

    [Fact]
    public void ADisabledRepositoryLeavesTheServiceRegistry()
    {
        using var host = new RepositoryHost();
        var repository = host.Load();

        // Disabling the component is enough to withdraw the service; neither the object nor the
        // host has to be destroyed.
        repository.Enabled = false;

        Assert.False(Services.TryGet<ContentModifierRepository>(out _));
    }

    private static ContentModifier Modifier(string id) =>
        ContentModifierReader.Read(id, ContentModifierJson.Bytes(id, "Duoset/Card/Mirror", """{"_Horizontal": 1}"""));

    /// <summary>
    /// The label is the repository's own constant, so the test content is tagged with the same
    /// value the repository declares.
    /// </summary>
    private static void Add(ShippedContentFolder content, string cardSetID, byte[] bytes) =>
        content.Add(cardSetID, $"{cardSetID}_ContentModifier", "json", "content-modifier.json", bytes, ContentModifierRepository.ContentModifierLabel);

    private sealed class RepositoryHost : IDisposable
    {
        /// <summary>
        /// Without a content path the host keeps its default options; with one, a copy of the
        /// options points to that folder.
        /// </summary>
        public RepositoryHost(string? shippedContent = null)
        {
            Test = new TestHost(configure: shippedContent is null ? null : options => options with { ShippedContentDirectory = shippedContent });
            // Set before the component is added, so that errors from loading are already caught.
            CustomDebug.Target = Test.Host.Log;
            Repository = Test.EmptyScene("Persistent").CreateObject("Content Modifiers").AddComponent<ContentModifierRepository>();
        }

        public TestHost Test { get; }

        public ContentModifierRepository Repository { get; }

        /// <summary>
        /// Waits for loading rather than starting it: the host is advanced until IsLoaded turns
        /// true. Tests call this before registering anything of their own.
        /// </summary>
        public ContentModifierRepository Load()
        {
            RealTime.RunUntil(Test, () => Repository.IsLoaded, "the content modifiers");
            return Repository;
        }

        public void Dispose() => Test.Dispose();
    }
}
