namespace ResistorCalculator.Photo.Reader.Learned;

/// <summary>The learned reader's models: the body detector, the band strip reader, and the confidence fitted on their readings.</summary>
internal sealed record LearnedModels(BodyDetector Detector, StripReader Strip, LearnedConfidence Confidence)
{
    /// <summary>The file names a folder of fitted models holds them under.</summary>
    public const string DetectorFile = "detector.onnx", StripFile = "strip.onnx", ConfidenceFile = "confidence.csv";

    private static readonly Lazy<LearnedModels> ShippedModels = new(() => new(BodyDetector.Shipped, StripReader.Shipped, LearnedConfidence.Default));

    /// <summary>The models shipped with the app, loaded on first use.</summary>
    public static LearnedModels Shipped => ShippedModels.Value;

    /// <summary>
    /// The models of a folder the fitting tool wrote (the bench's held-out models); a folder without a fitted
    /// confidence gets the strip's own share, never sure.
    /// </summary>
    public static bool TryLoad(string folder, out LearnedModels? models)
    {
        models = null;
        var detector = Path.Combine(folder, DetectorFile);
        var strip = Path.Combine(folder, StripFile);
        if (!File.Exists(detector) || !File.Exists(strip)) return false;
        var confidence = Path.Combine(folder, ConfidenceFile);
        models = new LearnedModels(new BodyDetector(File.ReadAllBytes(detector)), new StripReader(File.ReadAllBytes(strip)),
            File.Exists(confidence) ? LearnedConfidence.Parse(File.ReadAllText(confidence)) : LearnedConfidence.Share);
        return true;
    }
}
