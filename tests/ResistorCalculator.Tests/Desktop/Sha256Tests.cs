/*
 * Checks the project's Sha256 in two ways: against fixed digests written as lowercase hex, and
 * against the platform's digest on seeded random data and on a font file read from disk. The two
 * class names differ in case alone: Sha256 is the code under test, SHA256 the platform's.
 */
using System.Security.Cryptography;
using System.Text;
using ResistorCalculator.Desktop.Fonts;

namespace ResistorCalculator.Tests.Desktop;

public sealed class Sha256Tests
{
    [Theory]
    [InlineData("", "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855")]
    [InlineData("abc", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData("abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq", "248d6a61d20638b8e5c026930c3e6039a33ce45964ff2167f6ecedd419db06c1")]
    public void Published_test_vectors(string message, string digest) =>
        Assert.Equal(digest, Convert.ToHexStringLower(Sha256.Hash(Encoding.ASCII.GetBytes(message))));

    [Fact]
    public void Agrees_with_the_platform_digest_at_every_padding_boundary_and_on_a_whole_face()
    {
        // Lengths around one and two blocks, where the length field moves into a second padding block.
        var random = new Random(60063);
        // Padding adds one byte and an 8-byte length, so 55 bytes still fill one 64-byte block (55
        // + 1 + 8) while 56 spill into a second; 119 and 120 do the same one block on.
        foreach (var length in new[] { 1, 55, 56, 57, 63, 64, 65, 119, 120, 127, 128, 129, 1000, 65_537 })
        {
            var data = new byte[length];
            random.NextBytes(data);
            Assert.True(SHA256.HashData(data).AsSpan().SequenceEqual(Sha256.Hash(data)), $"{length} bytes");
        }
        var face = File.ReadAllBytes(Path.Combine(FontFiles.DefaultDirectory, FontFiles.RegularFile));
        Assert.Equal(SHA256.HashData(face), Sha256.Hash(face));
    }
}
