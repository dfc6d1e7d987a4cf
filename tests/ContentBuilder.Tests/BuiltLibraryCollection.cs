/*
 * Lets the test classes of this collection share one BuiltLibrary, made once.
 */
namespace ContentBuilder.Tests;

[CollectionDefinition(Name)]
public sealed class BuiltLibraryCollection : ICollectionFixture<BuiltLibrary>
{
    public const string Name = "built library";
}
