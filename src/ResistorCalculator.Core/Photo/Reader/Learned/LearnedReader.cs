namespace ResistorCalculator.Photo.Reader.Learned;

/// <summary>
/// Reads a photo with learned models: the detector finds the bodies, the strip reader names the band sequences
/// along each, the colour code's rules and what is made decide the reading, and a confidence fitted on photos the
/// models had not seen says how far to trust it.
/// </summary>
internal sealed class LearnedReader(LearnedModels models)
{
    /// <summary>The bodies read at most: the detector's likeliest; more are texture or parts too small to read.</summary>
    private const int MostBodies = 4;

    /// <summary>
    /// A detection this sure, and at least <see cref="SeveralArea"/> of the surest one's size (a speck is no part),
    /// counts as a resistor beside it, so that the photo holds several: on phone photos of one resistor a second body
    /// this sure was found in 17 of 1,767, on those of several in 367 of 398. A person picks one of several by a click,
    /// so a photo wrongly taken for several costs less than a reading of the wrong part.
    /// </summary>
    private const float SeveralScore = 0.4f, SeveralArea = 0.1f;

    /// <summary>Reads the likeliest body of the photo, unless another resistor lies beside it.</summary>
    public (PhotoReading Reading, double[]? Features) Read(PhotoImage photo, CancellationToken cancellation = default)
    {
        var boxes = models.Detector.Find(photo);
        if (boxes.Count == 0) boxes = Searched(photo);
        cancellation.ThrowIfCancellationRequested();
        var read = new List<BodyRead>();
        foreach (var box in boxes.Take(MostBodies))
        {
            read.Add(ReadBox(photo, box));
            cancellation.ThrowIfCancellationRequested();
        }
        var decided = read.Where(r => r.Decision is not null).ToList();
        if (decided.Count == 0 && boxes.Count > 0 && boxes[0].Score > 0)
        {
            // What the detector found reads as no resistor: perhaps it found something else.
            foreach (var box in Searched(photo).Where(b => boxes.All(d => d.Overlap(b) < 0.5f)))
            {
                var searched = ReadBox(photo, box);
                read.Add(searched);
                if (searched.Decision is not null) decided.Add(searched);
            }
        }
        var first = boxes.Count > 0 ? boxes[0].Width * boxes[0].Height : 0;
        var resistors = read.Where(r => r.Box.Score >= SeveralScore && r.Box.Width * r.Box.Height >= SeveralArea * first).ToList();
        if (resistors.Count > 1)
        {
            var several = PhotoReading.Failed(PhotoReadError.SeveralResistors) with
            {
                Bodies = resistors.OrderBy(r => r.Axis.CenterX).ThenBy(r => r.Axis.CenterY)
                    .Select(r => new PhotoBody(new PhotoPoint(r.Axis.CenterX, r.Axis.CenterY), PhotoReader.Outline(r.Axis))).ToArray(),
            };
            return (Advised(several, null, boxes.Count, photo), null);
        }
        return Finish(photo, decided.Count > 0 ? decided[0] : read.FirstOrDefault(), boxes.Count);
    }

    /// <summary>Reads the body of <paramref name="body"/>, one of those a reading of several gave, as if it lay alone.</summary>
    public (PhotoReading Reading, double[]? Features) ReadBody(PhotoImage photo, PhotoBody body, CancellationToken cancellation = default)
    {
        var (x, y) = (body.Center.X, body.Center.Y);
        var boxes = models.Detector.Find(photo);
        cancellation.ThrowIfCancellationRequested();
        var box = boxes.Where(b => b.X0 <= x && x <= b.X1 && b.Y0 <= y && y <= b.Y1)
            .OrderBy(b => Squared((b.X0 + b.X1) / 2 - x) + Squared((b.Y0 + b.Y1) / 2 - y)).FirstOrDefault();
        if (box is null) return (Advised(PhotoReading.Failed(PhotoReadError.NoResistor), null, boxes.Count, photo), null);
        return Finish(photo, ReadBox(photo, box), 1);
    }

    /// <summary>
    /// Where the detector found nothing, the bodies the background search finds, surest first, as boxes of no score:
    /// it knows no camera, so it still finds parts on surfaces the detector was never shown.
    /// </summary>
    private static IReadOnlyList<DetectedBody> Searched(PhotoImage photo)
    {
        var search = PhotoReader.SearchImage(photo);
        var candidates = BodyFinder.Find(search, BackgroundModel.Fit(search));
        return candidates.Take(1).Select(c => PhotoReader.Outline(c.Scaled(search.Factor))).Select(corners =>
            new DetectedBody(Math.Max(0, corners.Min(p => p.X)), Math.Max(0, corners.Min(p => p.Y)),
                Math.Min(photo.Width, corners.Max(p => p.X)), Math.Min(photo.Height, corners.Max(p => p.Y)), 0))
            .Where(b => b.Width >= 2 && b.Height >= 2).ToArray();
    }

