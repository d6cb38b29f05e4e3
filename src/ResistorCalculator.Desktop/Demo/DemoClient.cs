/*
 * Builds its whole screen once, in the constructor, and afterwards changes only the text and tint
 * elements that the widgets were given, not the widgets themselves. Button, field and dropdown
 * handlers write to those elements directly. The timer callback may run on another thread, so it
 * goes through Post, which queues the change and wakes the window; Tick then runs what is queued.
 * The host must therefore call Tick on the thread that owns the screen. NeedsFrame and NextDue
 * never ask for a frame, so the wake call is how a posted change gets one.
 */
using System.Collections.Concurrent;
using System.Numerics;
using ResistorCalculator.Host;
using ResistorCalculator.Host.Ui;

namespace ResistorCalculator.Desktop.Demo;

/// <summary>
/// A small screen that exercises the toolkit in a real window: a button that changes a label and a
/// colour, one that changes them a second later from another thread, a text field, a dropdown, a 3D view
/// and a row of colour buttons.
/// </summary>
public sealed class DemoClient : IWindowClient
{
    /// <summary>
    /// The swatch loop reads Bands at i + 1, so 6 covers Marrom to Azul, and 11 is the highest
    /// value the 12 entries allow.
    /// </summary>
    private const int SwatchCount = 6;

    /// <summary>
    /// Concurrent because a timer callback can enqueue while Tick dequeues; actions run in the
    /// order they were posted.
    /// </summary>
    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly Action _wake;
    private readonly TimeProvider _time;
    private readonly TextElement _status = new();
    private readonly TextElement _typed = new("");
    private readonly ImageElement _sample = new();
    private int _cycle;
    private ITimer? _delay;

    /// <summary>Creates the demo; <paramref name="wake"/> asks the window for a frame from any thread, <paramref name="quit"/> closes it.</summary>
    public DemoClient(Action wake, TimeProvider time, IClipboard? clipboard = null, Action? quit = null)
    {
        _wake = wake;
        _time = time;
        Screen = Build(clipboard, quit);
        // Agrees with _cycle starting at 0, so the first swap moves on to "verde" instead of
        // repeating "vermelho".
        Show(DemoColors.Cycle[0]);
    }

    /// <inheritdoc />
    public UiScreen Screen { get; }

    UiScreen? IWindowClient.Screen => Screen;

    /// <inheritdoc />
    public bool NeedsFrame => false;

    /// <inheritdoc />
    public TimeSpan? NextDue => null;

    /// <inheritdoc />
    public void Tick()
    {
        while (_posted.TryDequeue(out var action)) action();
    }

    private void Post(Action action)
    {
        // Queue first, wake second: a frame that ran between the two in the opposite order would
        // find nothing to do, and the action would wait for some later frame.
        _posted.Enqueue(action);
        _wake();
    }

    private void Show((string Name, Rgba32 Color) colour)
    {
        _status.SetText($"Cor: {colour.Name}");
        _sample.SetTint(colour.Color);
    }

    private void Swap()
    {
        // Wraps at the end of the array: with three colours the index goes 0, 1, 2, 0.
        _cycle = (_cycle + 1) % DemoColors.Cycle.Length;
        Show(DemoColors.Cycle[_cycle]);
    }

    private void ChangeLater()
    {
        // A second press drops the pending timer, so the one-second wait starts again.
        _delay?.Dispose();
        _status.SetText("Aguarde…");
        // The infinite period makes the timer fire once. _cycle is left alone, so a swap after the
        // delayed colour continues from the last cycled one.
        _delay = _time.CreateTimer(_ => Post(() => Show(DemoColors.Delayed)), null, TimeSpan.FromSeconds(1), Timeout.InfiniteTimeSpan);
    }

