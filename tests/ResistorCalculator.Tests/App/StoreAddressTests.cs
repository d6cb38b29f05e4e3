/*
 * Checks the store link that StoreAddress.For builds from the host and developer name in the
 * settings. The name may hold any of the tested characters and must come back unchanged after
 * decoding, while a host that is more than a plain name gives null.
 */
using ResistorCalculator.Engine;
using ResistorCalculator.Pages;

namespace ResistorCalculator.Tests.App;

public sealed class StoreAddressTests
{
    /// <summary>
    /// Unescaped, "a#b=c&amp;hl=en" would start a fragment and "João &amp; Filhos" a new parameter.
    /// The empty name still has to give an id pair, with nothing after the equals sign.
    /// </summary>
    [Theory]
    [InlineData("João & Filhos Ltda")]
    [InlineData("a#b=c&hl=en")]
    [InlineData("  spaced  out  ")]
    [InlineData("100% sure?/+;")]
    [InlineData("Ünïcødé 開発者")]
    [InlineData("")]
    public void The_developer_page_address_is_well_formed_and_carries_the_name_exactly(string developer)
    {
        var address = StoreAddress.For(new AppSettings { StoreHost = "play.google.com", DeveloperName = developer });

        Assert.NotNull(address);
        Assert.True(address.IsAbsoluteUri);
        Assert.Equal(Uri.UriSchemeHttps, address.Scheme);
        Assert.Equal("play.google.com", address.Host);
        Assert.Equal("/store/apps/developer", address.AbsolutePath);
        Assert.Equal("", address.Fragment);
        // Split first and decoded later: an escaped & or = inside the name does not split, while a
        // raw one would break the pair count.
        var pairs = address.Query.TrimStart('?').Split('&').Select(pair => pair.Split('=')).ToList();
        Assert.All(pairs, pair => Assert.Equal(2, pair.Length));
        Assert.Equal(["id", "hl"], pairs.Select(pair => pair[0]));
        Assert.Equal(developer, Uri.UnescapeDataString(pairs[0][1]));
        Assert.Equal("pt-BR", pairs[1][1]);
    }

    [Fact]
    public void The_address_for_the_sample_name_reads_as_expected()
    {
        var address = StoreAddress.For(new AppSettings { StoreHost = "play.google.com", DeveloperName = "João & Filhos Ltda" });

        Assert.Equal(
            "https://play.google.com/store/apps/developer?id=Jo%C3%A3o%20%26%20Filhos%20Ltda&hl=pt-BR",
            address!.AbsoluteUri);
    }

    /// <summary>
    /// Rows add a path, port, user, query, fragment or space to the host. Numeric addresses are
    /// refused as well.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("evil.example/path")]
    [InlineData("evil.example:8080")]
    [InlineData("user@evil.example")]
    [InlineData("evil.example?x=")]
    [InlineData("evil.example#frag")]
    [InlineData("two words.example")]
    [InlineData("192.168.0.1")]
    [InlineData("[::1]")]
    public void A_store_host_that_is_not_a_plain_host_name_gives_no_address(string host)
    {
        Assert.Null(StoreAddress.For(new AppSettings { StoreHost = host }));
    }
}
