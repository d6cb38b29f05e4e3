/*
 * Feeds PhotoPath.From plain paths, file URIs and lists of several lines, and compares the one
 * path that comes back. Null stands for text that names no local file.
 */
using ResistorCalculator.Photo;

namespace ResistorCalculator.Tests.Photo;

public sealed class PhotoPathTests
{
    [Theory]
    [InlineData("/home/ana/fotos/r 1.jpg", "/home/ana/fotos/r 1.jpg")]
    [InlineData("  '/home/ana/r.jpg'  ", "/home/ana/r.jpg")]
    [InlineData("file:///home/ana/foto%20%C3%A7%C3%A3o.jpg", "/home/ana/foto ção.jpg")]
    [InlineData("file://localhost/tmp/a.png", "/tmp/a.png")]
    [InlineData("file:/tmp/a.png", "/tmp/a.png")]
    [InlineData("file:///tmp/100%.jpg", "/tmp/100%.jpg")]
    [InlineData("#comment\r\nfile:///tmp/first.jpg\r\nfile:///tmp/second.jpg\r\n", "/tmp/first.jpg")]
    [InlineData("cut\nfile:///tmp/moved.bmp", "/tmp/moved.bmp")]
    [InlineData("file://some.other.host/tmp/a.jpg", null)]
    [InlineData("file:relative.jpg", null)]
    [InlineData(" \r\n\t ", null)]
    [InlineData("# only a comment", null)]
    public void Text_brought_to_the_page_names_the_file_it_means(string text, string? path) => Assert.Equal(path, PhotoPath.From(text));
}
