using ResistorCalculator.Engine;

namespace ResistorCalculator.Calculator;

// View references: bound by the scene before the start-up, never replaced by the calculator.
public sealed partial class MudancaCor
{
    /// <summary>Caption of the band-1 dropdown.</summary>
    public RichLabel LabelDropDownC1 = new();

    /// <summary>Caption of the band-2 dropdown.</summary>
    public RichLabel LabelDropDownC2 = new();

    /// <summary>Caption of the band-3 dropdown.</summary>
    public RichLabel LabelDropDownC3 = new();

    /// <summary>Caption of the band-4 dropdown.</summary>
    public RichLabel LabelDropDownC4 = new();

    /// <summary>Caption of the band-5 dropdown.</summary>
    public RichLabel LabelDropDownC5 = new();

    /// <summary>Caption of the band-6 dropdown.</summary>
    public RichLabel LabelDropDownC6 = new();

    /// <summary>Diagnostic text that the band-4 dropdown writes for its first two entries.</summary>
    public TextElement Testoteste = new();

    /// <summary>Image tinted transparent black in three- and four-band mode, opaque black in five- and six-band mode.</summary>
    public ImageElement CorBotao3456 = new();

    /// <summary>Band image reference of band 1 for black; no operation uses it.</summary>
    public ImageElement C1_Pt = new();

    /// <summary>Band image reference of band 1, tinted brown when band 1 becomes brown.</summary>
    public ImageElement C1_Mr = new();

    /// <summary>Band image reference of band 1, tinted red when band 1 becomes red.</summary>
    public ImageElement C1_Vm = new();

    /// <summary>Band image reference of band 1, tinted orange when band 1 becomes orange.</summary>
    public ImageElement C1_Lj = new();

    /// <summary>Band image reference of band 1, tinted yellow when band 1 becomes yellow.</summary>
    public ImageElement C1_Am = new();

    /// <summary>Band image reference of band 1, tinted green when band 1 becomes green.</summary>
    public ImageElement C1_Vd = new();

    /// <summary>Band image reference of band 1, tinted blue when band 1 becomes blue.</summary>
    public ImageElement C1_Az = new();

    /// <summary>Band image reference of band 1, tinted violet when band 1 becomes violet.</summary>
    public ImageElement C1_Rx = new();

    /// <summary>Band image reference of band 1, tinted grey when band 1 becomes grey.</summary>
    public ImageElement C1_Cz = new();

    /// <summary>Band image reference of band 1 that the coloured band-1 handlers enable; never tinted.</summary>
    public ImageElement C1_Br = new();

    /// <summary>Band image reference of band 1 for silver; no operation uses it.</summary>
    public ImageElement C1_Prata = new();

    /// <summary>Band image reference of band 1 for gold; no operation uses it.</summary>
    public ImageElement C1_Ouro = new();

    /// <summary>Band image reference of band 2, tinted black when band 2 becomes black.</summary>
    public ImageElement C2_Pt = new();

    /// <summary>Band image reference of band 2, tinted brown when band 2 becomes brown.</summary>
    public ImageElement C2_Mr = new();

    /// <summary>Band image reference of band 2, tinted red when band 2 becomes red.</summary>
    public ImageElement C2_Vm = new();

    /// <summary>Band image reference of band 2, tinted orange when band 2 becomes orange.</summary>
    public ImageElement C2_Lj = new();

    /// <summary>Band image reference of band 2, tinted yellow when band 2 becomes yellow.</summary>
    public ImageElement C2_Am = new();

    /// <summary>Band image reference of band 2, tinted green when band 2 becomes green.</summary>
    public ImageElement C2_Vd = new();

    /// <summary>Band image reference of band 2, tinted blue when band 2 becomes blue.</summary>
    public ImageElement C2_Az = new();

    /// <summary>Band image reference of band 2, tinted violet when band 2 becomes violet.</summary>
    public ImageElement C2_Rx = new();

    /// <summary>Band image reference of band 2, tinted grey when band 2 becomes grey.</summary>
    public ImageElement C2_Cz = new();

    /// <summary>Band image reference of band 2 that the coloured band-2 handlers enable; never tinted.</summary>
    public ImageElement C2_Br = new();

    /// <summary>Band image reference of band 2 for silver; no operation uses it.</summary>
    public ImageElement C2_Prata = new();

    /// <summary>Band image reference of band 2 for gold; no operation uses it.</summary>
    public ImageElement C2_Ouro = new();

    /// <summary>Band image reference of band 3, tinted black when band 3 becomes black.</summary>
    public ImageElement C3_Pt = new();

    /// <summary>Band image reference of band 3, tinted brown when band 3 becomes brown.</summary>
    public ImageElement C3_Mr = new();

    /// <summary>Band image reference of band 3, tinted red when band 3 becomes red.</summary>
    public ImageElement C3_Vm = new();

    /// <summary>Band image reference of band 3, tinted orange when band 3 becomes orange.</summary>
    public ImageElement C3_Lj = new();

