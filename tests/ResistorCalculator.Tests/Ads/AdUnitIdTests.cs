/*
 * Pins the accepted form of an ad unit identifier and the rule that its value stays out of error
 * messages and ToString. One list of malformed values feeds both the check itself and the settings
 * constructor, which keeps the two in step. Settings with a bad unit or two publishers throw at
 * construction, while an ad created directly with a bad unit is made without an error and simply
 * never loads.
 */
using ResistorCalculator.Ads.Local;
using ResistorCalculator.Engine;
using ResistorCalculator.Tests.Fakes;

namespace ResistorCalculator.Tests.Ads;

/// <summary>Ad unit identifiers: their form, one publisher for both, and messages that never show them.</summary>
public sealed class AdUnitIdTests
{
    /// <summary>
    /// Sixteen digits, a slash and ten digits after the lower-case prefix.
    /// </summary>
    private const string Valid = "ca-app-pub-1234567890123456/1234567890";

    /// <summary>
    /// Near misses around the valid form: 15 and 17 digits before the slash, 9 and 11 after it, a
    /// wrong separator, a letter, outer spaces and upper case. The Arabic-Indic digits catch a
    /// check that accepts any Unicode digit, and the final newline one whose regex ends in $, which
    /// in .NET also matches before a last line break.
    /// </summary>
    public static TheoryData<string> Malformed => new()
    {
        "",
        "ca-app-pub-123456789012345/1234567890",
        "ca-app-pub-12345678901234567/1234567890",
        "ca-app-pub-1234567890123456/123456789",
        "ca-app-pub-1234567890123456/12345678901",
        "ca-app-pub-1234567890123456~1234567890",
        "ca-app-pub-123456789012345a/1234567890",
        "ca-app-pub-1234567890123456/1234567890 ",
        " ca-app-pub-1234567890123456/1234567890",
        "CA-APP-PUB-1234567890123456/1234567890",
        "ca-app-pub-١٢٣٤٥٦٧٨٩٠١٢٣٤٥٦/1234567890",
        "ca-app-pub-1234567890123456/1234567890\n",
    };

    [Fact]
    public void The_documented_form_and_the_placeholder_settings_are_accepted()
    {
        Assert.True(AdUnitId.IsWellFormed(Valid));
        // Of would throw if the default settings were malformed or named two publishers.
        Assert.Equal(new AppSettings().BannerAdUnitId, LocalAdSettings.Of(new AppSettings()).BannerAdUnitId);
    }

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Malformed_identifiers_are_rejected(string id)
    {
        Assert.False(AdUnitId.IsWellFormed(id));
    }

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_setting_stops_the_layer_settings_at_construction_naming_the_setting_not_the_value(string id)
    {
        // The other argument is valid each time, so the error can only come from the setting under
        // test and must name it.
        var banner = Assert.Throws<ArgumentException>(() =>
            new LocalAdSettings(id, Valid));
        var interstitial = Assert.Throws<ArgumentException>(() =>
            new LocalAdSettings(Valid, id));

        Assert.StartsWith($"{nameof(LocalAdSettings.BannerAdUnitId)} is not an ad unit identifier", banner.Message);
        Assert.StartsWith($"{nameof(LocalAdSettings.InterstitialAdUnitId)} is not an ad unit identifier", interstitial.Message);
        // Every string contains the empty one, so a value that trims to nothing would fail the
        // checks below whatever the message said.
        if (id.Trim().Length > 0)
        {
            Assert.DoesNotContain(id.Trim(), banner.Message);
            Assert.DoesNotContain(id.Trim(), interstitial.Message);
        }
    }

    [Fact]
    public void Units_of_two_publishers_are_refused_without_showing_either()
    {
        // Both units are well formed, so only the differing publisher numbers can cause the
        // refusal.
        var settings = new AppSettings
        {
            BannerAdUnitId = "ca-app-pub-1111111111111111/1234567890",
            InterstitialAdUnitId = "ca-app-pub-2222222222222222/1234567890",
        };

        var error = Assert.Throws<ArgumentException>(() => LocalAdSettings.Of(settings));

        Assert.DoesNotContain("1111111111111111", error.Message);
        Assert.DoesNotContain("2222222222222222", error.Message);
    }

    [Fact]
    public void Ads_made_with_a_malformed_unit_never_load()
    {
        var clock = new ManualTimeProvider();
        var sdk = new LocalAdSdk(clock, LocalAdSettings.Of(new AppSettings()));
        var banner = sdk.CreateBanner("not-a-unit", AdSize.Banner, AdPosition.Bottom);
        var interstitial = sdk.CreateInterstitial("ca-app-pub-1/2");
        banner.Load(sdk.BuildRequest());
        interstitial.Load(sdk.BuildRequest());

        // Ample time for a load, so what is missing afterwards was refused and is not merely late.
        clock.AdvanceSeconds(5);
        sdk.Update();

        Assert.Empty(sdk.BannersOnScreen);
        Assert.False(interstitial.IsLoaded());
    }

    [Fact]
    public void Ads_and_the_layer_do_not_show_the_unit_in_their_text()
    {
        var sdk = new LocalAdSdk(new ManualTimeProvider(), new LocalAdSettings(Valid, Valid));
        var texts = new[]
        {
            sdk.ToString(),
            sdk.Settings.ToString(),
            sdk.CreateBanner(Valid, AdSize.Banner, AdPosition.Bottom).ToString(),
            sdk.CreateInterstitial(Valid).ToString(),
        };

        // These ten digits are the unit number and also begin the publisher number, so either half
        // showing up fails the test.
        Assert.All(texts, text => Assert.DoesNotContain("1234567890", text ?? ""));
    }
}
