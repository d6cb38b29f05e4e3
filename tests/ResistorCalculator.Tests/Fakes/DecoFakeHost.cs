/*
 * Gives the decorations a host whose touch input and scheduler come from the constructor. The
 * other members throw when used, so a test fails at once if a decoration starts to depend on a
 * further service.
 */
using ResistorCalculator.Ads;
using ResistorCalculator.App;
using ResistorCalculator.Engine;

namespace ResistorCalculator.Tests.Fakes;

/// <summary>Host services with touch input and routines; the decorations need nothing else.</summary>
internal sealed class DecoFakeHost(ITouchInput touch, IScheduler scheduler) : IHostServices
{
    public ITouchInput Touch { get; } = touch;
    public IScheduler Scheduler { get; } = scheduler;

    public ISceneLoader Scenes => throw Unused();
    public IObjectLifetime Objects => throw Unused();
    public IUrlOpener Urls => throw Unused();

    public void Post(Action action) => throw Unused();
    public IDebugLog Log => throw Unused();
    public IAppLifetime App => throw Unused();
    public IAdSdk Ads => throw Unused();
    public AppSettings Settings => throw Unused();

    /// <summary>
    /// Returned rather than thrown here, so each member can use it in a throw expression whatever
    /// its type.
    /// </summary>
    private static NotSupportedException Unused() => new("The decorations do not use this service.");
}
