using System.Numerics;
using ResistorCalculator.Calculator;
using ResistorCalculator.Engine;
using ResistorCalculator.Photo;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Pages.Photo;

/// <summary>
/// The photo fitted into its box, with the body the reader found outlined and each band marked beside the body
/// with its number; a click near a band's mark cycles that band's colour. A photo of several resistors shows each
/// one's outline numbered, and a click inside one reads it. While a photo is read a bar shows how
/// far it has got, over the photo shown before.
/// </summary>
public sealed class PhotoView : Widget
{
    /// <summary>The least distance between two marks' centres: bands close together on a small body still get marks apart.</summary>
    public const float MarkSpacing = 21f;

    private const float MarkRadius = 9f;
    private const float MarkOffset = 14f;
    private const int PulseSteps = 12;

    private static readonly Rgba32 Frame = new(60, 66, 80, 255);
    private static readonly Rgba32 OutlineColour = new(80, 230, 120, 255);
    private static readonly Rgba32 MarkDark = new(20, 20, 24, 255);
    private static readonly Rgba32 Veil = new(20, 22, 28, 190);
    private static readonly Rgba32 Track = new(70, 76, 92, 255);
    private static readonly Rgba32 Glow = new(170, 210, 255, 255);
    private static readonly Rgba32 PickColour = new(255, 200, 70, 255);

    private readonly PhotoMemory _memory;
    private readonly Action<int> _cycle;

    /// <summary>A view of <paramref name="memory"/>'s photo; <paramref name="cycle"/> gets the band clicked, in reading order.</summary>
    public PhotoView(RectF bounds, PhotoMemory memory, Action<int> cycle) : base(bounds)
    {
        _memory = memory;
        _cycle = cycle;
    }

    /// <inheritdoc />
    public override bool TakesPointer => true;

    /// <summary>Gets the index of the resistor clicked in a photo of several.</summary>
    public Action<int>? Pick { get; init; }

    /// <summary>Drawn in the middle of the box while it has no photo, e.g. "Solte a foto aqui".</summary>
    public string Hint { get; init; } = "";

    /// <summary>Where the picture lies on screen, fitted and centred; empty without a picture.</summary>
    public RectF PictureRect
    {
        get
        {
            if (_memory.Picture is not { } picture) return default;
            var scale = MathF.Min(Bounds.Width / picture.Width, Bounds.Height / picture.Height);
            var (w, h) = (picture.Width * scale, picture.Height * scale);
            return new RectF(Bounds.X + (Bounds.Width - w) / 2, Bounds.Y + (Bounds.Height - h) / 2, w, h);
        }
    }

    /// <summary>The progress bar's track, shown while a photo is read.</summary>
    public RectF ProgressRect => new(Bounds.X + Bounds.Width * 0.15f, Bounds.Y + Bounds.Height / 2 - 6, Bounds.Width * 0.7f, 12);

    /// <summary>The screen point of a photo point.</summary>
    public Vector2 ToScreen(PhotoPoint point)
    {
        var rect = PictureRect;
        var (width, height) = _memory.Size;
        if (rect.IsEmpty || width <= 0 || height <= 0) return new Vector2(rect.X, rect.Y);
        return new Vector2(rect.X + (point.X + 0.5f) / width * rect.Width, rect.Y + (point.Y + 0.5f) / height * rect.Height);
    }

    /// <summary>The photo point under a screen point.</summary>
    public PhotoPoint ToPhoto(Vector2 position)
    {
        var rect = PictureRect;
        var (width, height) = _memory.Size;
        if (rect.IsEmpty || width <= 0 || height <= 0) return default;
        return new PhotoPoint((position.X - rect.X) / rect.Width * width - 0.5f, (position.Y - rect.Y) / rect.Height * height - 0.5f);
    }