    /// <summary>Band image reference of band 3, tinted yellow when band 3 becomes yellow.</summary>
    public ImageElement C3_Am = new();

    /// <summary>Band image reference of band 3, tinted green when band 3 becomes green.</summary>
    public ImageElement C3_Vd = new();

    /// <summary>Band image reference of band 3, tinted blue when band 3 becomes blue.</summary>
    public ImageElement C3_Az = new();

    /// <summary>Band image reference of band 3, tinted violet when band 3 becomes violet.</summary>
    public ImageElement C3_Rx = new();

    /// <summary>Band image reference of band 3, tinted grey when band 3 becomes grey.</summary>
    public ImageElement C3_Cz = new();

    /// <summary>Band image reference of band 3 that the coloured band-3 handlers enable; never tinted.</summary>
    public ImageElement C3_Br = new();

    /// <summary>Band image reference of band 3 for silver; no operation uses it.</summary>
    public ImageElement C3_Prata = new();

    /// <summary>Band image reference of band 3 for gold; no operation uses it.</summary>
    public ImageElement C3_Ouro = new();

    /// <summary>Band image reference of band 4, tinted black when band 4 becomes black.</summary>
    public ImageElement C4_Pt = new();

    /// <summary>Band image reference of band 4, tinted brown when band 4 becomes brown.</summary>
    public ImageElement C4_Mr = new();

    /// <summary>Band image reference of band 4, tinted red when band 4 becomes red.</summary>
    public ImageElement C4_Vm = new();

    /// <summary>Band image reference of band 4, tinted orange when band 4 becomes orange.</summary>
    public ImageElement C4_Lj = new();

    /// <summary>Band image reference of band 4, tinted yellow when band 4 becomes yellow.</summary>
    public ImageElement C4_Am = new();

    /// <summary>Band image reference of band 4, tinted green when band 4 becomes green.</summary>
    public ImageElement C4_Vd = new();

    /// <summary>Band image reference of band 4, tinted blue when band 4 becomes blue.</summary>
    public ImageElement C4_Az = new();

    /// <summary>Band image reference of band 4, tinted violet when band 4 becomes violet.</summary>
    public ImageElement C4_Rx = new();

    /// <summary>Band image reference of band 4, tinted grey when band 4 becomes grey.</summary>
    public ImageElement C4_Cz = new();

    /// <summary>Band image reference of band 4 that the coloured band-4 handlers enable; never tinted.</summary>
    public ImageElement C4_Br = new();

    /// <summary>Band image reference of band 4, tinted silver when band 4 becomes silver.</summary>
    public ImageElement C4_Prata = new();

    /// <summary>Band image reference of band 4, tinted gold when band 4 becomes gold.</summary>
    public ImageElement C4_Ouro = new();

    /// <summary>Band image reference of band 5 for black; no operation uses it.</summary>
    public ImageElement C5_Pt = new();

    /// <summary>Band image reference of band 5, tinted brown when band 5 becomes brown.</summary>
    public ImageElement C5_Mr = new();

    /// <summary>Band image reference of band 5, tinted red when band 5 becomes red.</summary>
    public ImageElement C5_Vm = new();

    /// <summary>Band image reference of band 5 for orange; no operation uses it.</summary>
    public ImageElement C5_Lj = new();

    /// <summary>Band image reference of band 5 for yellow; no operation uses it.</summary>
    public ImageElement C5_Am = new();

    /// <summary>Band image reference of band 5, tinted green when band 5 becomes green.</summary>
    public ImageElement C5_Vd = new();

    /// <summary>Band image reference of band 5, tinted blue when band 5 becomes blue.</summary>
    public ImageElement C5_Az = new();

    /// <summary>Band image reference of band 5, tinted violet when band 5 becomes violet.</summary>
    public ImageElement C5_Rx = new();

    /// <summary>Band image reference of band 5, tinted grey when band 5 becomes grey.</summary>
    public ImageElement C5_Cz = new();

    /// <summary>Band image reference of band 5 that the coloured band-5 handlers enable; never tinted.</summary>
    public ImageElement C5_Br = new();

    /// <summary>Band image reference of band 5, tinted silver when band 5 becomes silver.</summary>
    public ImageElement C5_Prata = new();

    /// <summary>Band image reference of band 5, tinted gold when band 5 becomes gold.</summary>
    public ImageElement C5_Ouro = new();

    /// <summary>Band image reference of band 6, tinted black when band 6 becomes black.</summary>
    public ImageElement C6_Pt = new();

    /// <summary>Band image reference of band 6, tinted brown when band 6 becomes brown.</summary>
    public ImageElement C6_Mr = new();

    /// <summary>Band image reference of band 6, tinted red when band 6 becomes red.</summary>
    public ImageElement C6_Vm = new();

    /// <summary>Band image reference of band 6, tinted orange when band 6 becomes orange.</summary>
    public ImageElement C6_Lj = new();

