using ResistorCalculator.Resistors;
using ResistorCalculator.Tests.Calculator;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Tests.Robustness;

/// <summary>What one slot of the drawn resistor shows, top layer first.</summary>
internal enum SlotLook
{
    /// <summary>A coloured stripe.</summary>
    Colour,

    /// <summary>The white stripe.</summary>
    White,

    /// <summary>No stripe: the resistor lacks the band.</summary>
    Empty,
}

/// <summary>
/// Reads the resistor off the calculator page's widgets alone, as a person sees it: in each shown slot the
/// last opaque layer painted of the stripe and the white stripe; a stripe counts only
/// while it draws, and its tint names its colour. The band count follows from which slots show a band.
/// </summary>
internal sealed class DrawnResistor
{
    private static readonly int[][] BandSets = [[2, 3, 4], [2, 3, 4, 5], [1, 2, 3, 4, 5], [1, 2, 3, 4, 5, 6]];

    private DrawnResistor(int mode, IReadOnlyDictionary<int, BandColour> colours)
    {
        Mode = mode;
        Colours = colours;
    }

    /// <summary>The band count the drawing shows: 3 to 6.</summary>
    public int Mode { get; }

    /// <summary>The colour of every band the drawing shows.</summary>
    public IReadOnlyDictionary<int, BandColour> Colours { get; }

    /// <summary>The digit bands of the mode, most significant first.</summary>
    public IEnumerable<int> DigitBands => Mode >= 5 ? [1, 2, 3] : [2, 3];

    /// <summary>The resistance the bands encode.</summary>
    public decimal Ohms
    {
        get
        {
            var digits = DigitBands.Aggregate(0m, (value, band) => value * 10m + ColourMeanings.Digit(Colours[band]));
            return digits * ColourMeanings.Multiplier(Colours[4]);
        }
    }

    /// <summary>The tolerance in percent: the band-5 colour's, or 20 for three bands.</summary>
    public decimal Tolerance => Mode == 3 ? 20m : decimal.Parse(ColourMeanings.Tolerance(Colours[5]), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The temperature coefficient in ppm/K for six bands, else null.</summary>
    public int? Coefficient => Mode == 6 ? int.Parse(ColourMeanings.Coefficient(Colours[6]), System.Globalization.CultureInfo.InvariantCulture) : null;

    /// <summary>Decodes the page; throws with what is wrong when the drawing shows no possible resistor.</summary>
    public static DrawnResistor Read(UiScreen screen)
    {
        var painted = Flatten(screen.Root).ToList();
        var looks = new Dictionary<int, SlotLook>();
        var colours = new Dictionary<int, BandColour>();
        for (var band = 1; band <= 6; band++)
        {
            // A band the mode lacks has its whole slot hidden; a shown slot must show a band.
            var slot = painted.Single(w => w.Name == $"slot{band}");
            if (!slot.IsShownInTree)
            {
                looks[band] = SlotLook.Empty;
                continue;
            }
            string[] names = [$"stripe{band}", $"white{band}"];
            var layers = painted.Where(w => names.Contains(w.Name) && w.IsShownInTree).ToList();
            // What the eye sees is the last opaque layer painted; a see-through one only tints what lies below.
            var top = layers.LastOrDefault(Opaque) ?? layers.LastOrDefault()
                ?? throw new DrawingException($"slot {band} shows nothing at all");
            switch (top)
            {
                case ImageView stripe:
                    looks[band] = SlotLook.Colour;
                    colours[band] = ColourMeanings.ColourOfTint(stripe.Image.Tint)
                        ?? throw new DrawingException($"band {band} is drawn in {stripe.Image.Tint}, which is no band colour");
                    break;
                case Panel { Fill: { R: 255, G: 255, B: 255, A: 255 } }:
                    looks[band] = SlotLook.White;
                    colours[band] = BandColour.White;
                    break;
                default:
                    throw new DrawingException($"slot {band} shows {top.Name}, which is neither a band nor a placeholder");
            }
        }

        var present = looks.Where(l => l.Value != SlotLook.Empty).Select(l => l.Key).Order().ToArray();
        var slots = present.Select(band => painted.Single(w => w.Name == $"slot{band}").Bounds).ToArray();
        for (var i = 1; i < slots.Length; i++)
            if (slots[i].X < slots[i - 1].Right)
                throw new DrawingException($"the stripes of bands {present[i - 1]} and {present[i]} overlap or are out of order");
        var index = Array.FindIndex(BandSets, set => set.SequenceEqual(present));
        if (index < 0) throw new DrawingException($"the drawing shows bands {string.Join(",", present)}, which no resistor has");
        return new DrawnResistor(index + 3, colours);
    }

    /// <summary>The bands as text, for failure messages.</summary>
    public override string ToString() => $"{Mode} bands: {string.Join(" ", Colours.OrderBy(c => c.Key).Select(c => $"{c.Key}={c.Value}"))}";

    private static bool Opaque(Widget layer) => layer switch
    {
        ImageView image => image.Draws,
        Panel { Fill: { A: 255 } } => true,
        _ => false,
    };

    private static IEnumerable<Widget> Flatten(Widget widget) => widget.Children.SelectMany(c => Flatten(c).Prepend(c));
}

/// <summary>The drawing shows something that is no resistor.</summary>
internal sealed class DrawingException(string message) : Exception(message);