    /// <summary>The screen centre of body <paramref name="index"/> of a photo of several, where a click picks it.</summary>
    public Vector2 BodyCentre(int index) => ToScreen(_memory.Bodies[index].Center);

    /// <summary>Where body <paramref name="index"/>'s number is drawn: just above its outline's highest corner.</summary>
    public Vector2 BodyNumber(int index)
    {
        var top = _memory.Bodies[index].Outline.Select(ToScreen).MinBy(p => p.Y);
        return new Vector2(top.X, top.Y - MarkOffset);
    }

    /// <summary>The screen centre of band <paramref name="index"/>'s mark (reading order).</summary>
    public Vector2 BandMark(int index) => BandMarks()[index];

    /// <summary>
    /// The marks' screen centres in reading order: beside the body, so they hide none of it, and spread along the
    /// body's axis to at least <see cref="MarkSpacing"/> apart, each joined to its band by a line.
    /// </summary>
    public Vector2[] BandMarks()
    {
        if (_memory.Reading is not { } reading || reading.Bands.Count == 0) return [];
        var bands = reading.Bands;
        var edges = bands.Select(b => ToScreen(b.EdgeB)).ToArray();
        var marks = new Vector2[bands.Count];
        for (var i = 0; i < bands.Count; i++)
        {
            var outward = edges[i] - ToScreen(bands[i].Center);
            marks[i] = outward.LengthSquared() < 1e-3f ? edges[i] : edges[i] + Vector2.Normalize(outward) * MarkOffset;
        }
        var along = edges[^1] - edges[0];
        if (bands.Count < 2 || along.LengthSquared() < 1e-3f) return marks;
        along = Vector2.Normalize(along);
        var placed = marks.Select(m => Vector2.Dot(m, along)).ToArray();
        var spread = placed.ToArray();
        for (var i = 1; i < spread.Length; i++) spread[i] = MathF.Max(spread[i], spread[i - 1] + MarkSpacing);
        // Spreading pushes marks only forward; centring the shift keeps the row beside the bands it marks.
        var shift = (placed.Sum() - spread.Sum()) / spread.Length;
        for (var i = 0; i < marks.Length; i++) marks[i] += along * (spread[i] + shift - placed[i]);
        return marks;
    }

    /// <inheritdoc />
    protected override void OnDraw(ICanvas canvas, UiTheme theme)
    {
        canvas.FillRoundedRect(Bounds, 8, theme.Card);
        canvas.StrokeRoundedRect(Bounds, 8, 1, Frame);
        if (_memory.Picture is { } picture)
        {
            canvas.DrawImage(PictureRect, picture);
            DrawBodies(canvas);
            if (_memory.Reading is { } reading) DrawReading(canvas, reading);
        }
        else if (_memory.Stage != PhotoStage.Reading && Hint.Length > 0)
        {
            var size = canvas.MeasureText(Hint, 16);
            canvas.DrawText(Hint, Bounds.Center - size / 2, 16, theme.TextMuted);
        }
        if (_memory.Stage == PhotoStage.Reading) DrawProgress(canvas);
    }

