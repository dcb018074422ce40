/*
 * Gathers the outcome of one run in plain public fields, held by SmokeRun and written out when the
 * run finishes. SmokeRun.CompleteReport overwrites the checks, errors, screenshots and diagnostics
 * from the run's own lists just before writing, so anything put into those fields earlier is lost.
 * Strings and arrays start empty rather than null, so a run whose game never starts still gives a
 * report with no null in it.
 */
namespace Lumenbrook.QA;

/// <summary>The result of a run, as written to the report file: the fields are its keys, in their order.</summary>
internal sealed class SmokeReport
{
    /// <summary>
    /// True only when Errors came out empty, and turned back to false when writing the report
    /// fails, so that it agrees with the exit code.
    /// </summary>
    public bool Passed;
    public bool HeadlessRendering;
    public string EngineVersion = "";
    public string Platform = "";
    public int FrameWidth;
    public int FrameHeight;
    public int FinalManagers;
    public int FinalRecipes;
    public int FinalRenovations;
    public int FinalCompletedOrders;
    public int FinalLocation;
    public int FinalUnlockedLocations;
    public int[] FinalLocationSales = [];
    public int[] FinalSales = [];
    public double FinalGold;
    public double OfflineGold;
    /// <summary>
    /// Stays 0 when the walkthrough component was never created, as no start was then marked.
    /// </summary>
    public float WallSeconds;
    public string[] Checks = [];
    public string[] Errors = [];
    public string[] Screenshots = [];
    public string[] ScreenshotDiagnostics = [];

    public string Scope =
        "The run uses the engine's graphics-enabled player with frame-separated interface events and frontmost raycasts. "
        + "A fresh shop stays closed through the button-driven tour and a mid-tour save reload. "
        + "It covers main-menu gating, settings, sound toggles, save isolation, reset cancellation and the unconfigured cloud page, "
        + "without authentication or network. All ten managers are hired and cast, and the commerce pages are previewed locally. "
        + "Pages and drawers are audited for layout and text fit, as are the shop-master creator and the regional maps with their "
        + "travel costs. States are compared exactly, with one representable double step allowed across JSON. "
        + "Fixtures of save schemas 2 to 6 are migrated through the real reader, and fallback recovery, offline simulation, "
        + "renovation and reset are exercised. Fixtures seed gold, essence, levels, claimed orders and the renovation income gate; "
        + "all simulated time is stepped explicitly. No user saves or preferences are read or written. "
        + "Physical input, native mobile behavior, billing and real advertisements are outside this test.";
}
