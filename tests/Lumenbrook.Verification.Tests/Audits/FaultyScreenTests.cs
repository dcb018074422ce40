/*
 * Builds a small panel that passes the shared control and text audits, then breaks it in one way
 * at a time and checks that the matching sentence fails. Faults pairs each expected sentence with
 * the change that should cause it, and Sentences feeds those keys to the theory. SamplePanel.Audit
 * builds the panel, applies the fault, clicks First and runs the audits, so the fault is in place
 * before anything is checked.
 */
using static Lumenbrook.QA.Tests.Rehearsal;

namespace Lumenbrook.QA.Tests.Audits;

/// <summary>The walkthrough shows that sound screens pass the shared audits; this shows that faulty ones do not.</summary>
public sealed class FaultyScreenTests
{
    /// <summary>
    /// Each key is matched as part of the first error, so it may be shortened. Many faults only
    /// just cross a limit: the panel is 400 wide and a caption at 202 with width 200 ends at 402;
    /// First spans 0 to 80, so Second at 79 overlaps it by one.
    /// </summary>
    private static readonly Dictionary<string, Action<Node>> Faults = new()
    {
        ["Caption uses readable authored type"] = panel => panel.Child("Caption")!.Get<Label>()!.FontSize = 11,

        // A label without a font of its own breaks the same promise as one that is too small.
        ["Caption uses readable authored type without silently shrinking."] = panel => panel.Child("Caption")!.Get<Label>()!.Font = null!,
        ["Caption fits its visible text region vertically."] = panel => panel.Child("Caption")!.Place(0, 100, 30, 20),
        ["Caption remains inside"] = panel => panel.Child("Caption")!.Place(202, 100, 200, 20),
        ["Second keeps a usable authored target"] = panel => panel.Child("Second")!.Place(80, 0, 47, 48),
        ["Second uses a compact icon action"] = panel => panel.Child("Second")!.Place(80, 0, 80.5f, 48),
        ["Second does not overlap"] = panel => panel.Child("Second")!.Place(79, 0, 48, 48),
        ["First avoids a duplicate visible name"] = panel => panel.Child("Caption")!.SetParent(panel.Child("First")!),
        ["First provides an actual icon"] = panel => panel.Find("Icon")!.Get<Image>()!.Color = Color.White.WithAlpha(0.1f),
        ["Second receives its frontmost center input"] = panel => Cover(panel, 80),
        ["First receives the frontmost UI raycast. Screen=(40.00, 960.00), graphicDepth=none, hits=Pane[depth="] = panel => Cover(panel, 0),
        ["First is active and interactable."] = panel => panel.Child("First")!.Get<Button>()!.Interactable = false,
        ["First consumes the injected save failure"] = panel => panel.Child("First")!.Get<Button>()!.ClearListeners(),
        ["The caption shows."] = panel => panel.Child("Caption")!.Get<Label>()!.Enabled = false,
    };

    public static TheoryData<string> Sentences => [.. Faults.Keys];

    /// <summary>
    /// The control case: with no fault the same panel must pass, or the failures below would prove
    /// nothing about their faults.
    /// </summary>
    [Fact]
    public void TheSoundPanelPasses() => new Rehearsal().OnMainMenu<SamplePanel>(sample => sample.Audit(_ => { }));

    [Theory]
    [MemberData(nameof(Sentences))]
    public void EachFaultFailsItsOwnSentence(string sentence)
    {
        var output = Directory.CreateTempSubdirectory("lumenbrook-smoke-").FullName;

        // Play is used because it returns whatever the outcome, where Pass would fail the test on
        // the very error that is wanted.
        new Rehearsal().Play(output, smoke => InTurn(StartUp(smoke), smoke.Family<SamplePanel>().Audit(Faults[sentence])));

        Assert.Contains(sentence, ReadReport(output).Errors.FirstOrDefault());
        Directory.Delete(output, recursive: true);
    }

    /// <summary>
    /// The pane is clear, so nothing looks different, yet it takes the pointer input meant for the
    /// button beneath. An x of 0 covers First and 80 covers Second.
    /// </summary>
    private static void Cover(Node panel, float x) => new Node("Pane", panel).Place(x, 0, 80, 80).Add(new Image { Color = Color.Clear });

    private sealed class SamplePanel : CheckFamily
    {
        public Routine Audit(Action<Node> fault)
        {
            var panel = new Node("Panel", Stage.Add(new Node("Sample").Add<Canvas>().Node)).Place(0, 0, 400, 200);
            AddIconButton("First", panel).Place(0, 0, 80, 80);
            AddIconButton("Second", panel).Place(80, 0, 48, 48);
            new Node("Caption", panel).Place(0, 100, 200, 20).Add(new Label { Text = "A sample caption", RaycastTarget = false });
            fault(panel);

            yield return Click("First", failSave: true);
            ControlAudit.CheckPreferencesControls(panel);
            PanelAudit.CheckPreferencesText(panel, panel.ScreenRect);
            Require(VisibleTextIncludes("A sample caption"), "The caption shows.");
        }

        private Node AddIconButton(string name, Node panel)
        {
            var node = new Node(name, panel);
            node.Add<Image>();
            // The click has to save, because Audit clicks First with an injected save failure that
            // must be used up. Clearing this listener is one of the faults.
            node.Add<Button>().Clicked += () => App.Save();
            node.Add<ShopTouchTarget>();
            node.Add(new ShopIconHint { title = name });
            new Node("Icon", node).Stretch().Add(new Image { Sprite = new Sprite(new Texture(1, 1, "Dot")), PreserveAspect = true });
            return node;
        }
    }
}
