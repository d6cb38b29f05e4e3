using System.Numerics;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Desktop.Fonts;

/// <summary>
/// Remembers the sizes texts measured at. Every pass records the whole screen, which measures each of its
/// texts again, and raylib finds each character's glyph by a search through the atlas: an animation's
/// step spent most of its recording there. A text's size depends only on the face, the pixel size and
/// the scale, since an atlas always holds the glyphs of a text it measures. Used by one thread.
/// </summary>
internal sealed class MeasuredTexts
{
    // Texts typed into a field are new at every key: the memory is forgotten whole now and then.
    private const int MaxTexts = 4096;

    private readonly Dictionary<(string Text, float Size, FontWeight Weight, float Scale), Vector2> _sizes = [];

    /// <summary>True, with its size, when <paramref name="text"/> was measured at that size, face and scale.</summary>
    public bool TryGet(string text, float size, FontWeight weight, float scale, out Vector2 measured) =>
        _sizes.TryGetValue((text, size, weight, scale), out measured);

    /// <summary>Remembers what <paramref name="text"/> measured and returns it.</summary>
    public Vector2 Remember(string text, float size, FontWeight weight, float scale, Vector2 measured)
    {
        if (_sizes.Count >= MaxTexts) _sizes.Clear();
        return _sizes[(text, size, weight, scale)] = measured;
    }
}