    /// <summary>Each resistor of a photo of several but the one shown read, outlined with its number to click.</summary>
    private void DrawBodies(ICanvas canvas)
    {
        var bodies = _memory.Bodies;
        for (var k = 0; k < bodies.Count; k++)
        {
            if (k == _memory.Chosen && !_memory.Picking) continue;
            var outline = bodies[k].Outline;
            for (var i = 0; i < outline.Count; i++)
                canvas.DrawLine(ToScreen(outline[i]), ToScreen(outline[(i + 1) % outline.Count]), 2, PickColour);
            var centre = BodyNumber(k);
            canvas.FillCircle(centre, MarkRadius + 1, MarkDark);
            canvas.FillCircle(centre, MarkRadius - 1, PickColour);
            var number = (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var size = canvas.MeasureText(number, 12, FontWeight.Bold);
            canvas.DrawText(number, centre - size / 2, 12, MarkDark, FontWeight.Bold);
        }
    }

    private void DrawReading(ICanvas canvas, PhotoReading reading)
    {
        var outline = reading.Outline;
        for (var i = 0; i < outline.Count; i++)
            canvas.DrawLine(ToScreen(outline[i]), ToScreen(outline[(i + 1) % outline.Count]), 2, OutlineColour);
        if (!_memory.HasReading) return;
        var marks = BandMarks();
        for (var i = 0; i < reading.Bands.Count && i < _memory.Bands.Length; i++)
        {
            var band = reading.Bands[i];
            var b = ToScreen(band.EdgeB);
            var swatch = Palette.Of(_memory.Bands[i]).Tint ?? new Rgba32(245, 245, 245, 255);
            var centre = marks[i];
            // The leader starts at the body's edge: a line across the band would hide the colour it names.
            canvas.DrawLine(b, centre, 1.5f, MarkDark);
            canvas.FillCircle(centre, MarkRadius, MarkDark);
            canvas.FillCircle(centre, MarkRadius - 2, swatch);
            var number = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var size = canvas.MeasureText(number, 12, FontWeight.Bold);
            // Dark ink from the luminance where it and white stand out equally from the disc.
            var light = Swatch.Luminance(swatch) > 0.19f;
            canvas.DrawText(number, centre - size / 2, 12, light ? MarkDark : new Rgba32(250, 250, 250, 255), FontWeight.Bold);
        }
    }

    /// <summary>The share done so far, filled, and a light moving through the step under way, so a long decode is seen to be alive.</summary>
    private void DrawProgress(ICanvas canvas)
    {
        if (_memory.Picture is not null) canvas.FillRect(Bounds, Veil);
        var track = ProgressRect;
        var progress = _memory.Progress;
        canvas.FillRoundedRect(track, 6, Track);
        var done = (float)progress.Done * track.Width;
        if (done > 0) canvas.FillRoundedRect(new RectF(track.X, track.Y, done, track.Height), 6, Glow);
        var step = (float)(progress.DoneAfter - progress.Done) * track.Width;
        var phase = _memory.Pulse % PulseSteps / (float)PulseSteps;
        var width = MathF.Max(8, step / 3);
        var x = track.X + done + phase * MathF.Max(0, step - width);
        canvas.FillRoundedRect(new RectF(x, track.Y + 2, width, track.Height - 4), 4, new Rgba32(Glow.R, Glow.G, Glow.B, 150));
    }

    /// <inheritdoc />
    protected internal override void OnPointerUp(Vector2 position)
    {
        if (!Bounds.Contains(position)) return;
        if (!_memory.HasReading || !CycleAt(position)) PickAt(position);
    }

    /// <summary>Picks the resistor of a photo of several under <paramref name="position"/>, on it or on its number.</summary>
    private void PickAt(Vector2 position)
    {
        if (Pick is null || _memory.Stage == PhotoStage.Reading) return;
        var at = ToPhoto(position);
        for (var k = 0; k < _memory.Bodies.Count; k++)
        {
            if (k == _memory.Chosen && !_memory.Picking) continue;
            if (_memory.Bodies[k].Contains(at) || Vector2.Distance(BodyNumber(k), position) <= MarkRadius + 2)
            {
                Pick(k);
                return;
            }
        }
    }

    /// <summary>Cycles the band whose mark is under <paramref name="position"/>; false when none is.</summary>
    private bool CycleAt(Vector2 position)
    {
        var marks = BandMarks();
        var nearest = -1;
        var best = MathF.Min(18f, MarkSpacing / 2 + 2);
        for (var i = 0; i < marks.Length; i++)
        {
            var d = Vector2.Distance(marks[i], position);
            if (d < best)
            {
                best = d;
                nearest = i;
            }
        }
        if (nearest < 0) return false;
        _cycle(nearest);
        return true;
    }
}
