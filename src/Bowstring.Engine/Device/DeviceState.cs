using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;

namespace Bowstring.Engine.Device;

/// <summary>
/// The device as one runtime sees it. Each fact comes from a provider the platform may replace: the
/// defaults read the real machine (memory, network interfaces), open no browser and keep the shared
/// preferences in memory; the desktop app puts in its command-line overrides, the desktop's opener and
/// the table on disk.
/// </summary>
public sealed class DeviceState
{
    private readonly LogHub log;
    private IMemorySize memory = new SystemMemorySize();
    private IReachability reachability = new InterfaceReachability();
    private IUrlOpener urlOpener;
    private IPrefsStore sharedPreferences = new MemoryPrefsStore();

    internal DeviceState(LogHub log)
    {
        this.log = log;
        urlOpener = new LoggingUrlOpener(line => log.Write(LogLevel.Message, line));
    }

    public IMemorySize Memory
    {
        get => memory;
        set => memory = value ?? throw new ArgumentNullException(nameof(value));
    }

    public IReachability Reachability
    {
        get => reachability;
        set => reachability = value ?? throw new ArgumentNullException(nameof(value));
    }

    public IUrlOpener UrlOpener
    {
        get => urlOpener;
        set => urlOpener = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// The platform's own key-value preferences, apart from the game's saved state (third-party SDKs keep
    /// their answers there, the consent string among them). The device does not own the store: whoever
    /// sets one closes it.
    /// </summary>
    public IPrefsStore SharedPreferences
    {
        get => sharedPreferences;
        set => sharedPreferences = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Whether the app has the focus, as last delivered to the behaviours; true from the start.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>What the platform reported last, delivered at the start of the next frame.</summary>
    internal bool ReportedFocus { get; set; } = true;

    /// <summary>Whether the app is out of sight (its window minimised or hidden), as last delivered to the behaviours; false from the start.</summary>
    public bool IsInBackground { get; private set; }

    /// <summary>What the platform reported last, delivered at the start of the next frame.</summary>
    internal bool ReportedBackground { get; set; }

    /// <summary>Hands an http or https link to <see cref="UrlOpener"/>; refuses anything else with a warning. True when handed on.</summary>
    public bool OpenUrl(string? url)
    {
        if (!LinkPolicy.IsOpenable(url))
        {
            log.Write(LogLevel.Warning, $"Refused to open {LinkPolicy.Printable(url)}: only absolute http and https links are opened.");
            return false;
        }

        urlOpener.Open(url!);
        return true;
    }

    /// <summary>The focus change to deliver this frame, if the report differs from what the behaviours last heard.</summary>
    internal bool TakeFocusChange(out bool focused)
    {
        focused = ReportedFocus;
        if (focused == HasFocus)
        {
            return false;
        }

        HasFocus = focused;
        return true;
    }

    /// <summary>The change of sight to deliver this frame, if the report differs from what the behaviours last heard.</summary>
    internal bool TakeBackgroundChange(out bool inBackground)
    {
        inBackground = ReportedBackground;
        if (inBackground == IsInBackground)
        {
            return false;
        }

        IsInBackground = inBackground;
        return true;
    }
}
