namespace ResistorCalculator.Tests.Ads;

/// <summary>
/// The advertising manager registers itself class-wide, so the tests that create managers run
/// one after another and each resets the registration first.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AdsCollection
{
    public const string Name = "Advertising manager";
}
