using System.Collections.Concurrent;
using ResistorCalculator.Photo;
using ResistorCalculator.PhotoSynth;

namespace ResistorCalculator.Tests.Photo;

/// <summary>Generated photos that the reader reads right, found once per seed and kept for the test run.</summary>
internal static class GeneratedPhotos
{
    private static readonly ConcurrentDictionary<(int, bool), (byte[], SynthTruth)> Found = new();

    /// <summary>
    /// The first photo of <paramref name="seed"/>'s series that the reader reads band for band; with
    /// <paramref name="plainFourBand"/>, only a four-band 5 % photo of a whole number of ohms from 10 up, whose
    /// reading the calculator's plain readout shows digit for digit.
    /// </summary>
    public static (byte[] File, SynthTruth Truth) Readable(int seed, bool plainFourBand = false) => Found.GetOrAdd((seed, plainFourBand), key =>
    {
        var synth = new PhotoSynthesizer(key.Item1);
        var reader = new PhotoReader();
        for (var i = 0; i < 80; i++)
        {
            var (file, truth) = synth.Next(allowEmpty: false);
            if (key.Item2 && truth is not { Tolerance: 5m, Bands.Count: 4 } || key.Item2 && (truth.Ohms < 10 || truth.Ohms != decimal.Truncate(truth.Ohms))) continue;
            if (reader.Read(PhotoDecoder.Decode(file).Image!).Best?.Bands.Colors.SequenceEqual(truth.Bands) == true) return (file, truth);
        }
        throw new InvalidOperationException($"no generated photo of seed {key.Item1} was read right");
    });
}
