/*
 * Builds the guide's bar once and rewrites it on each Show for the current step and for an open or
 * closed shop. Next and Finish occupy the same place and Show activates one of them, which WayOn
 * then returns. With a configured TutorialGlassLayout the heading has its own label and the bar
 * and button move between authored places; otherwise heading and lesson share one label.
 */
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The callout that stays on screen during the tour: the step, its lesson and the way on.</summary>
internal sealed class TourGuide
{
    private const string FinishTitle = "OPEN MY SHOP";

    /// <summary>A narrower label wraps the lesson where it must, not where the lesson's own lines end.</summary>
    private const float FullLineWidth = 500;

    private readonly Label stepLabel;
    private readonly Label instruction;
    private readonly Button skipButton;
    private readonly Button nextButton;
    private readonly Button finishButton;
    private readonly Label finishLabel;

    public TourGuide(TourBuilder builder, Node screen, Action skip, Action next, Action finish)
    {
        var ui = builder.Ui;
        Root = ui.Box(screen, "Tutorial guide", (360, 835, 880, 95), TourColors.Callout, catchesPointer: true);
        ui.Box(Root, "Guide accent", (0, 0, 4, 95), TourColors.Gold);
        stepLabel = ui.Label(Root, "Tutorial step", "", (18, 16, 86, 63), 14, TourColors.Gold);
        instruction = ui.Label(Root, "Tutorial instruction", "", (110, 16, 568, 68), 16, TourColors.Paper);
        skipButton = builder.Button(Root, "SkipTutorialButton", "SKIP REPLAY", (700, 5, 160, 24), TourColors.SecondaryButton, skip);
        nextButton = builder.Button(Root, "NextTutorialButton", "NEXT  >", (700, 37, 160, 43), TourColors.Mint, next);
        finishButton = builder.Button(Root, "FinishTutorialButton", FinishTitle, (700, 37, 160, 43), TourColors.Mint, finish);
        // "Label" is the name that TourBuilder gives the text of its buttons.
        finishLabel = finishButton.Node.Part<Label>("Label");
        finishButton.SetActive(false);
    }

    public Node Root { get; }

    /// <summary>
    /// Reads the state that Show sets, so within Show it is right only after the SetActive calls.
    /// </summary>
    public Button WayOn => finishButton.Node.ActiveSelf ? finishButton : nextButton;

    public void Show(ShopHud hud, int step, bool shopOpen)
    {
        var last = step == TourLessons.FinalStep;
        Root.BringToFront();
        // Step 2 with the shop closed reads "STEP 2 / 5" with "CLOSED" beneath.
        stepLabel.Text = (last ? "READY!" : $"STEP {step} / {TourLessons.LessonCount}") + (shopOpen ? "" : "\nCLOSED");
        skipButton.SetActive(shopOpen && !last);
        nextButton.SetActive(!last);
        finishButton.SetActive(last);
        finishLabel.Text = shopOpen ? "BACK TO MY SHOP" : FinishTitle;

        // Only the first line break splits: lines[0] is the heading, lines[1] the lesson with its
        // own breaks. An instruction without a break would leave no lines[1] and throw.
        var lines = TourLessons.Instruction(step, shopOpen, hud.UsesMoonlitGlassLayout).Split('\n', count: 2);
        var lesson = instruction.Node.Size.X < FullLineWidth ? lines[1].Replace('\n', ' ') : lines[1];
        if (hud.Configured<TutorialGlassLayout>() is { } glass)
        {
            (glass.heading.Text, instruction.Text) = (lines[0], lesson);
            Root.AnchoredPosition = hud.IsStationPopupOpen ? glass.guideBesideDrawer : glass.guideAtRest;
            // The main button moves up only while the skip button needs the room below it.
            WayOn.Node.CopyGeometry(skipButton.Node.ActiveSelf ? glass.actionAboveSkip : glass.actionAlone);
        }
        else
        {
            instruction.Text = lines[0] + "\n" + lesson;
        }
    }
}