    /// <summary>Band image reference of band 6, tinted yellow when band 6 becomes yellow.</summary>
    public ImageElement C6_Am = new();

    /// <summary>Band image reference of band 6, tinted green when band 6 becomes green.</summary>
    public ImageElement C6_Vd = new();

    /// <summary>Band image reference of band 6, tinted blue when band 6 becomes blue.</summary>
    public ImageElement C6_Az = new();

    /// <summary>Band image reference of band 6, tinted violet when band 6 becomes violet.</summary>
    public ImageElement C6_Rx = new();

    /// <summary>Band image reference of band 6, tinted grey when band 6 becomes grey.</summary>
    public ImageElement C6_Cz = new();

    /// <summary>Band image reference of band 6 that the coloured band-6 handlers enable; never tinted.</summary>
    public ImageElement C6_Br = new();

    /// <summary>Band image reference of band 6 for silver; no operation uses it.</summary>
    public ImageElement C6_Prata = new();

    /// <summary>Band image reference of band 6 for gold; no operation uses it.</summary>
    public ImageElement C6_Ouro = new();

    /// <summary>Caption of the band-count button: the count followed by " Faixas".</summary>
    public TextElement Cont = new();

    /// <summary>White-stripe object of band 1: shown by the band's white handler, hidden by no operation.</summary>
    public SceneObject Img1Branco = new(nameof(Img1Branco), active: false);

    /// <summary>White-stripe object of band 2: shown by the band's white handler, hidden by no operation.</summary>
    public SceneObject Img2Branco = new(nameof(Img2Branco), active: false);

    /// <summary>White-stripe object of band 3: shown by the band's white handler, hidden by no operation.</summary>
    public SceneObject Img3Branco = new(nameof(Img3Branco), active: false);

    /// <summary>White-stripe object of band 4: shown by the band's white handler, hidden by no operation.</summary>
    public SceneObject Img4Branco = new(nameof(Img4Branco), active: false);

    /// <summary>Hidden by the band-2 white handler; shown by no operation.</summary>
    public SceneObject AuxImg1 = new(nameof(AuxImg1));

    /// <summary>Hidden by the band-3 white handler; shown by no operation.</summary>
    public SceneObject AuxImg2 = new(nameof(AuxImg2));

    /// <summary>Stripe object of band 1.</summary>
    public SceneObject Img1 = new(nameof(Img1));

    /// <summary>Stripe object of band 2.</summary>
    public SceneObject Img2 = new(nameof(Img2));

    /// <summary>Stripe object of band 3.</summary>
    public SceneObject Img3 = new(nameof(Img3));

    /// <summary>Stripe object of band 4.</summary>
    public SceneObject Img4 = new(nameof(Img4));

    /// <summary>Stripe object of band 5.</summary>
    public SceneObject Img5 = new(nameof(Img5));

    /// <summary>Stripe object of band 6.</summary>
    public SceneObject Img6 = new(nameof(Img6));

    /// <summary>Placeholder object of band 1, shown while the mode has no band 1.</summary>
    public SceneObject Img1b = new(nameof(Img1b));

    /// <summary>Placeholder object of band 2, shown while the mode has no band 2.</summary>
    public SceneObject Img2b = new(nameof(Img2b));

    /// <summary>Placeholder object of band 3, shown while the mode has no band 3.</summary>
    public SceneObject Img3b = new(nameof(Img3b));

    /// <summary>Placeholder object of band 5, shown while the mode has no band 5.</summary>
    public SceneObject Img5b = new(nameof(Img5b));

    /// <summary>Placeholder object of band 6, shown while the mode has no band 6.</summary>
    public SceneObject Img6b = new(nameof(Img6b));

    /// <summary>Selector group of band 1: its colour buttons and dropdown, shown while the mode has band 1.</summary>
    public SceneObject UmFaixa = new(nameof(UmFaixa));

    /// <summary>Selector group of band 2: its colour buttons and dropdown, shown while the mode has band 2.</summary>
    public SceneObject DoisFaixa = new(nameof(DoisFaixa));

    /// <summary>Selector group of band 3: its colour buttons and dropdown, shown while the mode has band 3.</summary>
    public SceneObject tresFaixa = new(nameof(tresFaixa));

    /// <summary>Selector group of band 5: its colour buttons and dropdown, shown while the mode has band 5.</summary>
    public SceneObject cincoFaixa = new(nameof(cincoFaixa));

    /// <summary>Selector group of band 6: its colour buttons and dropdown, shown while the mode has band 6.</summary>
    public SceneObject SeisFaixa = new(nameof(SeisFaixa));

    /// <summary>The engineering readout: the value with a K, M or G suffix, the tolerance and, for six bands, the coefficient.</summary>
    public TextElement Primeiro = new();

    /// <summary>The plain readout: the value in ohms, the tolerance and, for six bands, the coefficient.</summary>
    public TextElement Segundo = new();
}
