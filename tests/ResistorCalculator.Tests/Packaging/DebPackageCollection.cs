namespace ResistorCalculator.Tests.Packaging;

/// <summary>The package tests share one build of the .deb.</summary>
[CollectionDefinition(Name)]
public sealed class DebPackageCollection : ICollectionFixture<DebPackage>
{
    public const string Name = "deb package";
}
