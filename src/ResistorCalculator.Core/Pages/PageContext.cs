using ResistorCalculator.Ads;
using ResistorCalculator.Texts;
using ResistorCalculator.Toolkit;

namespace ResistorCalculator.Pages;

/// <summary>What page builders share across scenes: the ad layer to draw, the clipboard and the language.</summary>
public sealed record PageContext(AdOverlayModel Ads, IClipboard? Clipboard, LanguageChoice Language)
{
    /// <summary>The texts of the language chosen now; a page reads them while it is built.</summary>
    public UiTexts Texts => Language.Texts;
}
