namespace ResistorCalculator.PhotoSynth;

/// <summary>
/// What a fixture fixes about a generated photo; what it leaves unset stays random. <see cref="Varied"/> draws from
/// the wider range of scenes that cameras other than one rig show (see <see cref="Varied.VariedPhoto"/>).
/// </summary>
public sealed record SynthScene((byte R, byte G, byte B)? Surface = null, (byte R, byte G, byte B)? Body = null, bool Varied = false);
