using ResistorCalculator.App;
using ResistorCalculator.Calculator;

namespace ResistorCalculator.Tests.Robustness;

internal static class SessionCalculator
{
    /// <summary>The calculator of the page the session shows.</summary>
    public static MudancaCor Of(AppSession session) =>
        session.Runtime.Objects.Select(o => o.Get<MudancaCor>()).OfType<MudancaCor>().Single();
}