    private BodyRead ReadBox(PhotoImage photo, DetectedBody box)
    {
        var strip = models.Strip.Read(photo, box);
        var view = StripView.Of(strip);
        return new BodyRead(box, view, view.Axis, SequenceDecider.Decide(view.Sequences, view.Axis.HalfLength));
    }

    private (PhotoReading, double[]?) Finish(PhotoImage photo, BodyRead? read, int objects)
    {
        if (read is null) return (Advised(PhotoReading.Failed(PhotoReadError.NoResistor), null, objects, photo), null);
        if (read.Decision is not { } decision) return (Advised(PhotoReading.Failed(PhotoReadError.NoBands, PhotoReader.Outline(read.Axis)), read.Axis, objects, photo), null);

        var axis = read.Axis;
        var sequence = read.View.Sequences[decision.Source];
        var n = sequence.Colours.Count;
        var positions = sequence.Positions ?? Enumerable.Range(0, n).Select(i => axis.HalfLength * (-0.7f + 1.4f * (i + 0.5f) / n)).ToArray();
        var chances = decision.Source == 0 && read.View.BestChances.Count == n ? read.View.BestChances : PlaceChances(read.View.Sequences, n);
        var order = Enumerable.Range(0, n).ToArray();
        if (decision.Reversed) Array.Reverse(order);
        var bands = order.Select(i =>
        {
            var centre = axis.Point(positions[i], 0);
            var a = axis.Point(positions[i], -axis.HalfWidth);
            var b = axis.Point(positions[i], axis.HalfWidth);
            return new PhotoBand(new PhotoPoint(centre.X, centre.Y), new PhotoPoint(a.X, a.Y), new PhotoPoint(b.X, b.Y),
                SeenColour(photo, centre.X, centre.Y, Math.Max(1, axis.HalfWidth / 3)), chances[i]);
        }).ToArray();
        var start = axis.Point(decision.Reversed ? axis.HalfLength : -axis.HalfLength, 0);
        var reading = new PhotoReading(null, PhotoReader.Outline(axis), bands, decision.Candidates, new PhotoPoint(start.X, start.Y), decision.Reason);

        var features = LearnedConfidence.Features(decision.Share, sequence.Probability, read.Box.Score,
            axis.HalfWidth * 2, objects - 1, n);
        reading = PhotoReader.Calibrated(reading, models.Confidence.Confidence(features));
        return (reading.Sure ? reading : Advised(reading, axis, objects, photo), features);
    }

    private static PhotoReading Advised(PhotoReading reading, BodyCandidate? axis, int objects, PhotoImage photo) =>
        reading with { Advice = ReadingAdvice.For(reading, axis, objects, PhotoCast.Of(photo), (photo.Width, photo.Height)) };

    /// <summary>The mean colour of a small square of the photo around a point, as the page shows it beside the band.</summary>
    private static (byte R, byte G, byte B) SeenColour(PhotoImage photo, float x, float y, float radius)
    {
        var (x0, x1) = (Math.Clamp((int)(x - radius), 0, photo.Width - 1), Math.Clamp((int)(x + radius), 0, photo.Width - 1));
        var (y0, y1) = (Math.Clamp((int)(y - radius), 0, photo.Height - 1), Math.Clamp((int)(y + radius), 0, photo.Height - 1));
        long r = 0, g = 0, b = 0, count = 0;
        for (var py = y0; py <= y1; py++)
            for (var px = x0; px <= x1; px++)
            {
                var at = ((long)py * photo.Width + px) * 3;
                r += photo.Rgb[at];
                g += photo.Rgb[at + 1];
                b += photo.Rgb[at + 2];
                count++;
            }
        return ((byte)(r / count), (byte)(g / count), (byte)(b / count));
    }

    /// <summary>
    /// Each place's colour chances where the strip gave none for the sequence read: the share of the sequences of
    /// <paramref name="count"/> bands, by their probability, that have each colour there.
    /// </summary>
    private static IReadOnlyList<ColourChance>[] PlaceChances(IReadOnlyList<SequenceDecider.Seen> sequences, int count)
    {
        var alike = sequences.Where(s => s.Colours.Count == count).ToList();
        var total = alike.Sum(s => s.Probability);
        return Enumerable.Range(0, count).Select(i => (IReadOnlyList<ColourChance>)alike
            .GroupBy(s => s.Colours[i])
            .Select(g => new ColourChance(g.Key, total > 0 ? g.Sum(s => s.Probability) / total : 0))
            .OrderByDescending(c => c.Probability).ToArray()).ToArray();
    }

    private static float Squared(float v) => v * v;

    private sealed record BodyRead(DetectedBody Box, StripView View, BodyCandidate Axis, SequenceDecider.Decision? Decision);
}