    private UiScreen Build(IClipboard? clipboard, Action? quit)
    {
        var screen = new UiScreen("Demo") { Clipboard = clipboard };
        var root = screen.Root;
        var theme = screen.Theme;
        root.Add(new Label(new RectF(20, 24, 440, 40), "Calculadora de Resistores")
            { Name = "titulo", FontSize = 26, Weight = FontWeight.Bold, Align = TextAlign.Center });
        if (quit is not null)
            root.Add(new Button(new RectF(416, 8, 56, 32), "Sair", quit) { Name = "sair", FontSize = 14, Weight = FontWeight.Regular });
        root.Add(new Label(new RectF(20, 62, 440, 24), "Demonstração dos controles")
            { Name = "subtitulo", FontSize = 16, Color = theme.TextMuted, Align = TextAlign.Center });

        root.Add(new ImageView(new RectF(140, 104, 200, 110), _sample) { Name = "amostra", CornerRadius = 14, Outline = theme.Border });
        root.Add(new Label(new RectF(20, 222, 440, 32), _status) { Name = "estado", FontSize = 20, Align = TextAlign.Center });

        root.Add(new Button(new RectF(60, 266, 360, 52), "Trocar cor", Swap) { Name = "trocar" });
        root.Add(new Button(new RectF(60, 330, 360, 52), "Mudar em 1 s", ChangeLater) { Name = "atrasar" });

        root.Add(new TextField(new RectF(60, 402, 360, 48), "Digite um valor e Enter")
            { Name = "valor", Submitted = text => _typed.SetText($"Digitado: {text}") });
        root.Add(new Label(new RectF(60, 454, 360, 28), _typed) { Name = "digitado", FontSize = 16, Color = theme.TextMuted });

        var bandCaption = new RichLabel("Escolha uma cor");
        // Keeps the order of Bands, because the selection handler uses the dropdown's index to
        // look up Bands directly.
        var entries = DemoColors.Bands.Select(b => new DropdownEntry(b.Name, b.Color)).ToList();
        root.Add(new Dropdown(new RectF(60, 492, 360, 48), bandCaption, entries, index =>
        {
            bandCaption.SetText(DemoColors.Bands[index].Name);
            _status.SetText($"Faixa: {DemoColors.Bands[index].Name}");
            _sample.SetTint(DemoColors.Bands[index].Color);
        }) { Name = "faixa" });

        root.Add(new SceneView3D(new RectF(40, 548, 400, 180), ResistorModel()) { Name = "peca" });
        for (var i = 0; i < SwatchCount; i++)
        {
            // Declared inside the loop so that each handler captures its own band. The + 1 skips
            // "Preto" at index 0.
            var band = DemoColors.Bands[i + 1];
            root.Add(new Button(new RectF(32 + i * 72, 736, 56, 44), new ImageElement(band.Color), () =>
            {
                _status.SetText($"Faixa: {band.Name}");
                _sample.SetTint(band.Color);
            }) { Name = $"cor.{i}" });
        }
        root.Add(new Label(new RectF(20, 798, 440, 40), "47 K\u2126 \u00B1 5% \u2014 25 \u00B0C  \u2190 \u2191 \u2192 \u2193  a\u00E7\u00E3o")
            { Name = "amostra-texto", FontSize = 18, Color = theme.TextMuted, Align = TextAlign.Center });
        return screen;
    }

    private static Scene3D ResistorModel()
    {
        // Cylinders have their length along y; a quarter turn about z lays them along x.
        var lying = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var scene = new Scene3D { Camera = new SceneCamera(new Vector3(0f, 1.6f, 5.6f), Vector3.Zero, Vector3.UnitY, 40f) };
        scene.Parts.Add(new Part3D(SolidShape.Cylinder, new Vector3(0.12f, 7.5f, 0.12f), new Rgba32(190, 190, 200, 255)) { LocalRotation = lying });
        scene.Parts.Add(new Part3D(SolidShape.Cylinder, new Vector3(1.3f, 4f, 1.3f), new Rgba32(222, 196, 150, 255)) { LocalRotation = lying });
        var bands = new[] { new Rgba32(139, 69, 19, 255), new Rgba32(0, 0, 0, 255), new Rgba32(255, 140, 0, 255), new Rgba32(212, 175, 55, 255) };
        // Centres along x, paired with the colours by index. A band 0.3 wide at -1.3 covers -1.45
        // to -1.15, on a body that spans -2 to 2.
        var positions = new[] { -1.3f, -0.7f, -0.1f, 1.2f };
        // The bands' diameter of 1.34 against the body's 1.3 lifts them 0.02 clear of it, so the
        // two surfaces do not compete for the same depth.
        for (var i = 0; i < bands.Length; i++)
            scene.Parts.Add(new Part3D(SolidShape.Cylinder, new Vector3(1.34f, 0.3f, 1.34f), bands[i])
                { LocalRotation = lying, Offset = new Vector3(positions[i], 0f, 0f) });
        return scene;
    }
}
