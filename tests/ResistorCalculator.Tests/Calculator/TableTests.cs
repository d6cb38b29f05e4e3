/*
 * Compares the product's lookup tables with ColourMeanings, the tests' own statement of what each
 * colour means in each band. The palette, band and engineering tables are each walked whole, so
 * order and row count are checked along with the values. A change to a table therefore needs a
 * matching change in ColourMeanings or in the lists written out here.
 */
using ResistorCalculator.Resistors;
using ResistorCalculator.Texts;
using ResistorCalculator.Calculator;

namespace ResistorCalculator.Tests.Calculator;

/// <summary>The public tables that other features read agree with the colours' meanings and with themselves.</summary>
public sealed class TableTests
{
    [Fact]
    public void The_palette_names_and_tints_every_colour()
    {
        // Enum.GetValues returns the colours by numeric value, so this list must follow the enum's
        // values.
        string[] names = ["preto", "marrom", "vermelho", "laranja", "amarelo", "verde", "azul", "violeta", "cinza", "branco", "dourado", "prateado"];
        var codes = Enum.GetValues<BandColour>();
        Assert.Equal(names, codes.Select(UiTexts.Portuguese.ColourName));
        Assert.Equal(codes, codes.Select(code => Palette.Of(code).Code));
        Assert.All(codes.Where(code => code != BandColour.White), code => Assert.Equal(ColourMeanings.Tints[code], Palette.TintOf(code)));
        // White is drawn by its own stripe and has no tint. Assert.Throws wants exactly
        // ArgumentException; a derived type would fail.
        Assert.Throws<ArgumentException>(() => Palette.TintOf(BandColour.White));
    }

    [Fact]
    public void The_band_tables_list_the_dropdown_entries_with_their_meanings()
    {
        Assert.Equal(ColourMeanings.BandOneEntries, DigitRows.BandOne.Select(row => row.Code));
        Assert.Equal(ColourMeanings.DigitEntries, DigitRows.BandsTwoAndThree.Select(row => row.Code));
        Assert.All(DigitRows.BandsTwoAndThree, row => Assert.Equal(ColourMeanings.Digit(row.Code), row.Value));

        Assert.Equal(ColourMeanings.MultiplierEntries, MultiplierRows.All.Select(row => row.Code));
        Assert.All(MultiplierRows.All, row =>
        {
            Assert.Equal(ColourMeanings.Multiplier(row.Code), row.Factor);
            Assert.Equal(ColourMeanings.Caption(4, row.Code), row.Label);
            // A row fills one factor field and leaves the other null: C3Mf with flag "1" for a
            // fraction, C3M with flag "0" for a whole power of ten.
            if (row.IsFractional)
            {
                Assert.Equal(((float)(double)row.Factor, (double?)null, "1"), (row.C3Mf!.Value, row.C3M, row.Multiplicadorfloat));
            }
            else
            {
                Assert.Equal(((double)row.Factor, (float?)null, "0"), (row.C3M!.Value, row.C3Mf, row.Multiplicadorfloat));
            }
        });
        // The last two positions are swapped against the row order: "12" belongs to the factor 0.1
        // and "11" to 0.01, so a position cannot be derived from a row's index.
        Assert.Equal(["1", "2", "3", "4", "5", "6", "7", "8", "9", "10", "12", "11"], MultiplierRows.All.Select(row => row.Pospole));

        Assert.Equal(ColourMeanings.ToleranceEntries, ToleranceRows.All.Select(row => row.Code));
        Assert.All(ToleranceRows.All, row => Assert.Equal((ColourMeanings.Tolerance(row.Code), ColourMeanings.Caption(5, row.Code)), (row.Tolerancia, row.Label)));
        Assert.Equal(ColourMeanings.CoefficientEntries, CoefficientRows.All.Select(row => row.Code));
        Assert.All(CoefficientRows.All, row => Assert.Equal((ColourMeanings.Coefficient(row.Code), ColourMeanings.Caption(6, row.Code)), (row.Temperatura, row.Label)));
    }

    [Fact]
    public void Every_scaled_engineering_case_keeps_its_exact_factor_beside_the_single_precision_one()
    {
        var cases = EngineeringReadoutTable.All.SelectMany(row => new[] { row.ThreeOrFour, row.Five, row.Six });
        // Other forms show the digits as written and are skipped, because their factor does not
        // scale anything.
        Assert.All(cases.Where(c => c.Form == EngineeringReadoutForm.Scaled), c => Assert.Equal((float)(double)c.ExactFactor, c.Factor));
        // Unlike the multiplier rows, this table runs in plain numeric order, and an unknown
        // position gives null instead of an exception.
        Assert.Equal(Enumerable.Range(1, 12).Select(p => p.ToString(System.Globalization.CultureInfo.InvariantCulture)), EngineeringReadoutTable.All.Select(row => row.Pospole));
        Assert.Null(EngineeringReadoutTable.Find("13"));
    }
}
