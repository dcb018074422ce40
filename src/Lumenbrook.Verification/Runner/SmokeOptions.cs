namespace Lumenbrook.QA;

/// <summary>What a verification run was asked for, as read once from its command line.</summary>
/// <param name="Headless">Without a display, on the headless host.</param>
/// <param name="ServicesOnly">Only the account, store and advert suites after the start-up checks.</param>
/// <param name="Output">
/// The folder given for the report, as given: null when none was asked for, and empty when the switch came last, with no
/// folder after it. Anything but an absolute folder fails the run, whose report then goes to the default folder.
/// </param>
public sealed record SmokeOptions(bool Headless = false, bool ServicesOnly = false, string? Output = null);
